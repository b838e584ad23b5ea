/*
 * Covers typed entries over the key-value Prefs store and the fixed set that PrefsGateway exposes.
 * An entry holds a key and a default; its Value goes to the store on each access, and the default
 * stands in while the key is absent. Tests that touch stored values create a HeadlessHost first
 * and compare what the entry says with what Prefs holds directly.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Core;

namespace KittenNap.Game.Tests.Framework;

public class PrefsEntriesTests
{
    [Fact]
    public void A_fresh_install_reads_every_gateway_default()
    {
        using var host = new HeadlessHost();

        Assert.Equal(-1, PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value);
        Assert.Equal(-1, PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value);
        Assert.False(PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value);
        Assert.True(PrefsGateway.SoundManagement.IsSoundOn.Value);
        Assert.True(PrefsGateway.HapticManagement.IsHapticOn.Value);
        // HasValue is checked after the reads above, which shows that reading a default does not
        // write it to the store.
        Assert.False(PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.HasValue);
        Assert.False(PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.HasValue);
        Assert.False(PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.HasValue);
        Assert.False(PrefsGateway.SoundManagement.IsSoundOn.HasValue);
        Assert.False(PrefsGateway.HapticManagement.IsHapticOn.HasValue);
    }

    [Fact]
    public void Gateway_keys_are_the_persisted_keys()
    {
        // Saved data is found by these exact strings, so changing one makes existing players fall
        // back to the default for that value.
        Assert.Equal("Mavrin.Velkor__LastSuccessfulLevelIndex", PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Key);
        Assert.Equal("Mavrin.Velkor__DidCompleteAtLeastOnce", PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Key);
        Assert.Equal("Mavrin.Velkor__LastSuccessfulVirtualLevelIndex", PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Key);
        Assert.Equal("Mavrin.Velkor__IsSoundOn", PrefsGateway.SoundManagement.IsSoundOn.Key);
        Assert.Equal("Mavrin.Velkor__IsHapticOn", PrefsGateway.HapticManagement.IsHapticOn.Key);
        Assert.Equal("Mavrin.Velkor__Prestige Level", Constants.PrefsKeys.PrestigeLevel);
        // The gateway hands out one shared entry object, not a new one per access.
        Assert.Same(PrefsGateway.SoundManagement.IsSoundOn, PrefsGateway.SoundManagement.IsSoundOn);
    }

    [Fact]
    public void Booleans_are_stored_as_integers_and_any_non_zero_reads_true()
    {
        using var host = new HeadlessHost();
        var entry = new PrefsEntryBool("flag");

        entry.Value = true;
        Assert.Equal(1, Prefs.GetInt("flag"));
        entry.Value = false;
        Assert.Equal(0, Prefs.GetInt("flag"));
        // Writing 5 straight to the store bypasses the entry, which itself writes only 1 or 0;
        // reading still treats it as true.
        Prefs.SetInt("flag", 5);
        Assert.True(entry.Value);
    }

    [Fact]
    public void Every_write_reports_old_and_new_values_even_when_equal()
    {
        using var host = new HeadlessHost();
        var entry = new PrefsEntryInt("count", 7);
        var reports = new List<(int, int)>();
        entry.OnValueSet = (oldValue, newValue) => reports.Add((oldValue, newValue));

        entry.Value = 3;
        entry.Value = 3;

        // The first old value is 7, the default, because nothing was stored yet. The second write
        // changes nothing but is still reported as (3, 3), so a listener that cares about real
        // changes must compare the two itself.
        Assert.Equal([(7, 3), (3, 3)], reports);
        Assert.Equal(3, Prefs.GetInt("count"));
    }

    [Fact]
    public void Delete_brings_the_default_back()
    {
        using var host = new HeadlessHost();
        var sound = PrefsGateway.SoundManagement.IsSoundOn;
        // Stores the opposite of the default, so that the true read after Delete can come only
        // from the default and not from a leftover value.
        sound.Value = false;
        Assert.True(sound.HasValue);
        Assert.False(sound.Value);

        sound.Delete();

        Assert.False(sound.HasValue);
        Assert.True(sound.Value);
    }

    [Fact]
    public void Entries_read_the_store_on_every_access_with_their_defaults()
    {
        using var host = new HeadlessHost();
        var text = new PrefsEntryString("text");
        var named = new PrefsEntryString("named", "none yet");
        var number = new PrefsEntryFloat("number");
        var withDefault = new PrefsEntryFloat("scaled", 1.5f);

        // Without a given default a string entry reads null and a float entry reads 0, so callers
        // of the former must handle null.
        Assert.Null(text.Value);
        Assert.Equal("none yet", named.Value);
        Assert.Equal(0f, number.Value);
        Assert.Equal(1.5f, withDefault.Value);

        // These writes go around the entries that were just read, so an entry that cached its
        // first read would fail here.
        Prefs.SetString("text", "stored");
        Prefs.SetFloat("number", 2.25f);
        Assert.Equal("stored", text.Value);
        Assert.Equal(2.25f, number.Value);

        named.Value = "written";
        Assert.Equal("written", Prefs.GetString("named"));
    }
}
