namespace KittenNap.Engine;

/// <summary>
/// The table of the 32 object layers and their names. Layers 0, 1, 2, 4 and 5 are built in; the game
/// names its own layers in the free slots (3 and 6 to 31) at start-up with <see cref="Define"/>.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    /// <summary>The layer named <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of <paramref name="layer"/>; empty for an unnamed or impossible layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    public static bool IsBuiltIn(int layer) => layer is Default or TransparentFX or IgnoreRaycast or Water or UI;

    /// <summary>
    /// Names a free layer slot (3 or 6 to 31); defining the same name again is harmless. A built-in slot,
    /// an impossible layer or a name another layer already has is refused with an error and changes nothing.
    /// </summary>
    public static bool Define(int layer, string name)
    {
        if (layer is < 0 or >= Count)
        {
            Log.Error($"Layer {layer} cannot be named '{name}': layers run from 0 to {Count - 1}.");
            return false;
        }
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error($"Layer {layer} needs a name.");
            return false;
        }
        if (Names[layer] == name) return true;
        if (IsBuiltIn(layer))
        {
            Log.Error($"Layer {layer} is the built-in layer '{Names[layer]}' and cannot be renamed to '{name}'.");
            return false;
        }
        var existing = NameToLayer(name);
        if (existing >= 0)
        {
            Log.Error($"Layer name '{name}' is already taken by layer {existing}.");
            return false;
        }
        Names[layer] = name;
        return true;
    }

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
    }
}
