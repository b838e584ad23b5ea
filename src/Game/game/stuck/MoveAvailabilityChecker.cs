using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Game.Rules;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.SoundManagement;

namespace Mavrin.Game;

/// <summary>
/// Looks for a dead end after every landing, home or in a neutral bed: when the rules kernel sees no move left on the
/// level's board (no free bed of an available kitten's colour, and no free neutral bed for a kitten in a bed of
/// another colour), the game is declared stuck 3 s later, if the position still
/// has no move then. A level whose board can never run out of moves (<see cref="StuckRule.CanNeverBeStuck"/>), or
/// with the extra bed granted, is never checked. The kittens and beds under watch are pruned as the game goes: the
/// count of kittens a check starts from is the watch list's, so a kitten that went home since the last check still
/// counts until that check prunes it.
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

    /// <summary>The level cannot get stuck: its board can never run out of moves, or the extra bed was granted.</summary>
    [NotSerialized] public bool isNotImpossiable;

    /// <summary>A dead end was declared and no move has been taken back since.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>
    /// At creation no kitten has taken its starting bed or been recognised as home yet: every bed of the board counts
    /// as free and every kitten on it as available, whatever the board says (a check prunes them later).
    /// </summary>
    protected override void OnCreate()
    {
        allBeds = InThisScene(SceneObject.FindAll<Bed>());
        allKitties = InThisScene(SceneObject.FindAll<Kitty>());
        if (LevelBoard.Of(SceneObject.Scene) is { } board && StuckRule.CanNeverBeStuck(board.State.Board))
        {
            isNotImpossiable = true;
            return;
        }
        foreach (var kitty in allKitties)
            if (kitty.isAvailable || OnBoard(kitty.currentBed)) availableKitties.Add(kitty);
        foreach (var bed in allBeds)
            if (FreeAtCreation(bed)) availableBeds.Add(bed);
    }

    private static bool FreeAtCreation(Bed bed) => bed._isAvailable || OnBoard(bed);

    private static bool OnBoard(Bed? bed) => bed?.Board?.IndexOf(bed) >= 0;

    protected override void OnEnable()
    {
        EventBus<CatInTruePositionEvent>.AddListener(MoveCheck);
        EventBus<KittyParkedEvent>.AddListener(ParkCheck);
        EventBus<ExtraBedPurchased>.AddListener(ExtraBed);
        EventBus<MoveUndoneEvent>.AddListener(MoveUndone);
    }

    protected override void OnDisable()
    {
        EventBus<CatInTruePositionEvent>.RemoveListener(MoveCheck);
        EventBus<KittyParkedEvent>.RemoveListener(ParkCheck);
        EventBus<ExtraBedPurchased>.RemoveListener(ExtraBed);
        EventBus<MoveUndoneEvent>.RemoveListener(MoveUndone);
    }

    public void MoveCheck(object sender, CatInTruePositionEvent e) => Check();

    /// <summary>A landing in a neutral bed can use up the last free bed a kitten could leave for, so it is checked too.</summary>
    public void ParkCheck(object sender, KittyParkedEvent e) => Check();

    /// <summary>Looks at the position now: logs the move that is left, or asks for the declaration 3 s later.</summary>
    public void Check()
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

    /// <summary>Prunes the kittens that can no longer move and the beds that are locked, then asks the rules whether a move is left.</summary>
    private bool AnyMovePossible()
    {
        availableKitties.RemoveAll(kitty => !kitty.isAvailable);
        availableBeds.RemoveAll(bed => bed._isLocked);
        return LevelBoard.Of(SceneObject.Scene) is not { } board || HasMove(board.State);
    }

    /// <summary>A kitten has a free bed of its colour, or a free neutral bed to leave a bed of another colour for.</summary>
    private static bool HasMove(BoardState state) => StuckRule.HasHomeMove(state) || StuckRule.HasParkingMove(state);

    public void GameStuck()
    {
        if (isNotImpossiable || availableKitties.Count < 2) return;
        // A position that has a move again by now (taken back, or laid out anew) is not declared.
        if (LevelBoard.Of(SceneObject.Scene) is { } board && HasMove(board.State)) return;
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTY_SAD);
        Log.Error("No Moves Left.\nGAME STUCK");
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("No Moves Left!\nGet Extra Bed!", WarningRed, 5f));
        IsStuck = true;
        EventBus<GameStuckEvent>.Emit(this, new GameStuckEvent());
    }

    public void ExtraBed(object sender, ExtraBedPurchased e)
    {
        isNotImpossiable = true;
        IsStuck = false;
    }

    /// <summary>
    /// A move was taken back: the position is one the game had already seen a move in, so a pending declaration is
    /// dropped and a declared dead end ends; kittens and beds that can play again are watched again.
    /// </summary>
    public void MoveUndone(object sender, MoveUndoneEvent e)
    {
        CancelInvoke(nameof(GameStuck));
        if (!isNotImpossiable)
        {
            availableKitties = allKitties.Where(k => k.isAvailable || availableKitties.Contains(k)).ToList();
            availableBeds = allBeds.Where(b => availableBeds.Contains(b) || (!b._isLocked && FreeAtCreation(b))).ToList();
        }
        if (!IsStuck) return;
        IsStuck = false;
        EventBus<GameUnstuckEvent>.Emit(this, new GameUnstuckEvent());
    }

    private T[] InThisScene<T>(List<T> found) where T : Component
    {
        var scene = SceneObject.Scene;
        return found.Where(c => c.SceneObject.Scene == scene).ToArray();
    }
}
