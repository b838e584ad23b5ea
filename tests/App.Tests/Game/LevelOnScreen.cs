using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// The level now on screen, seen as the solver sees it: its beds numbered box by box and slot by slot (the
/// extra bed last), and a position kept in step with the moves played through taps and taken back.
/// </summary>
internal sealed class LevelOnScreen
{
    private readonly HeadlessHost _host;
    private readonly List<Bed> _beds;
    private readonly Stack<BoardMove> _played = new();

    private LevelOnScreen(HeadlessHost host, GameManager game, KittyDecoder decoder, ExtraBedManager extraBedButton, PuzzleBoard board, List<Bed> beds)
    {
        _host = host;
        Game = game;
        Decoder = decoder;
        ExtraBedButton = extraBedButton;
        Board = board;
        _beds = beds;
        State = board.StartState();
    }

    public GameManager Game { get; }
    public KittyDecoder Decoder { get; }
    public ExtraBedManager ExtraBedButton { get; }
    public PuzzleBoard Board { get; }

    /// <summary>The position after the moves played so far.</summary>
    public BoardState State { get; private set; }

    public Bed ExtraBed => ExtraBedButton.ExtraBed!.GetComponent<Bed>()!;

    /// <summary>The moves played and not taken back, the last on top.</summary>
    public IReadOnlyCollection<BoardMove> Played => _played;

    public MoveUndo Undo => SceneObject.FindFirst<MoveUndo>()!;

    public MoveHint Hint => SceneObject.FindFirst<MoveHint>()!;

    public LevelResult Result => Game.GetComponent<LevelResult>()!;

    /// <summary>Reads the level scene that is loaded now; fails the test when there is none.</summary>
    public static LevelOnScreen Find(HeadlessHost host)
    {
        var game = SceneObject.FindFirst<GameManager>() ?? throw new InvalidOperationException("No level is on screen.");
        var decoder = game.decoder!;
        Assert.True(PuzzleBoard.TryFromLevelCode(decoder.myId, out var board, out var error, BoxLayout.SlotCount), error?.Message);
        var beds = decoder.CatBoxes
            .SelectMany(box => box.kittenBeds.Where(bed => bed.SceneObject.ActiveInHierarchy))
            .ToList();
        Assert.Equal(board!.BedCount, beds.Count);
        var extraBedButton = SceneObject.FindFirst<ExtraBedManager>(includeInactive: true)!;
        return new LevelOnScreen(host, game, decoder, extraBedButton, board, beds);
    }

    public Bed BedAt(int bed) => bed == Board.BedCount ? ExtraBed : _beds[bed];

    /// <summary>The kitten that sits in (or flies to) a bed, or null.</summary>
    public Kitty? KittenIn(int bed)
    {
        var target = BedAt(bed);
        return SceneObject.FindAll<Kitty>().FirstOrDefault(k => k.currentBed == target);
    }

    /// <summary>Taps the screen where an object of the world is drawn.</summary>
    public void Tap(Component target) => _host.Tap(ScreenOf(target.Transform.Position));

    /// <summary>Taps the centre of an interface element, as a player's finger would.</summary>
    public static void TapUi(HeadlessHost host, Component control) =>
        host.Tap(control.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);

    public static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Plays one move with two taps (the kitten, then its new bed) and waits until the kitten has landed.</summary>
    public void Play(BoardMove move)
    {
        Order(move);
        _host.StepSeconds(1);
    }

    /// <summary>Orders one move with two taps (the kitten, then its new bed); the kitten is still on its way.</summary>
    public void Order(BoardMove move)
    {
        var kitten = KittenIn(move.FromBed) ?? throw new InvalidOperationException($"No kitten in bed {move.FromBed}.");
        Tap(kitten);
        Assert.Same(kitten, TouchInputManager.Instance!.currentKitty);
        Tap(BedAt(move.ToBed));
        Assert.Same(BedAt(move.ToBed), kitten.currentBed);
        Assert.Equal(move.Outcome, State.Apply(move.FromBed, move.ToBed));
        _played.Push(move);
    }

