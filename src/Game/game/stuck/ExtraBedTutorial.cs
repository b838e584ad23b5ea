using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.SoundManagement;

namespace Mavrin.Game;

/// <summary>
/// The extra-bed lesson of the tutorial level: it starts stuck (kittens cry, buttons pulse) and the tutorial's
/// first tap reveals the extra bed, without a rewarded request.
/// </summary>
public class ExtraBedTutorial : Component
{
    /// <summary>The lesson's hint.</summary>
    public SceneObject? Tutorial;

    /// <summary>The extra bed the lesson reveals.</summary>
    public SceneObject? ExtraBedObj;

    /// <summary>What stands in the extra bed's place before.</summary>
    public SceneObject? TempBedObj;

    /// <summary>The reveal effect.</summary>
    public SceneObject? Particle;

    protected override void OnFirstFrame() => Invoke(nameof(Stuck), 0f);

    public void Stuck()
    {
        Tutorial?.SetActive(true);
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTY_SAD);
        EventBus<GameStuckEvent>.Emit(this, new GameStuckEvent());
    }

    /// <summary>Called by the tutorial on its first tap.</summary>
    public void Unstuck()
    {
        EventBus<GameUnstuckEvent>.Emit(this, new GameUnstuckEvent());
        TempBedObj?.SetActive(false);
        if (ExtraBedObj is not null)
        {
            LevelBoard.RevealExtraBed(ExtraBedObj);
            Tween.PunchScale(ExtraBedObj.Transform, new Vector3(0.1f), 0.5f, vibrato: 0, elasticity: 0);
        }
        Particle?.SetActive(true);
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.BED_PURCHASE);
    }
}
