using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.SoundManagement;

namespace Mavrin.Game;

/// <summary>
/// Looks for a dead end each time a kitten comes home: when no available kitten has a free bed of its own colour,
/// the game is declared stuck 3 s later. A level with a free neutral bed at creation, or with the extra bed
/// granted, can never get stuck.
/// </summary>
public class MoveAvailabilityChecker : Component
{
    public const float StuckDelay = 3f;
    private static readonly Color WarningRed = new(1, 0, 0, 1);

    /// <summary>Every active bed of the scene at creation.</summary>
    public Bed[] allBeds { get; private set; } = [];

    /// <summary>Every active kitten of the scene at creation.</summary>
    public Kitty[] allKitties { get; private set; } = [];

    /// <summary>Kittens still under watch; pruned as they become unavailable.</summary>
    [NotSerialized] public List<Kitty> availableKitties = new();

    /// <summary>Beds still under watch; pruned as they become locked.</summary>
    [NotSerialized] public List<Bed> availableBeds = new();

    /// <summary>The level cannot get stuck: a free neutral bed at creation, or the extra bed granted.</summary>
    [NotSerialized] public bool isNotImpossiable;

    protected override void OnCreate()
    {
        allBeds = InThisScene(SceneObject.FindAll<Bed>());
        allKitties = InThisScene(SceneObject.FindAll<Kitty>());
        foreach (var bed in allBeds)
        {
            if (bed.touchableColor != TouchableColor.none || !bed._isAvailable) continue;
            isNotImpossiable = true;
            return;
        }
        if (isNotImpossiable) return;
        foreach (var kitty in allKitties)
            if (kitty.isAvailable) availableKitties.Add(kitty);
        foreach (var bed in allBeds)
            if (bed._isAvailable) availableBeds.Add(bed);
    }

    protected override void OnEnable()
    {
        EventBus<CatInTruePositionEvent>.AddListener(MoveCheck);
        EventBus<ExtraBedPurchased>.AddListener(ExtraBed);
    }

    protected override void OnDisable()
    {
        EventBus<CatInTruePositionEvent>.RemoveListener(MoveCheck);
        EventBus<ExtraBedPurchased>.RemoveListener(ExtraBed);
    }

    public void MoveCheck(object sender, CatInTruePositionEvent e)
    {
        if (isNotImpossiable) return;
        if (availableKitties.Count < 2)
        {
            Log.Info("Last Cat");
            return;
        }
        if (AnyMovePossible()) Log.Info("Move Possiable");
        else Invoke(nameof(GameStuck), StuckDelay);
    }

    /// <summary>
    /// Walks every available kitten over the watched beds, pruning kittens that are no longer available and
    /// beds that are locked on the way; only a free bed of the kitten's own colour counts as a move.
    /// </summary>
    private bool AnyMovePossible()
    {
        var possible = false;
        var k = 0;
        while (k < availableKitties.Count)
        {
            var kitty = availableKitties[k];
            if (!kitty.isAvailable)
            {
                availableKitties.RemoveAt(k);
                continue;
            }
            var b = 0;
            while (b < availableBeds.Count)
            {
                var bed = availableBeds[b];
                if (bed._isLocked)
                {
                    availableBeds.RemoveAt(b);
                    continue;
                }
                if (bed._isAvailable && bed.touchableColor == kitty.touchableColor) possible = true;
                b++;
            }
            k++;
        }
        return possible;
    }

    public void GameStuck()
    {
        if (isNotImpossiable || availableKitties.Count < 2) return;
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTY_SAD);
        Log.Error("No Moves Left.\nGAME STUCK");
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("No Moves Left!\nGet Extra Bed!", WarningRed, 5f));
        EventBus<GameStuckEvent>.Emit(this, new GameStuckEvent());
    }

    public void ExtraBed(object sender, ExtraBedPurchased e) => isNotImpossiable = true;

    private T[] InThisScene<T>(List<T> found) where T : Component
    {
        var scene = SceneObject.Scene;
        return found.Where(c => c.SceneObject.Scene == scene).ToArray();
    }
}
