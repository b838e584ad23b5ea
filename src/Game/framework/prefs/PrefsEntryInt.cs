/*
 * Binds the base entry directly to the store's integer accessors, without any conversion.
 */
using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

public sealed class PrefsEntryInt : PrefsEntryBase<int>
{
    public PrefsEntryInt(string key) : this(key, 0) { }

    public PrefsEntryInt(string key, int defaultValue) : base(key, Prefs.GetInt, Prefs.SetInt, defaultValue) { }
}
