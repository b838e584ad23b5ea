/*
 * Registers the game's sprites with a SpriteWriter, each as a path, a pixel size, a callback that
 * paints it and, where needed, options such as pivot or border. DrawAll is the entry point: it
 * loops over coats and themes and hands each to a helper that builds the folder name and adds that
 * folder's files. Room previews are painted from other sprites, fetched from the writer by path,
 * so those paths must match and are added before the preview. Many paths are made from coat,
 * theme, look and button names, so renaming one of those renames files.
 */
using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using KittenNap.ArtGen.Editor;
using KittenNap.ArtGen.Rooms;
using KittenNap.ArtGen.Rooms.Shop;
using KittenNap.ArtGen.Things;
using KittenNap.ArtGen.Ui;

namespace KittenNap.ArtGen;

/// <summary>Every sprite of the game, by path. The folder layout is the naming scheme the game loads by.</summary>
public static class ArtCatalogue
{
    /// <summary>
    /// Kittens, beds and boxes come in the coats of Coat.All, mothers only in those of
    /// Coat.Coloured.
    /// </summary>
    public static void DrawAll(SpriteWriter w)
    {
        foreach (var coat in Coat.All) Kittens(w, coat);
        foreach (var coat in Coat.Coloured) Mother(w, coat);
        foreach (var coat in Coat.All) Beds(w, coat);
        w.Add("beds/placeholder.png", BedArt.Width, BedArt.Height, BedArt.Placeholder, BedArt.KittenBedOptions);
        w.Add("beds/home_badge.png", BedArt.BadgeSize, BedArt.BadgeSize, c => BedArt.DrawBadge(c, Coat.None, home: true), BedArt.BadgeOptions);
        foreach (var coat in Coat.All)
        {
            w.Add($"boxes/{coat.Name}.png", BoxArt.Width, BoxArt.Height, c => BoxArt.Draw(c, coat));
            // Each narrower box adds its beds value to the file name; a value of 3 gives
            // boxes/NAME_3.png beside the full-width boxes/NAME.png.
            foreach (var (beds, width) in BoxArt.Narrower)
                w.Add($"boxes/{coat.Name}_{beds}.png", width, BoxArt.Height, c => BoxArt.Draw(c, coat, width));
        }
        // Tint is appended so that it gets the same wall, floor and rug sprites as the listed
        // themes.
        foreach (var theme in RoomTheme.All.Append(RoomTheme.Tint)) Room(w, theme);
        // Comes after the theme rooms, because the cosy preview is painted from the first theme's
        // wall, floor and rug.
        ShopRooms(w);
        Effects(w);
        Interface(w);
        Splash(w);
        w.Add("ui/icon.png", IconArt.Size, IconArt.Size, IconArt.Draw);
        EditorCatalogue.DrawAll(w);
    }

    private static void Effects(SpriteWriter w)
    {
        w.Add("fx/heart.png", 96, 96, c => FxArt.Heart(c, 96));
        w.Add("fx/sparkle.png", 96, 96, c => FxArt.Sparkle(c, 96));
        w.Add("fx/star.png", 96, 96, c => FxArt.Star(c, 96));
        w.Add("fx/ring.png", 256, 256, c => FxArt.Ring(c, 256));
        w.Add("fx/glow.png", 256, 256, c => FxArt.Glow(c, 256));
        w.Add("fx/dot.png", 32, 32, c => FxArt.Dot(c, 32));
        // The pivot is at the end of the width and halfway along the height: x 256, y 32 of the
        // 256 by 64 image.
        w.Add("fx/trail.png", 256, 64, c => FxArt.Trail(c, 256, 64), new SpriteOptions(PivotX: 1f, PivotY: 0.5f));
        w.Add("fx/zzz.png", 96, 96, c => FxArt.Zzz(c, 96));
        w.Add("fx/tear.png", 48, 48, c => FxArt.Tear(c, 48));
        w.Add("fx/anger.png", 96, 96, c => FxArt.Anger(c, 96));
        w.Add("fx/puff.png", 96, 96, c => FxArt.Puff(c, 96));
        w.Add("fx/hand.png", HandArt.Size, HandArt.Size, HandArt.Carry, new SpriteOptions(PivotX: 0.5f, PivotY: 0.15f));
        w.Add("ui/pointer.png", HandArt.Size, HandArt.Size, HandArt.Pointer, new SpriteOptions(PivotX: 0.45f, PivotY: 0.9f));
    }

