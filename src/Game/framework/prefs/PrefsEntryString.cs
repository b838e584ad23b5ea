using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

/// <summary>A text entry; with the key-only constructor it reads as null while the key is absent.</summary>
public sealed class PrefsEntryString : PrefsEntryBase<string?>
{
    public PrefsEntryString(string key) : this(key, null) { }

    public PrefsEntryString(string key, string? defaultValue) : base(key, Get, Set, defaultValue) { }

    // The store hands back whatever default it is given, null included.
    private static string? Get(string key, string? defaultValue) => Prefs.GetString(key, defaultValue!);

    private static void Set(string key, string? value) => Prefs.SetString(key, value ?? "");
}
