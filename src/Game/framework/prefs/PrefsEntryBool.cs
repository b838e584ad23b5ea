using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

/// <summary>A boolean stored as the integer 1 or 0; any non-zero integer reads as true.</summary>
public sealed class PrefsEntryBool : PrefsEntryBase<bool>
{
    public PrefsEntryBool(string key) : this(key, false) { }

    public PrefsEntryBool(string key, bool defaultValue) : base(key, Get, Set, defaultValue) { }

    private static bool Get(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    private static void Set(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
