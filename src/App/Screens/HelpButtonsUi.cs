using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The level screen's two help buttons, round like the corner buttons: undo by restart (top left), with a ring that
/// pulses at a dead end, and hint by settings (top right), with its price on the tag the extra bed wears (a coin and
/// the digits) over the button's lower edge. Where the top bar has room (a wide window) they stand in it, beside the
/// corner buttons; in a narrow one they hang below them (<see cref="Place"/>), under the pause button that hangs below
/// the settings button: the corner columns grow, and the middle, where a column of boxes stands, stays free.
/// </summary>
public static class HelpButtonsUi
{
    /// <param name="Bar">what the board stays clear of: the undo button's ring, the hint button and its tag</param>
    public sealed record Parts(Button Undo, Image UndoImage, SceneObject UndoHighlight, Button Hint, Image HintTag, Image[] HintDigits, RectTransform[] Bar,
        Button? Pause = null);

    // The price tag picture is 208 x 84 px with its digits centred 136 px from the left; digits stand 36 px apart.
    private static readonly Vector2 TagSize = new(208, 84);
    private const float TagScale = 0.72f, DigitsCentre = 136, DigitAdvance = 36;
    private static readonly Vector2 DigitSize = new(48, 64);

    /// <summary>Where the tag's centre sits below the hint button's centre, canvas units.</summary>
    public const float TagDrop = 68;

    /// <summary>Canvas units from a corner button's centre to its help button's beside it, and below it.</summary>
    public const float Beside = 225;
    public const float Below = 215;

    /// <summary>Canvas units kept between a help button's ring and the level plate or the gold display.</summary>
    public const float Gap = 30;

    /// <summary>Canvas units the help buttons hang lower in a narrow window to make room for the pause button above the hint.</summary>
    public const float BelowPause = 70;

    public static Parts Build(Transform root, int hintPrice, Button? pause = null)
    {
        var size = LevelScreenUi.CornerButtonSize;
        var drop = LevelScreenUi.CornerInset + Below + (pause is null ? 0 : BelowPause);
        var undo = SpriteButton(root, "Undo Button", "ui/button_undo_off", TopLeft, new Vector2(LevelScreenUi.CornerInset, -drop), size);
        var ring = SpriteImage(undo.Transform, "Dead End Highlight", "fx/ring", Centre, Vector2.Zero, new Vector2(size * LevelScreenUi.HelpHighlightScale));
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<Mavrin.Game.Pulse>();
        ring.SceneObject.SetActive(false);

        var hint = SpriteButton(root, "Hint Button", "ui/button_hint", TopRight, new Vector2(-LevelScreenUi.CornerInset, -drop), size);
        var tag = SpriteImage(hint.Transform, "Price Tag", "ui/price_tag", Centre, new Vector2(0, -TagDrop), TagSize * TagScale);
        tag.RaycastTarget = false;
        var text = Math.Max(0, hintPrice).ToString(CultureInfo.InvariantCulture);
        var centre = (DigitsCentre - TagSize.X / 2) * TagScale;
        var digits = text.Select((digit, i) =>
        {
            var x = centre + (i - (text.Length - 1) / 2f) * DigitAdvance * TagScale;
            var image = SpriteImage(tag.Transform, $"Digit {i + 1}", $"ui/digits/{digit}", Centre, new Vector2(x, 1), DigitSize * TagScale);
            image.RaycastTarget = false;
            return image;
        }).ToArray();

        var bar = new[] { ring, (Graphic)hint.TargetGraphic!, tag }.Select(g => g.SceneObject.GetComponent<RectTransform>()!).ToArray();
        return new Parts(undo, (Image)undo.TargetGraphic!, ring.SceneObject, hint, tag, digits, bar, pause);
    }

    /// <summary>
    /// Whether the help buttons fit in the top bar of a canvas <paramref name="canvasWidth"/> units wide, between the
    /// corner buttons and the level plate with the gold display.
    /// </summary>
    public static bool FitBeside(float canvasWidth)
    {
        var ringRadius = LevelScreenUi.CornerButtonSize * LevelScreenUi.HelpHighlightScale / 2;
        return LevelScreenUi.CornerInset + Beside + ringRadius + Gap <= canvasWidth / 2 - LevelScreenUi.TopPairWidth / 2;
    }

    /// <summary>Puts the help buttons beside the corner buttons when the canvas is wide enough, else below them.</summary>
    public static void Place(Parts parts, float canvasWidth)
    {
        var below = Below + (parts.Pause is null ? 0 : BelowPause);
        var offset = FitBeside(canvasWidth)
            ? new Vector2(LevelScreenUi.CornerInset + Beside, -LevelScreenUi.CornerInset)
            : new Vector2(LevelScreenUi.CornerInset, -LevelScreenUi.CornerInset - below);
        Rect(parts.Undo).AnchoredPosition = offset;
        Rect(parts.Hint).AnchoredPosition = offset with { X = -offset.X };
    }

    private static RectTransform Rect(Component control) => control.SceneObject.GetComponent<RectTransform>()!;
}
