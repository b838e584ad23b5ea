using System.Globalization;
using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

/// <summary>
/// Mends a stored value that the game cannot hold (a preferences file edited by hand or damaged) where its owner
/// first reads it: the sound value takes its place in the store, with a warning that names the key.
/// </summary>
public static class PrefsRepair
{
    /// <summary>Keeps a stored integer within [<paramref name="minimum"/>, <paramref name="maximum"/>]; below it reads as <paramref name="belowMinimum"/>.</summary>
    public static void KeepWithin(PrefsEntryInt entry, int minimum, int maximum, int belowMinimum)
    {
        if (!entry.HasValue) return;
        var stored = entry.Value;
        var sound = stored < minimum ? belowMinimum : Math.Min(stored, maximum);
        if (sound == stored) return;
        Warn(entry.Key, stored.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        entry.Value = sound;
    }

    /// <summary>Replaces the float stored at <paramref name="key"/> by <paramref name="sound"/> when they differ (NaN counts as different); answers the sound value.</summary>
    public static float Mend(string key, float stored, float sound)
    {
        if (stored.Equals(sound)) return sound;
        Warn(key, stored.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        Prefs.SetFloat(key, sound);
        return sound;
    }

    /// <summary>Replaces whatever is stored at <paramref name="key"/> (<paramref name="stored"/> as text) by the integer <paramref name="sound"/>.</summary>
    public static void MendInt(string key, string stored, int sound)
    {
        Warn(key, stored, sound.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(key, sound);
    }

    /// <summary>
    /// Replaces the text stored at <paramref name="key"/> by <paramref name="sound"/> when they differ; a
    /// <paramref name="stored"/> of null stands for a value of another kind than text, a <paramref name="sound"/> of
    /// null removes the key. Answers the sound value.
    /// </summary>
    public static string? MendText(string key, string? stored, string? sound)
    {
        if (stored is not null && stored == sound) return sound;
        var shown = stored is null ? "a value that is not text" : "\"" + stored + "\"";
        if (sound is null)
        {
            Log.Warning($"The stored preference \"{key}\" holds {shown}, which the game cannot use; it is removed.");
            Prefs.DeleteKey(key);
            return null;
        }
        Warn(key, shown, "\"" + sound + "\"");
        Prefs.SetString(key, sound);
        return sound;
    }

    private static void Warn(string key, string stored, string sound) =>
        Log.Warning($"The stored preference \"{key}\" holds {stored}, which the game cannot use; it is repaired to {sound}.");
}
