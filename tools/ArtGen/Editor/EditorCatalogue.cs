/*
 * Registers the editor's sprites by giving the writer a path, a canvas size and a drawing callback
 * for each. The writer runs the callback at once, so sprites are drawn and saved in the order of
 * these calls. Many file names come from the art classes' tables, and a repeated path makes the
 * writer throw, so names within a table must be unique.
 */
using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;

namespace KittenNap.ArtGen.Editor;

/// <summary>Every sprite of the level editor, under "editor/".</summary>
public static class EditorCatalogue
{
    public const string Folder = "editor/";

    public static void DrawAll(SpriteWriter w)
    {
        for (int v = 0; v < WallArt.Patterns.Length; v++)
        {
            // A lambda captures the loop variable itself, which the loop goes on changing; the
            // copy gives each callback a fixed index.
            int variant = v;
            // Two digits keep the names in numeric order when sorted as text: variant 3 becomes
            // wall_03.png.
            w.Add($"editor/walls/wall_{v:00}.png", WallArt.Size, WallArt.Size, c => WallArt.Draw(c, variant));
        }
        foreach (var (name, colour) in GroundArt.Colours)
            w.Add($"editor/ground/{name}.png", GroundArt.Size, GroundArt.Size, c => GroundArt.Draw(c, colour));
        foreach (var coat in Coat.All)
        {
            w.Add($"editor/boxes/{coat.Name}.png", CellArt.Size, CellArt.Size, c => CellArt.Box(c, coat));
            w.Add($"editor/kittens/{coat.Name}.png", CellArt.KittenSize, CellArt.KittenSize, c => CellArt.Kitten(c, coat));
        }
        // The order must match the cases in CellArt.Accessory: 0 plant, 1 lamp, anything else bow.
        // A fourth name would need its own case there, or it would show a bow.
        string[] accessories = ["plant", "lamp", "bow"];
        for (int i = 0; i < accessories.Length; i++)
        {
            int kind = i;
            w.Add($"editor/things/{accessories[i]}.png", CellArt.Size, CellArt.Size, c => CellArt.Accessory(c, kind));
        }
        // Tied by index to CellArt.Collectable in the same way, with the bell as its fallback.
        string[] collectables = ["fish", "star", "bell"];
        for (int i = 0; i < collectables.Length; i++)
        {
            int kind = i;
            w.Add($"editor/things/{collectables[i]}.png", CellArt.Size, CellArt.Size, c => CellArt.Collectable(c, kind));
        }
        w.Add("editor/things/start.png", CellArt.Size, CellArt.Size, CellArt.PlayerStart);
        // The index is also the number of clockwise quarter turns from "down", so reordering
        // Directions would put names on the wrong pictures.
        for (int d = 0; d < CellArt.Directions.Length; d++)
        {
            int direction = d;
            w.Add($"editor/spawner/{CellArt.Directions[d]}.png", CellArt.Size, CellArt.Size, c => CellArt.Spawner(c, direction));
        }
        foreach (var (name, colour) in CellArt.Yarns)
            w.Add($"editor/spawner/yarn_{name}.png", CellArt.ItemSize, CellArt.ItemSize, c => CellArt.Yarn(c, colour));
        // The handles are laid out for 64 pixels: a bar 16 thick starting at 24 has its middle at
        // 32.
        w.Add("editor/grid/edge_right.png", 64, 64, c => CellArt.EdgeMarker(c, right: true));
        w.Add("editor/grid/edge_bottom.png", 64, 64, c => CellArt.EdgeMarker(c, right: false));

        w.Add("editor/ui/slot.png", EditorUiArt.SlotSize, EditorUiArt.SlotSize, EditorUiArt.Slot);
        w.Add("editor/ui/selected.png", EditorUiArt.SlotSize, EditorUiArt.SlotSize, EditorUiArt.Selected);
        w.Add("editor/ui/variants.png", EditorUiArt.BadgeSize, EditorUiArt.BadgeSize, EditorUiArt.Variants);
        // Each name is both the file name and the key that Round switches on; a name unknown there
        // is drawn as a left arrow.
        foreach (var glyph in new[] { "plus", "minus", "up", "down", "left", "right", "undo", "redo" })
            w.Add($"editor/ui/{glyph}.png", EditorUiArt.RoundSize, EditorUiArt.RoundSize, c => EditorUiArt.Round(c, glyph));
        w.Add("editor/ui/eraser.png", 100, 100, EditorUiArt.Eraser);
    }
}
