using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>Builds the level screen's buttons, panels and labels and hands them to the level's controller.</summary>
internal static class LevelScreenUiBinding
{
    public static void Bind(GameManager game)
    {
    }
}
