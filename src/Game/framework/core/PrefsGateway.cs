namespace Mavrin.Velkor.Core;

/// <summary>
/// The framework's shared preference entries; each nested class creates its entries on first use. An entry holds no
/// value, only the callback its owner may attach, which a new host clears.
/// </summary>
public static class PrefsGateway
{
    public static class LevelManagement
    {
        public static readonly PrefsEntryInt LastSuccessfulLevelIndex = new(Constants.PrefsKeys.LastSuccessfulLevelIndex, -1);
        public static readonly PrefsEntryBool DidCompleteAtLeastOnce = new(Constants.PrefsKeys.DidCompleteAtLeastOnce, false);
        public static readonly PrefsEntryInt LastSuccessfulVirtualLevelIndex = new(Constants.PrefsKeys.LastSuccessfulVirtualLevelIndex, -1);

        static LevelManagement() => KittenNap.Engine.EngineState.OnReset(static () =>
        {
            LastSuccessfulLevelIndex.OnValueSet = null;
            DidCompleteAtLeastOnce.OnValueSet = null;
            LastSuccessfulVirtualLevelIndex.OnValueSet = null;
        });
    }

    public static class SoundManagement
    {
        public static readonly PrefsEntryBool IsSoundOn = new(Constants.PrefsKeys.IsSoundOn, true);

        static SoundManagement() => KittenNap.Engine.EngineState.OnReset(static () => IsSoundOn.OnValueSet = null);
    }

    public static class HapticManagement
    {
        public static readonly PrefsEntryBool IsHapticOn = new(Constants.PrefsKeys.IsHapticOn, true);

        static HapticManagement() => KittenNap.Engine.EngineState.OnReset(static () => IsHapticOn.OnValueSet = null);
    }
}
