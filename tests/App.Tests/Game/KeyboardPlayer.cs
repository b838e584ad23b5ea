using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>Plays the level on screen with the arrow keys and Enter or Space alone, as a keyboard player would.</summary>
internal sealed class KeyboardPlayer(HeadlessHost host, LevelOnScreen level)
{
    private readonly BoardKeyboard _keyboard = SceneObject.FindFirst<BoardKeyboard>()!;

    public int KeysPressed { get; private set; }

    public Component? Focused => _keyboard.Focused;

    public void Press(Key key)
    {
        host.ScriptedInput.PressKey(key);
        host.Step(2);
        KeysPressed++;
    }

    /// <summary>Moves the focus onto <paramref name="place"/> with arrow keys, steering by where the two are drawn.</summary>
    public void FocusOn(Component place)
    {
        if (Focused is null) Press(Key.Right);
        for (var tries = 0; tries < 40 && !ReferenceEquals(Focused, place); tries++)
        {
            var d = LevelOnScreen.ScreenOf(place.Transform.Position) - LevelOnScreen.ScreenOf(Focused!.Transform.Position);
            var before = Focused;
            // The larger gap first; when that key finds nothing further, the other axis.
            var horizontal = MathF.Abs(d.X) >= MathF.Abs(d.Y);
            Press(Arrow(horizontal, d));
            if (ReferenceEquals(Focused, before)) Press(Arrow(!horizontal, d));
            // An arrow off the board's edge reaches the top bar's buttons; Tab past them brings the keys back.
            while (KeyboardFocus.Current is not null) Press(Key.Tab);
        }
        Assert.Same(place, Focused);
    }

    private static Key Arrow(bool horizontal, Vector2 d) =>
        horizontal ? (d.X < 0 ? Key.Left : Key.Right) : (d.Y < 0 ? Key.Down : Key.Up);

    /// <summary>One move: the kitten's bed, Enter; the new bed, Space; then waits for the landing.</summary>
    public void Play(BoardMove move)
    {
        var kitten = level.KittenIn(move.FromBed)!;
        FocusOn(level.BedAt(move.FromBed));
        Press(Key.Enter);
        Assert.Same(kitten, TouchInputManager.Instance!.currentKitty);
        FocusOn(level.BedAt(move.ToBed));
        Press(Key.Space);
        Assert.Same(level.BedAt(move.ToBed), kitten.currentBed);
        Assert.Equal(move.Outcome, level.State.Apply(move.FromBed, move.ToBed));
        host.StepSeconds(1);
    }
}
