using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// Plays the board from the keyboard: the arrow keys move a visible focus over the places of the board (every bed,
/// with the kitten in it, and the extra-bed button), Space or Enter taps the focused place, Backspace restarts. A
/// tap is an ordinary tap of the pointer at the kitten in the bed, or at the bed when it is empty, so the move
/// rules, the sounds, the lessons and every lock apply as they do to a finger. An arrow with no place in its way
/// moves on to the nearest button of the screen that way (the top bar above the board); Tab reaches the buttons too,
/// and the keys come back to the board when the focus leaves them (<see cref="KeyboardFocus"/>). Keys wait while a
/// button has the focus, while the board takes no taps (a panel open, the level won) and while the developer menu
/// holds the keyboard.
/// </summary>
public sealed class BoardKeyboard : Component
{
    public GameManager? gameManager;

    /// <summary>The ring drawn over the focused place; hidden until a key moves the focus.</summary>
    public SceneObject? focusMarker;

    /// <summary>World units the marker rises above a bed's centre, to ring the bed and the kitten in it.</summary>
    public float markerRise = 0.45f;

    private readonly List<Bed> _beds = new();
    private readonly List<Kitty> _kittens = new();
    private ExtraBedManager? _extraBedButton;
    private Component? _focused;

    /// <summary>The focused place: a <see cref="Bed"/> or the extra-bed button; null before the first arrow key.</summary>
    public Component? Focused => _focused;

    protected override void OnFirstFrame()
    {
        // The places of this level, hidden ones included (the extra bed shows up later).
        var scene = SceneObject.Scene;
        foreach (var bed in SceneObject.FindAll<Bed>(includeInactive: true))
            if (bed.SceneObject.Scene == scene && bed.GetComponent<Collider>() is not null) _beds.Add(bed);
        foreach (var kitty in SceneObject.FindAll<Kitty>(includeInactive: true))
            if (kitty.SceneObject.Scene == scene) _kittens.Add(kitty);
        _extraBedButton = SceneObject.FindFirst<ExtraBedManager>(includeInactive: true) is { } button && button.SceneObject.Scene == scene ? button : null;
        focusMarker?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (DevMenuControls.HoldsKeyboard || !TouchInputGate.AnyOpen || KeyboardFocus.Current is not null)
        {
            focusMarker?.SetActive(false);
            return;
        }
        // This frame's key moved the focus off a button: it is not also a step on the board.
        if (KeyboardFocus.HandledThisFrame)
        {
            PlaceMarker();
            return;
        }
        if (Input.KeyDown(Key.Backspace) && gameManager is not null)
        {
            gameManager.RestartBtn();
            return;
        }
        var step = Input.KeyDown(Key.Left) ? -Vector2.UnitX
            : Input.KeyDown(Key.Right) ? Vector2.UnitX
            : Input.KeyDown(Key.Up) ? Vector2.UnitY
            : Input.KeyDown(Key.Down) ? -Vector2.UnitY
            : Vector2.Zero;
        if (step != Vector2.Zero) MoveFocus(step);
        else if ((Input.KeyDown(Key.Space) || Input.KeyDown(Key.Enter)) && Camera.Main is { } camera)
        {
            if (_focused is null || !IsPlace(_focused)) MoveFocus(Vector2.Zero);
            else Input.QueueTap(Screen(camera, TapPoint(_focused)));
        }
        PlaceMarker();
    }

    /// <summary>The nearest place in the direction of <paramref name="step"/> (screen axes, y up); the first place when nothing has the focus.</summary>
    private void MoveFocus(Vector2 step)
    {
        if (Camera.Main is not { } camera) return;
        if (_focused is null || !IsPlace(_focused) || step == Vector2.Zero)
        {
            _focused = FirstPlace(camera);
            return;
        }
        var from = Screen(camera, _focused.Transform.Position);
        Component? best = null;
        var bestCost = float.MaxValue;
        foreach (var place in Places())
        {
            if (ReferenceEquals(place, _focused)) continue;
            var d = Screen(camera, place.Transform.Position) - from;
            var along = Vector2.Dot(d, step);
            if (along < 4) continue;
            // Straight ahead is nearer than the same distance off to the side.
            var cost = along + 2.5f * MathF.Abs(d.X * step.Y - d.Y * step.X);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = place;
            }
        }
        if (best is not null) _focused = best;
        // Nothing of the board that way: the buttons of the screen beyond its edge.
        else if (KeyboardFocus.FocusToward(from, step)) focusMarker?.SetActive(false);
    }

    /// <summary>The top-left place: the start of reading order.</summary>
    private Component? FirstPlace(Camera camera)
    {
        Component? first = null;
        var bestScore = float.MaxValue;
        foreach (var place in Places())
        {
            var p = Screen(camera, place.Transform.Position);
            var score = p.X - 3 * p.Y;
            if (score < bestScore)
            {
                bestScore = score;
                first = place;
            }
        }
        return first;
    }

    private IEnumerable<Component> Places()
    {
        foreach (var bed in _beds)
            if (IsPlace(bed)) yield return bed;
        if (_extraBedButton is not null && IsPlace(_extraBedButton)) yield return _extraBedButton;
    }

    private static bool IsPlace(Component place) => place.IsAlive && place.SceneObject.ActiveInHierarchy &&
        (place is not ExtraBedManager button || button.col is not { Enabled: false });

    /// <summary>Where a finger would tap the place: the kitten in the bed, or the bed itself.</summary>
    private Vector3 TapPoint(Component place)
    {
        if (place is Bed bed)
            foreach (var kitty in _kittens)
                if (ReferenceEquals(kitty.currentBed, bed) && kitty.IsAlive && kitty.SceneObject.ActiveInHierarchy)
                    return kitty.Transform.Position;
        return place.Transform.Position;
    }

    private void PlaceMarker()
    {
        if (focusMarker is null) return;
        if (_focused is null || !IsPlace(_focused))
        {
            focusMarker.SetActive(false);
            return;
        }
        var at = _focused.Transform.Position + (_focused is Bed ? new Vector3(0, markerRise, 0) : Vector3.Zero);
        focusMarker.Transform.Position = at with { Z = at.Z - 1 };
        var size = _focused is ExtraBedManager button ? button.Transform.LossyScale.X : 1f;
        focusMarker.Transform.LocalScale = new Vector3(size, size, 1);
        focusMarker.SetActive(true);
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }
}
