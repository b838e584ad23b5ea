using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using KittenNap.ArtGen.Rooms;
using KittenNap.ArtGen.Things;

namespace KittenNap.ArtGen;

/// <summary>Every sprite of the game, by path. The folder layout is the naming scheme the game loads by.</summary>
public static class ArtCatalogue
{
    public static void DrawAll(SpriteWriter w)
    {
        foreach (var coat in Coat.All) Kittens(w, coat);
        foreach (var coat in Coat.Coloured) Mother(w, coat);
        foreach (var coat in Coat.All) Beds(w, coat);
        foreach (var coat in Coat.All)
            w.Add($"boxes/{coat.Name}.png", BoxArt.Width, BoxArt.Height, c => BoxArt.Draw(c, coat));
        foreach (var theme in RoomTheme.All.Append(RoomTheme.Tint)) Room(w, theme);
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
        w.Add(dir + "face_love.png", s, s, c => MotherArt.LoveFace(c, coat));
        w.Add(dir + "face_sleep.png", s, s, c => MotherArt.SleepFace(c, coat), new SpriteOptions(OwnEyes: true));
        w.Add(dir + "face_angry.png", s, s, c => MotherArt.AngryFace(c, coat));
        w.Add(dir + "eyes.png", s, s, c => MotherArt.Eyes(c, coat));
        foreach (var look in Enum.GetValues<BedLook>())
            w.Add(dir + $"bed_{LookName(look)}.png", MotherBedWidth, MotherBedHeight, c => BedArt.Draw(c, MotherBedWidth, MotherBedHeight, coat, look));
    }

    public const int MotherBedWidth = 416;
    public const int MotherBedHeight = 224;

    private static void Beds(SpriteWriter w, Coat coat)
    {
        foreach (var look in Enum.GetValues<BedLook>())
            w.Add($"beds/{coat.Name}/{LookName(look)}.png", BedArt.Width, BedArt.Height, c => BedArt.Draw(c, BedArt.Width, BedArt.Height, coat, look));
    }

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
