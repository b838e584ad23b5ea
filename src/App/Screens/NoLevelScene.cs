using System.Numerics;
using KittenNap.Engine;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>Where the game stops when it has no level it can read: a plain screen that says so and what to do.</summary>
public static class NoLevelScene
{
    public const string Name = "No Level";
    public const string Title = "No level to play";
    public const string Advice = "Kitten Nap could not read any of its levels.\nReinstalling the game brings them back.";

    private static string _reason = "";

    static NoLevelScene() => EngineState.OnReset(static () => _reason = "");

    /// <summary>Opens the screen with the reason the loader gave.</summary>
    public static void Show(string reason)
    {
        _reason = reason;
        Log.Error($"The game cannot go on: {reason}");
        SceneManager.LoadScene(Name);
    }

    public static void Build(Scene scene)
    {
        WorldView.FixedBackground = SplashScene.Background;
        var canvas = Canvas.Create("No Level");
        var backdrop = new SceneObject("Background", canvas.Transform);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<Image>().Color = SplashScene.Background;
        Label(canvas.Transform, "Title", Title, 80, Ink, Centre, new Vector2(0, 180), new Vector2(960, 120));
        var advice = UiBuilder.Label(canvas.Transform, "Advice", Advice, 48, Ink, Centre, new Vector2(0, 0), new Vector2(940, 200));
        advice.Wrap = true;
        var reason = UiBuilder.Label(canvas.Transform, "Reason", _reason, 36, Ink, Centre, new Vector2(0, -170), new Vector2(940, 120));
        reason.Wrap = true;
    }
}
