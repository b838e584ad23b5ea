using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// Shows what a click would tap: while the mouse rests over a kitten, a bed, the extra-bed button or a lesson's tap
/// target (the kitten the tutorial's first lesson points at, while the board is still locked), a soft glow lights
/// that place from behind and the pointer becomes a hand. Nothing lights while the board takes no taps, while the
/// pointer is over a button of the interface, or on a touch screen.
/// </summary>
public sealed class BoardHover : Component
{
    /// <summary>The glow drawn behind the place under the pointer; hidden when there is none.</summary>
    public SpriteDisplay? highlight;

    /// <summary>World units the glow rises above a bed's centre, to light the bed and the kitten in it.</summary>
    public float rise = 0.45f;

    /// <summary>The same for an empty bed: the glow sits on the bed itself.</summary>
    public float emptyRise = -0.05f;

    /// <summary>The glow's size behind a bed, and behind the extra-bed button as a share of the button's size.</summary>
    public float bedScale = 1.35f;
    public float buttonScale = 1.2f;

    private Component? _hovered;

    /// <summary>The place the pointer is over: a <see cref="Bed"/>, the <see cref="ExtraBedManager"/> or a lesson's target (its collider); null for none.</summary>
    public Component? Hovered => _hovered;

    protected override void OnFrame()
    {
        _hovered = FindHovered();
        if (highlight is null) return;
        if (_hovered is null)
        {
            if (highlight.SceneObject.ActiveSelf) highlight.SceneObject.SetActive(false);
            return;
        }
        var t = highlight.Transform;
        if (_hovered is ExtraBedManager button)
        {
            t.Position = button.Transform.Position with { Z = button.Transform.Position.Z + 0.1f };
            var s = button.Transform.LossyScale.X * buttonScale;
            t.LocalScale = new Vector3(s, s, 1);
            highlight.SortingLayer = "UI";
            highlight.OrderInLayer = 38;
        }
        else if (_hovered is not Bed)
        {
            // A lesson's target sits on what the lesson points at.
            var at = _hovered.Transform.Position;
            t.Position = at with { Z = at.Z + 0.5f };
            t.LocalScale = new Vector3(bedScale, bedScale, 1);
            highlight.SortingLayer = SortingLayers.Default;
            highlight.OrderInLayer = -10;
        }
        else
        {
            var occupied = _hovered is Bed { _isAvailable: false };
            var at = _hovered.Transform.Position + new Vector3(0, occupied ? rise : emptyRise, 0);
            t.Position = at with { Z = at.Z + 0.5f };
            t.LocalScale = new Vector3(bedScale, bedScale, 1);
            highlight.SortingLayer = SortingLayers.Default;
            highlight.OrderInLayer = -10;
        }
        if (!highlight.SceneObject.ActiveSelf) highlight.SceneObject.SetActive(true);
        PointerCursor.Ask(CursorShape.Hand);
    }

    private static Component? FindHovered()
    {
        // A button of the interface under the pointer has already asked for the hand; the board below stays dark.
        if (Input.TouchCount > 0 || !TouchInputGate.AnyOpen || DevMenuControls.HoldsKeyboard || PointerCursor.Shape == CursorShape.Hand) return null;
        if (Camera.Main is not { } camera) return null;
        var pointer = Input.PointerPosition;
        if (pointer.X < 0 || pointer.Y < 0 || pointer.X > Input.ScreenWidth || pointer.Y > Input.ScreenHeight) return null;
        if (!Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit)) return null;
        return hit.SceneObject.GetComponent<ITouchable>() switch
        {
            Bed bed => bed,
            Kitty { currentBed: { } bed } => bed,
            ExtraBedManager button => button,
            _ => hit.SceneObject.CompareTag(TutorialManager.TutorialTag) ? hit.Collider : null,
        };
    }
}
