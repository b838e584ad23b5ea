/*
 * Holds compile-time strings for the framework's names, error text and preference keys.
 * PrefsGateway builds its shared entries from the keys, so these strings decide where stored
 * settings are found.
 */
namespace Mavrin.Velkor.Core;

public static class Constants
{
    public const string Mavrin = "Mavrin";
    public const string FrameworkName = "Mavrin.Velkor";

    public static class Errors
    {
        private const string PleaseReport = "Please report it as soon as possible.";
        public const string InternalFramework = "This is an internal error in the " + FrameworkName + " framework. " + PleaseReport;
    }

    /// <summary>Keys of the preferences store that the framework's shared entries use.</summary>
    public static class PrefsKeys
    {
        /// <summary>
        /// Part of each key below; changing it makes values stored under the old keys unreachable,
        /// so entries read their defaults.
        /// </summary>
        public const string PrefsKeyPrefix = "Mavrin.Velkor__";
        /// <summary>
        /// The key follows the constant's own name through nameof, here
        /// "Mavrin.Velkor__LastSuccessfulLevelIndex", so renaming the constant also changes the
        /// key.
        /// </summary>
        public const string LastSuccessfulLevelIndex = PrefsKeyPrefix + nameof(LastSuccessfulLevelIndex);
        public const string DidCompleteAtLeastOnce = PrefsKeyPrefix + nameof(DidCompleteAtLeastOnce);
        public const string LastSuccessfulVirtualLevelIndex = PrefsKeyPrefix + nameof(LastSuccessfulVirtualLevelIndex);
        public const string IsSoundOn = PrefsKeyPrefix + nameof(IsSoundOn);
        public const string IsHapticOn = PrefsKeyPrefix + nameof(IsHapticOn);

        /// <summary>Reserved; nothing reads or writes it.</summary>
        public const string PrestigeLevel = PrefsKeyPrefix + "Prestige Level";
    }
}
