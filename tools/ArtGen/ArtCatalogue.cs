using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;

namespace KittenNap.ArtGen;

/// <summary>Every sprite of the game, by path. The folder layout is the naming scheme the game loads by.</summary>
public static class ArtCatalogue
{
    public static void DrawAll(SpriteWriter w)
    {
        foreach (var coat in Coat.All) Kittens(w, coat);
    }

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
