using KittenNap.App.Content;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.App.Editor;

/// <summary>
/// A level code read into the editor's grid and written out again, without a window: what the editor would make of a
/// code (its grid re-tiled, its cells as the editor keeps them), or the editor's reason for refusing it.
/// </summary>
internal static class CodeRecode
{
    public sealed record Result(string? Code, string? Refusal);

    public static Result Run(string code, string contentRoot)
    {
        using var host = new HeadlessHost();
        GameContent.Install(contentRoot);
        ProjectSettings.Apply();
        GameScenes.RegisterAll();
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
        SceneManager.LoadScene(EditorScene.Name);
        host.Step(2);

        var warnings = new List<SendWarningEvent>();
        EventListener<SendWarningEvent> listen = (_, e) => warnings.Add(e);
        EventBus<SendWarningEvent>.AddListener(listen);
        try
        {
            var decoder = SceneObject.FindFirst<LevelDecoder>()!;
            var encoder = SceneObject.FindFirst<LevelEncoder>()!;
            decoder.lvlCodeIF!.Text = code;
            decoder.CheckForDecode();
            if (warnings.LastOrDefault() is { } refusal && refusal.color == EditorWarning.Red) return new Result(null, refusal.message);
            encoder.levelCode = "";
            encoder.EncodeLevel();
            if (encoder.levelCode.Length == 0) return new Result(null, warnings.LastOrDefault().message ?? "The level could not be encoded.");
            return new Result(encoder.levelCode, null);
        }
        finally
        {
            EventBus<SendWarningEvent>.RemoveListener(listen);
        }
    }
}
