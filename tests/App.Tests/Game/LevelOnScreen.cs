using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// The level now on screen, seen as the solver sees it: its beds numbered box by box and slot by slot (the
/// extra bed last), and a position kept in step with the moves played through taps.
/// </summary>
internal sealed class LevelOnScreen
{
    private readonly HeadlessHost _host;
    private readonly List<Bed> _beds;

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
