using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Screens;

/// <summary>A level screen made of the real interface, a <see cref="GameManager"/> and its input object, connected.</summary>
internal sealed record LevelScreen(LevelScreenUiParts Ui, GameManager Game, SceneObject Input)
{
    public static LevelScreen Open(HeadlessHost host, bool withTrigger = false, string path = "Level Screen Under Test") =>
        ScreenBoot.Open(host, () =>
        {
            var ui = LevelScreenUi.Build();
            var input = new SceneObject("Input System");
            var game = new SceneObject("Game Manager").AddComponent<GameManager>();
            game.InputSystem = input;
            LevelScreenUi.Connect(ui, game);
            if (withTrigger) DevMenuTemplate.AddTrigger();
            return new LevelScreen(ui, game, input);
        }, path);

    public static Vector2 CentreOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Taps the centre of <paramref name="c"/>, then runs one more frame so that a load it asked for is applied.</summary>
    public static void Tap(HeadlessHost host, Component c)
    {
        host.Tap(CentreOf(c));
        host.Step();
    }

    public static void Press(HeadlessHost host, Key key)
    {
        host.ScriptedInput.PressKey(key);
        host.Step(2);
    }
}
