using KittenNap.App.Screens;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>Builds the level screen's buttons, panels and labels, hands them to the level's controller, and adds the developer menu's corner.</summary>
internal static class LevelScreenUiBinding
{
    public static LevelScreenUiParts Bind(GameManager game)
    {
        var ui = LevelScreenUi.Build();
        LevelScreenUi.Connect(ui, game);
        DevMenuTemplate.AddTrigger();
        return ui;
    }
}
