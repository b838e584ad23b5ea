/*
 * Lays out the canvases once a frame and draws their graphics one at a time by index, so that the
 * caller can go through them in order. Collect comes first: it fills the list that Count,
 * ShowsText, StampOf and Draw read, and stores the screen height that turns the layout's upward y
 * into raylib's downward y. It also tells the texture cache how densely each sprite will be drawn,
 * so that the files can be loaded together before DrawImage asks for them. Labels keep their built
 * TextLayout in their own BackendCache between frames.
 */
using System.Collections.Immutable;
using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>Draws the canvases over the world: images and text labels in hierarchy order, then the keyboard's focus ring.</summary>
internal sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly List<Graphic> _graphics = new();
    private int _screenHeight;

    public UiRenderer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>Lays the canvases out, takes their graphics in draw order and notes the textures they draw.</summary>
    public void Collect(int screenWidth, int screenHeight)
    {
        _screenHeight = screenHeight;
        _graphics.Clear();
        UiTree.Layout(screenWidth, screenHeight);
        UiTree.Collect(_graphics);
        // Alpha is not looked at here, so the texture of a collected image that is still faded out
        // is noted too.
        foreach (var graphic in _graphics)
            if (graphic is Image { Sprite: { } sprite } image) _textures.Want(sprite.Texture, TexelsPerPixel(image, sprite));
    }

    /// <summary>
    /// How many texels of its sprite an image puts on one screen pixel, along its denser axis; a nine-sliced image's
    /// borders keep the canvas's scale, its middle stretches.
    /// </summary>
    private float TexelsPerPixel(Image image, Sprite sprite)
    {
        // Zero wins the minimum that the cache keeps for each texture, so an image without a
        // usable rectangle asks for the finest level.
        if (!ScreenRect(image, out var rect, out var scale)) return 0;
        var s = sprite.Source;
        // A 200 by 100 source in a 50 by 50 rectangle gives max(4, 2) = 4. This is also right for
        // PreserveAspect, whose fit is the inverse of this maximum.
        var density = MathF.Max(s.Width / rect.Width, s.Height / rect.Height);
        // The lower density wins because it needs the larger mipmap level. The floor keeps a scale
        // of zero from dividing by zero.
        if (image.NineSlice && sprite.Border != Vector4.Zero) density = MathF.Min(density, 1 / MathF.Max(scale, 1e-3f));
        return density;
    }

    /// <summary>The graphics collected for this frame.</summary>
    public int Count => _graphics.Count;

    /// <summary>Whether the collected frame shows any text (a frame without it needs no font yet).</summary>
    public bool ShowsText
    {
        get
        {
            // Only the length counts, so a label faded to nothing still reports text.
            foreach (var graphic in _graphics)
                if (graphic is TextLabel { Text.Length: > 0 }) return true;
            return false;
        }
    }

    /// <summary>
    /// Returned by reference, so the caller changes the graphic's own stamp; the index holds only
    /// until the next Collect.
    /// </summary>
    public ref DrawStamp StampOf(int index) => ref _graphics[index].Stamp;

    /// <summary>Draws the collected graphic <paramref name="index"/>.</summary>
    public void Draw(int index)
    {
        switch (_graphics[index])
        {
            case Image image: DrawImage(image); break;
            case TextLabel label: DrawLabel(label); break;
        }
        DrawFocusRing();
    }

    /// <summary>A rounded ring a little outside the control that the keyboard is on, over everything.</summary>
    private void DrawFocusRing()
    {
        if (!KeyboardFocus.TryGetRing(out var r)) return;
        var side = MathF.Min(r.Width, r.Height);
        // Gap and thickness follow the shorter side but never fall below 4 pixels. A 200 by 100
        // control gets a gap of 8 and a thickness of 7, so the rectangle grows by 15 on each side
        // to 230 by 130.
        var gap = MathF.Max(4, side * 0.08f);
        var thickness = MathF.Max(4, side * 0.07f);
        var rect = new Rectangle(r.X - gap - thickness, _screenHeight - r.YMax - gap - thickness, r.Width + 2 * (gap + thickness), r.Height + 2 * (gap + thickness));
        DrawCalls.RoundedRectangleLines(rect, 1f, 24, thickness, KeyboardFocus.RingColor.ToRaylib());
    }

    /// <summary>The element's rectangle in raylib's screen space (origin top left).</summary>
    private bool ScreenRect(Graphic graphic, out Rectangle rect, out float scale)
    {
        rect = default;
        scale = 1;
        var rt = graphic.SceneObject.GetComponent<RectTransform>();
        if (rt is null) return false;
        var r = rt.ScreenRect;
        // The absolute value keeps font sizes, corner radii and borders positive on a mirrored
        // element.
        scale = MathF.Abs(rt.Transform.LossyScale.Y);
        // The top edge is YMax in the layout's space. On a screen 1080 high, an element from y 100
        // to 150 starts at 930 from the top.
        rect = new Rectangle(r.X, _screenHeight - r.YMax, r.Width, r.Height);
        // Empty rectangles are refused, which lets the callers divide by the width and height.
        return r.Width > 0 && r.Height > 0;
    }

    private void DrawImage(Image image)
    {
        var color = image.DrawColor;
        if (color.A <= 0.001f || !ScreenRect(image, out var rect, out var scale)) return;
        var tint = color.ToRaylib();
        var sprite = image.Sprite;
        if (sprite is null)
        {
            if (image.Shape != ImageShape.Rectangle)
            {
                DrawArrow(rect, image.Shape == ImageShape.ArrowUp, tint);
                return;
            }
            var radius = image.CornerRadius * scale;
            if (radius > 0.5f)
            {
                // raylib takes the roundness as a share of half the shorter side: a radius of 10
                // on 100 by 40 gives 20 / 40 = 0.5, and 1 is the most it can be.
                var roundness = Math.Min(1f, 2 * radius / Math.Min(rect.Width, rect.Height));
                DrawCalls.RoundedRectangle(rect, roundness, 12, tint);
            }
            else
            {
                DrawCalls.Rectangle(rect, tint);
            }
            return;
        }
        var texture = _textures.Get(sprite.Texture);
        if (texture.Id == 0) return;
        var s = sprite.Source;
        var source = new Rectangle(s.X, s.Y, s.Width, s.Height);
        // Tested before PreserveAspect, so a nine-sliced image fills its whole rectangle whatever
        // that setting says.
        if (image.NineSlice && sprite.Border != Vector4.Zero)
        {
            NineSlice.Draw(texture, source, sprite.Border, rect, scale, tint);
            return;
        }
        if (image.PreserveAspect && s.Width > 0 && s.Height > 0)
        {
            // The smaller ratio fits both axes. A 200 by 100 source in a 100 by 100 rectangle gets
            // 0.5, is drawn 100 by 50 and moves down by 25 to stay centred.
            var fit = Math.Min(rect.Width / s.Width, rect.Height / s.Height);
            var w = s.Width * fit;
            var h = s.Height * fit;
            rect = new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        DrawCalls.Texture(texture, source, rect, Vector2.Zero, 0, tint);
    }

    /// <summary>A rounded-looking arrow head: a triangle across the rectangle's width, half its height tall, centred.</summary>
    private static void DrawArrow(Rectangle rect, bool up, Raylib_cs.Color tint)
    {
        var half = rect.Width / 2;
        // The height is 0.6 of the width, cut to the rectangle: 50 by 50 gives an arrow 30 tall
        // with 10 free above and below.
        var height = Math.Min(rect.Height, rect.Width * 0.6f);
        var cx = rect.X + half;
        var top = rect.Y + (rect.Height - height) / 2;
        var bottom = top + height;
        // raylib wants the corners counter-clockwise on the screen.
        if (up) DrawCalls.Triangle(new Vector2(cx, top), new Vector2(rect.X, bottom), new Vector2(rect.X + rect.Width, bottom), tint);
        else DrawCalls.Triangle(new Vector2(rect.X, top), new Vector2(cx, bottom), new Vector2(rect.X + rect.Width, top), tint);
    }

    /// <summary>
    /// All of about unit length, the diagonals included, so that one width sets the same distance
    /// in all eight directions.
    /// </summary>
    private static readonly ImmutableArray<Vector2> HaloOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private unsafe void DrawLabel(TextLabel label)
    {
        var color = label.DrawColor;
        var caretOwner = label.CaretOwner;
        // Several labels may name the same owner; the caret belongs only to the one that displays
        // its text.
        var showCaret = caretOwner is { CaretVisible: true } && ReferenceEquals(caretOwner.TextDisplay, label);
        // An empty or fully faded label still goes on when it has to show the caret.
        if ((color.A <= 0.001f || label.Text.Length == 0) && !showCaret) return;
        if (!ScreenRect(label, out var rect, out var scale)) return;
        var font = _fonts.Font;
        var pixels = label.FontSize * scale;
        if (pixels < 1) return;
        if (label.BackendCache is not TextLayout layout)
        {
            layout = new TextLayout();
            label.BackendCache = layout;
        }
        // Building measures the text, so it is repeated only when the text, size, width, a layout
        // option or the font version has changed.
        if (!layout.IsCurrent(label.Text, pixels, rect.Width, label.Wrap, _fonts.Version, label.ShrinkToFit, label.BalanceLines))
            layout.Build(font, label.Text, pixels, rect.Width, label.Wrap, _fonts.Version, label.ShrinkToFit, label.BalanceLines);
        // The layout decides the final size, as shrinking to fit can lower it. Everything below
        // must measure with this size, not the requested one.
        pixels = layout.DrawPixels;

        var lineHeight = pixels * (1 + label.LineSpacing);
        // The spacing counts only between lines: three lines of 20 with a spacing of 0.5 take 60 +
        // 20 = 80, while each line starts 30 below the last.
        var total = layout.Lines.Count * pixels + (layout.Lines.Count - 1) * pixels * label.LineSpacing;
        var y = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Y,
            VerticalAlignment.Bottom => rect.Y + rect.Height - total,
            _ => rect.Y + (rect.Height - total) / 2,
        };
        var tint = color.ToRaylib();
        var spacing = TextLayout.Spacing(pixels);
        var halo = label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A);
        var haloWidth = label.OutlineWidth * scale;
        var firstX = rect.X;
        // A field's text longer than the field slides so that the caret stays in view, and is cut at the field's edges.
        var overflow = caretOwner is not null && layout.Lines.Count == 1 ? layout.Widths[0] - rect.Width : 0;
        var slide = 0f;
        if (overflow > 0)
        {
            // Keeps half a font size free to the right of the caret. With a width of 200, text of
            // 300 and size 20, a caret at 250 slides the text by 60 and one at the end by 110, the
            // upper limit. Without focus the slide stays 0 and the start of the text shows.
            if (caretOwner!.IsFocused)
                slide = Math.Clamp(layout.CaretOffset(font, label.Text, caretOwner.CaretPosition) - rect.Width + pixels * 0.5f, 0, overflow + pixels * 0.5f);
            // Stays on through the selection and the caret, so they are cut as well; a return
            // added before the matching EndScissor would leave later drawing cut.
            DrawCalls.BeginScissor((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        }
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            // Sliding text ignores the alignment, as the slide is measured from the left edge.
            var x = overflow > 0 ? rect.X - slide : label.Alignment switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Right => rect.X + rect.Width - layout.Widths[i],
                _ => rect.X + (rect.Width - layout.Widths[i]) / 2,
            };
            // The selection and the caret start from here, so they follow both alignment and
            // slide.
            if (i == 0) firstX = x;
            // Pins the line's bytes so that the pointer stays valid during the draw calls.
            fixed (byte* p = layout.Lines[i])
            {
                var at = new Vector2(x, y + i * lineHeight);
                if (halo.A > 0.001f && haloWidth > 0)
                    foreach (var offset in HaloOffsets)
                        DrawCalls.Text(font, layout.Lines[i], (sbyte*)p, at + offset * haloWidth, pixels, spacing, halo.ToRaylib());
                DrawCalls.Text(font, layout.Lines[i], (sbyte*)p, at, pixels, spacing, tint);
            }
        }
        if (caretOwner is { AllSelected: true, IsFocused: true } && ReferenceEquals(caretOwner.TextDisplay, label) && layout.Lines.Count > 0)
        {
            // The selection: a band behind the whole text in the text's own colour, faint.
            var selection = label.Color.WithAlpha(0.22f * label.GroupAlpha).ToRaylib();
            // Reaches 2 pixels beyond the text on both sides, or 2 beyond the rectangle's right
            // edge when the text runs past it.
            DrawCalls.Rectangle(new Rectangle(firstX - 2, y, MathF.Min(layout.Widths[0], rect.Width - (firstX - rect.X)) + 4, total), selection);
        }
        if (showCaret)
        {
            var caretX = firstX + layout.CaretOffset(font, label.Text, caretOwner!.CaretPosition);
            var caretColor = label.Color.WithAlpha(label.GroupAlpha).ToRaylib();
            // At least 2 pixels wide, then 6% of the size: 3 pixels at size 50.
            DrawCalls.Rectangle(new Rectangle(caretX + 1, y, Math.Max(2, pixels * 0.06f), pixels), caretColor);
        }
        if (overflow > 0) DrawCalls.EndScissor();
    }
}