    private static void Interface(SpriteWriter w)
    {
        foreach (var (name, colour, isSwitch) in ButtonArt.Buttons)
        {
            w.Add($"ui/button_{name}.png", ButtonArt.Size, ButtonArt.Size, c => ButtonArt.Draw(c, name, colour, off: false, isSwitch));
            w.Add($"ui/button_{name}_off.png", ButtonArt.Size, ButtonArt.Size, c => ButtonArt.Draw(c, name, colour, off: true, isSwitch));
        }
        w.Add("ui/closed.png", ButtonArt.Size, ButtonArt.Size, ButtonArt.ClosedMark);
        // The border keeps 64 pixels on each side unstretched when the panel is resized, leaving
        // 256 - 64 - 64 = 128 in the middle to stretch.
        w.Add("ui/panel.png", 256, 256, c => PanelArt.Panel(c, 256, 256), new SpriteOptions(Border: [64, 64, 64, 64]));
        w.Add("ui/panel_success.png", 840, 760, c => PanelArt.SuccessPanel(c, 840, 760));
        w.Add("ui/white.png", 1, 1, c => c.Clear(SkiaSharp.SKColors.White));
        w.Add("ui/rounded.png", 64, 64, c => PanelArt.WhiteRounded(c, 64), new SpriteOptions(Border: [24, 24, 24, 24]));
        w.Add("ui/circle.png", 128, 128, c => PanelArt.WhiteCircle(c, 128));
        // With borders of 72 and 40, a 384 by 144 pill keeps a middle of 240 by 64 to stretch.
        foreach (var (name, hex) in (ReadOnlySpan<(string, string)>)[("green", "#86D48E"), ("pink", "#FF8FA8"), ("blue", "#7CC6F0")])
            w.Add($"ui/pill_{name}.png", 384, 144, c => PanelArt.Pill(c, 384, 144, Gfx.Hex(hex)), new SpriteOptions(Border: [72, 40, 72, 40]));
        w.Add("ui/toggle_on.png", 160, 96, c => PanelArt.Toggle(c, on: true));
        w.Add("ui/toggle_off.png", 160, 96, c => PanelArt.Toggle(c, on: false));
        w.Add("ui/coin.png", 128, 128, c => PanelArt.Coin(c, 128));
        w.Add("ui/currency_bar.png", 320, 96, c => PanelArt.CurrencyBar(c, 320, 96), new SpriteOptions(Border: [48, 40, 48, 40]));
        w.Add("ui/extra_bed_offer.png", 256, 256, PanelArt.ExtraBedOffer);
        RewardArt.AddTo(w);
        w.Add("ui/star.png", 128, 128, c => PanelArt.StarShape(c, 64, 66, 54));
        w.Add("ui/lock.png", MapArt.Size, MapArt.Size, MapArt.Lock);
        w.Add("ui/calendar.png", MapArt.Size, MapArt.Size, MapArt.Calendar);
    }

    private static void Splash(SpriteWriter w)
    {
        w.Add("splash/logo.png", LogoArt.Width, LogoArt.Height, LogoArt.Logo);
        for (int i = 0; i < LogoArt.FrameCount; i++)
        {
            // A for loop shares one i among its callbacks, so each takes its own copy; a callback
            // run after the loop would otherwise ask for frame FrameCount. The foreach variables
            // elsewhere are new in each round and need no copy.
            int frame = i;
            w.Add($"splash/frame_{i:00}.png", LogoArt.Width, LogoArt.Height, c => LogoArt.Frame(c, frame));
        }
    }

    /// <summary>
    /// The rooms the theme shop sells, and a preview of each for the shop; the free cosy room's preview shows the first
    /// of the rooms the levels cycle through.
    /// </summary>
    private static void ShopRooms(SpriteWriter w)
    {
        // The preview's folder is fixed as cosy, but its images come from whichever theme is first
        // in RoomTheme.All, so reordering that list changes this preview.
        var cosy = RoomTheme.All[0].Name;
        w.Add("rooms/cosy/preview.png", RoomPreview.Width, RoomPreview.Height,
            c => RoomPreview.Draw(c, w.Image($"rooms/{cosy}/wall.png"), w.Image($"rooms/{cosy}/floor.png"), w.Image($"rooms/{cosy}/rug.png")));
        foreach (var room in ShopRoom.All)
        {
            string dir = $"rooms/{room.Id}/";
            w.Add(dir + "wall.png", RoomArt.Tile, RoomArt.Tile, room.Wall);
            w.Add(dir + "floor.png", RoomArt.Tile, RoomArt.Tile, room.Floor);
            w.Add(dir + "rug.png", RoomArt.RugWidth, RoomArt.RugHeight, room.Rug);
            w.Add(dir + "wall_decor.png", ShopRoom.DecorSize, ShopRoom.DecorSize, room.WallDecor);
            w.Add(dir + "floor_decor.png", ShopRoom.StandWidth, ShopRoom.StandHeight, room.FloorDecor, new SpriteOptions(PivotY: 0));
            // Added after its five parts. The images are asked for inside the callback, so when
            // the preview is painted and not when it is registered.
            w.Add(dir + "preview.png", RoomPreview.Width, RoomPreview.Height, c => RoomPreview.Draw(c,
                w.Image(dir + "wall.png"), w.Image(dir + "floor.png"), w.Image(dir + "rug.png"), w.Image(dir + "wall_decor.png"), w.Image(dir + "floor_decor.png")));
        }
    }

