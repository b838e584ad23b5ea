using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The editor's auto-tiling switch, a raw integer of the preferences store: 0 (or absent) re-tiles the walls after
/// every placement ("active", shown red), anything else does not ("passive", shown blue).
/// </summary>
public static class CoolChecker
{
    public const string Key = "CoolChecker";
    public const string ActiveText = "active";
    public const string PassiveText = "passive";

    public static bool IsActive => Prefs.GetInt(Key) == 0;

    /// <summary>Stores 1 when the stored value is not 1, else 0.</summary>
    public static void Toggle() => Prefs.SetInt(Key, Prefs.GetInt(Key) == 1 ? 0 : 1);

    public static string Text => IsActive ? ActiveText : PassiveText;

    public static Color ColorOf(bool active) => active ? EditorWarning.Red : EditorWarning.Blue;
}
