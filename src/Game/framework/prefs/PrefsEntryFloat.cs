/*
 * Binds the base entry directly to the store's float accessors, with no conversion in between.
 */
using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

public sealed class PrefsEntryFloat : PrefsEntryBase<float>
{
    public PrefsEntryFloat(string key) : this(key, 0f) { }

    public PrefsEntryFloat(string key, float defaultValue) : base(key, Prefs.GetFloat, Prefs.SetFloat, defaultValue) { }
}