    /// <summary>Presses <paramref name="key"/> (U unless told) to take the last move back, and takes it back in the solver's position too.</summary>
    public void TakeBack(Key key = Key.U, bool withControl = false)
    {
        var kitten = KittenIn(_played.Peek().ToBed);
        if (withControl) _host.ScriptedInput.KeysHeld.Add(Key.LeftControl);
        _host.ScriptedInput.PressKey(key);
        _host.Step(2);
        _host.ScriptedInput.KeysHeld.Remove(Key.LeftControl);
        var move = _played.Pop();
        Assert.True(State.TakeBack(move));
        Assert.Same(BedAt(move.FromBed), kitten!.currentBed);
    }

    /// <summary>Presses U when no move can be taken back: nothing changes on the board, in the counts or in the solver's position.</summary>
    public void TakeBackRefused()
    {
        var board = LevelBoard.Of(Game.SceneObject.Scene)!;
        var before = (Undo.CanUndo, Game.TotalKittyCount, Result.Moves, Result.Undos, board.History.Count, board.Version);
        _host.ScriptedInput.PressKey(Key.U);
        _host.Step(2);
        Assert.Equal(before, (Undo.CanUndo, Game.TotalKittyCount, Result.Moves, Result.Undos, board.History.Count, board.Version));
    }

    /// <summary>
    /// Checks that the level on screen, once its kittens have settled, is the solver's position: every bed free, taken
    /// or locked as the position says, each kitten in its bed, seated and awake or asleep there, the kitten count, the
    /// mothers' counts and faces, and the moves the rating counts.
    /// </summary>
    public void AssertAgrees()
    {
        // The love face of a mother whose kitten just came home turns back after a second.
        _host.StepSeconds(1.2);
        for (var bed = 0; bed < State.BedCount; bed++)
        {
            var live = BedAt(bed);
            Assert.Equal((State.IsBedAvailable(bed), State.IsBedLocked(bed)), (live._isAvailable, live._isLocked));
            var kitten = KittenIn(bed);
            Assert.Equal(State.KittenIn(bed), kitten?.touchableColor);
            if (kitten is null) continue;
            Assert.Equal(State.IsKittenAvailable(bed), kitten.isAvailable);
            Assert.Equal(State.IsBedLocked(bed), kitten.IsAsleep);
            Assert.True(Vector3.Distance(kitten.Transform.Position, live.MoveTarget.Position) < 1e-3f, $"{kitten.Name} is not seated in bed {bed}");
            Assert.Same(State.IsBedLocked(bed) ? kitten.myVisual!.sleepSp : kitten.myVisual!.idleSp, kitten.bodySp!.Sprite);
            Assert.Equal(!State.IsBedLocked(bed), kitten.IsFaceShown);
            Assert.Same(live.bedVisuals[State.IsBedLocked(bed) ? Bed.HomeVisual : live.touchableColor == TouchableColor.none ? Bed.NeutralVisual : Bed.ColouredVisual], live.bedVisual!.Sprite);
        }
        var asleep = Enumerable.Range(0, State.BedCount).Count(State.IsBedLocked);
        Assert.Equal(Decoder.totalKittyCount - asleep, Game.TotalKittyCount);
        foreach (var mother in SceneObject.FindAll<MotherCat>())
        {
            var missing = Enumerable.Range(0, State.BedCount).Count(b => State.KittenIn(b) == mother.catType && !State.IsBedLocked(b));
            Assert.Equal(missing, mother.missingChildCount);
            Assert.Same(missing == 0 ? mother.myVisual!.sleepFaceSp : mother.myVisual!.faceSp, mother.faceSp!.Sprite);
        }
        Assert.Equal(_played.Count, Result.Moves);
    }

    public void PlayAll(IEnumerable<BoardMove> moves)
    {
        foreach (var move in moves) Play(move);
    }

    /// <summary>Taps the extra-bed button and grants the bed in the solver's position too.</summary>
    public void TakeExtraBed()
    {
        Tap(ExtraBedButton);
        State.GrantExtraBed();
    }
}
