using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The level screen's help: the undo and the hint on their buttons, and the hint's two lights over the board, a broad
/// gold ring (two rings, one just inside the other) over the kitten to move and over the bed to send it to, each pulsing.
/// </summary>
internal static class LevelHelp
{
    /// <summary>A warm gold that tells a hint's lights from the keyboard's orange ring.</summary>
    private static readonly Color LightColour = new(1f, 0.84f, 0.22f);

    public static (MoveUndo Undo, MoveHint Hint) Build(GameManager game, LevelScreenUiParts ui, ExtraBedManager extraBed, bool trial)
    {
        var parts = ui.Help;
        var undo = parts.Undo.SceneObject.AddComponent<MoveUndo>();
        undo.gameManager = game;
        undo.button = parts.Undo;
        undo.buttonImage = parts.UndoImage;
        undo.readySprite = UiKit.Sprite("ui/button_undo");
        undo.idleSprite = parts.UndoImage.Sprite;
        undo.highlight = parts.UndoHighlight;
        undo.warnings = ui.Warnings;

        var hint = parts.Hint.SceneObject.AddComponent<MoveHint>();
        hint.gameManager = game;
        hint.button = parts.Hint;
        hint.isTrial = trial;
        hint.priceTag = parts.HintTag;
        hint.tagSprite = parts.HintTag.Sprite;
        hint.shortTagSprite = UiKit.Sprite("ui/price_tag_short");
        hint.digits = parts.HintDigits;
        hint.extraBedButton = extraBed;
        hint.kittenMarker = Light("Hint Kitten Light");
        hint.bedMarker = Light("Hint Bed Light");
        hint.Refresh();
        return (undo, hint);
    }

    private static SceneObject Light(string name)
    {
        var light = new SceneObject(name);
        var pulse = new SceneObject("Pulse", light.Transform);
        pulse.AddComponent<Pulse>().strength = 0.1f;
        foreach (var (part, size) in (ReadOnlySpan<(string, float)>)[("Ring", 1.08f), ("Inner Ring", 1.0f)])
            Art.Display(pulse.Transform, part, "fx/ring", System.Numerics.Vector3.Zero, size, 44, "UI").Color = LightColour;
        light.SetActive(false);
        return light;
    }
}
