using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>Where kittens and mother cats find the sprites of their colour.</summary>
public class CatManager : Asset
{
    public CatVisual[] allKitties = [];
    public MotherCatVisual[] allMotherCats = [];

    /// <summary>The visual of <paramref name="type"/>; the first one, with a warning, when the colour has none.</summary>
    public CatVisual? GetVisual(TouchableColor type)
    {
        foreach (var visual in allKitties)
            if (visual is not null && visual.catType == type) return visual;
        Log.Warning(string.Format("CatVisual not found! TouchableColor: {0}", type));
        return allKitties.Length > 0 ? allKitties[0] : null;
    }

    /// <summary>The mother visual of <paramref name="type"/>; the first one, with a warning, when the colour has none.</summary>
    public MotherCatVisual? GetMotherVisual(TouchableColor type)
    {
        foreach (var visual in allMotherCats)
            if (visual is not null && visual.catType == type) return visual;
        Log.Warning(string.Format("MotherCatVisual not found! TouchableColor: {0}", type));
        return allMotherCats.Length > 0 ? allMotherCats[0] : null;
    }
}
