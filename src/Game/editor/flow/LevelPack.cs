using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The level pack the editor adds to, installed by the app; none in a run that has none (tests, tools).</summary>
public static class LevelPack
{
    public static ILevelPack? Current { get; private set; }

    static LevelPack() => EngineState.OnReset(() => Current = null);

    public static void Install(ILevelPack? pack) => Current = pack;
}
