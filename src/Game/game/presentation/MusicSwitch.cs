using KittenNap.Engine;

/// <summary>
/// The stored music switch: music is on exactly when the integer under "isMusicDisabled" is 0, a missing key
/// counting as 0. It lives directly in the engine's preferences, not in the framework's entries.
/// </summary>
public static class MusicSwitch
{
    public const string PrefKey = "isMusicDisabled";

    public static bool IsMusicOn => Prefs.GetInt(PrefKey, 0) == 0;

    /// <summary>Stores 1 (off) or 0 (on).</summary>
    public static void Store(bool musicOn) => Prefs.SetInt(PrefKey, musicOn ? 0 : 1);
}