    private static void Room(SpriteWriter w, RoomTheme t)
    {
        string dir = $"rooms/{t.Name}/";
        w.Add(dir + "wall.png", RoomArt.Tile, RoomArt.Tile, c => RoomArt.Wall(c, t));
        w.Add(dir + "floor.png", RoomArt.Tile, RoomArt.Tile, c => RoomArt.Floor(c, t));
        w.Add(dir + "rug.png", RoomArt.RugWidth, RoomArt.RugHeight, c => RoomArt.Rug(c, t));
    }

    private static void Mother(SpriteWriter w, Coat coat)
    {
        const int s = MotherArt.Size;
        string dir = $"mothers/{coat.Name}/";
        w.Add(dir + "body.png", s, s, c => MotherArt.Body(c, coat));
        w.Add(dir + "face.png", s, s, c => MotherArt.Face(c, coat));
        // OwnEyes is set on the three mood faces; the plain face goes without it, and eyes.png is
        // a sprite of its own.
        w.Add(dir + "face_love.png", s, s, c => MotherArt.LoveFace(c, coat), new SpriteOptions(OwnEyes: true));
        w.Add(dir + "face_sleep.png", s, s, c => MotherArt.SleepFace(c, coat), new SpriteOptions(OwnEyes: true));
        w.Add(dir + "face_angry.png", s, s, c => MotherArt.AngryFace(c, coat), new SpriteOptions(OwnEyes: true));
        w.Add(dir + "eyes.png", s, s, c => MotherArt.Eyes(c, coat));
        // A new BedLook member adds a bed here for each coloured mother and in Beds for each coat,
        // so both bed painters must handle it.
        foreach (var look in Enum.GetValues<BedLook>())
            w.Add(dir + $"bed_{LookName(look)}.png", MotherBedWidth, MotherBedHeight, c => BedArt.DrawMotherBed(c, MotherBedWidth, MotherBedHeight, coat, look));
    }

    /// <summary>
    /// Size in pixels of a mother's bed, given both to the sprite and to the painter so that the
    /// drawing matches its canvas.
    /// </summary>
    public const int MotherBedWidth = 416;
    public const int MotherBedHeight = 224;

    private static void Beds(SpriteWriter w, Coat coat)
    {
        foreach (var look in Enum.GetValues<BedLook>())
            w.Add($"beds/{coat.Name}/{LookName(look)}.png", BedArt.Width, BedArt.Height, c => BedArt.DrawKittenBed(c, coat, look), BedArt.KittenBedOptions);
        // A coat with Id 0 gets beds but no badge here; the home badge is added once, in DrawAll.
        if (coat.Id != 0)
            w.Add($"beds/{coat.Name}/badge.png", BedArt.BadgeSize, BedArt.BadgeSize, c => BedArt.DrawBadge(c, coat, home: false), BedArt.BadgeOptions);
    }

    /// <summary>
    /// Part of the bed file names, so renaming a BedLook member renames files. Invariant lower case
    /// keeps the names the same under any system culture.
    /// </summary>
    public static string LookName(BedLook look) => look.ToString().ToLowerInvariant();

    private static void Kittens(SpriteWriter w, Coat coat)
    {
        const int s = KittenArt.Size;
        string dir = $"kittens/{coat.Name}/";
        w.Add(dir + "idle.png", s, s, c => KittenArt.Idle(c, coat));
        w.Add(dir + "face.png", s, s, c => KittenArt.Face(c, coat));
        w.Add(dir + "face_cry.png", s, s, c => KittenArt.CryFace(c, coat));
        w.Add(dir + "eyes.png", s, s, c => KittenArt.Eyes(c, coat));
        w.Add(dir + "on_feet.png", s, s, c => KittenArt.OnFeet(c, coat), new SpriteOptions(OwnEyes: true));
        w.Add(dir + "carry.png", s, s, c => KittenArt.Carry(c, coat), new SpriteOptions(OwnEyes: true));
        w.Add(dir + "sleep.png", s, s, c => KittenArt.Sleep(c, coat), new SpriteOptions(OwnEyes: true));
    }
}
