using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Ads.Events;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.SoundManagement;

namespace Mavrin.Game;

/// <summary>
/// The extra-bed button. A tap asks for the rewarded placement "Extra_Bed"; when the reward is granted the extra
/// neutral bed appears, the stuck state ends and the level can no longer get stuck. It pulses while stuck (a move
/// taken back out of the dead end stops it too).
/// </summary>
public class ExtraBedManager : Component, ITouchable
{
    public const string PlacementId = "Extra_Bed";

    /// <summary>The extra bed, hidden until granted; it carries a neutral, free <see cref="Bed"/>.</summary>
    public SceneObject? ExtraBed;

    /// <summary>The button's offer look, hidden once granted.</summary>
    public SceneObject? adPlaceHolder;

    /// <summary>The button's collider, switched off once granted.</summary>
    public Collider? col;

    /// <summary>A pulsing highlight, shown while stuck.</summary>
    public SceneObject? ScaleFeedback;

    /// <summary>The effect shown when the bed is granted.</summary>
    public SceneObject? Particle;

    public TouchableType GetTouchableType() => TouchableType.extrabed;

    public TouchableColor GetColor() => TouchableColor.none;

    protected override void OnEnable()
    {
        EventBus<GameStuckEvent>.AddListener(GameStuck);
        EventBus<GameUnstuckEvent>.AddListener(GameUnStuck);
    }

    protected override void OnDisable()
    {
        EventBus<GameStuckEvent>.RemoveListener(GameStuck);
        EventBus<GameUnstuckEvent>.RemoveListener(GameUnStuck);
    }

    public void GameStuck(object sender, GameStuckEvent e) => ScaleFeedback?.SetActive(true);

    public void GameUnStuck(object sender, GameUnstuckEvent e) => ScaleFeedback?.SetActive(false);

    /// <summary>Asks for the reward; every tap does so until the bed is granted.</summary>
    public void OnClick() =>
        EventBus<RewardedRequestedEvent>.Emit(this, new RewardedRequestedEvent(GetExtraBed, PlacementId));

    /// <summary>The reward's success action: reveals the extra bed and ends the stuck state.</summary>
    public void GetExtraBed()
    {
        // A reward that arrives after its level was left must not reach the next level's board.
        if (!IsAlive) return;
        ScaleFeedback?.SetActive(false);
        if (col is not null) col.Enabled = false;
        if (ExtraBed is not null)
        {
            LevelBoard.RevealExtraBed(ExtraBed);
            Tween.PunchScale(ExtraBed.Transform, new Vector3(0.1f), 0.5f, vibrato: 0, elasticity: 0);
        }
        adPlaceHolder?.SetActive(false);
        EventBus<ExtraBedPurchased>.Emit(this, new ExtraBedPurchased());
        EventBus<GameUnstuckEvent>.Emit(this, new GameUnstuckEvent());
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.BED_PURCHASE);
        Particle?.SetActive(true);
    }
}
