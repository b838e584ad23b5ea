using System.Diagnostics;
using KittenNap.App.Content;
using KittenNap.App.Levels;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>
/// The editor's level pack: runs this program's own `levels add CODE --content DIR` as a process of its own (the
/// authoring command writes the level file and lists it, or refuses the code and writes nothing), without a shell,
/// and reports the level it wrote or the command's reason for refusing.
/// </summary>
public sealed class LevelsAddProcess(string contentRoot, string? executable = null, IReadOnlyList<string>? leadingArguments = null) : ILevelPack
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The pack of the content folder the game reads (the repository's in a build of it, else the one beside the executable).</summary>
    public static LevelsAddProcess ForThisProgram()
    {
        var (executable, leading) = ThisProgram();
        return new LevelsAddProcess(GameContent.Root, executable, leading);
    }

    public string ContentRoot => contentRoot;

    public Task<LevelPackResult> AddAsync(string code) => Task.Run(() => Add(code));

    /// <summary>The running game reads the pack it plays again: the level files' scenes and the level list.</summary>
    public void Refresh()
    {
        if (!string.Equals(Path.GetFullPath(contentRoot), Path.GetFullPath(GameContent.Root), StringComparison.Ordinal)) return;
        try
        {
            LevelScenes.RegisterAll();
            var entries = new LevelDatabaseFile(contentRoot).Read();
            Mavrin.Velkor.LevelManagement.SceneLevelDatabase.Instance.Reload(
                entries.Select(e => new Mavrin.Velkor.LevelManagement.SceneLevel(e.SceneReference, e.Type)).ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            KittenNap.Engine.Log.Warning($"The level list could not be read again after the addition: {e.Message}");
        }
    }

    private LevelPackResult Add(string code)
    {
        var (program, leading) = executable is null ? ThisProgram() : (executable, leadingArguments ?? []);
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var arg in leading) start.ArgumentList.Add(arg);
        foreach (var arg in new[] { "levels", "add", code, "--content", contentRoot }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{program}' could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            return new LevelPackResult(false, "Not added: the level pack took too long to write.");
        }
        var said = FirstLine(output.Result);
        if (process.ExitCode == 0)
        {
            // "Level 43: 5 kittens, written to ..."
            var name = said.Split(':')[0];
            return new LevelPackResult(true, $"Added to the level pack as {name}");
        }
        return new LevelPackResult(false, "Not added: " + (FirstLine(errors.Result) is { Length: > 0 } why ? why : said));
    }

    private static string FirstLine(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";

    /// <summary>This program as it can be started again: its own executable, or the runtime with its assembly.</summary>
    private static (string Executable, IReadOnlyList<string> Leading) ThisProgram()
    {
        var process = Environment.ProcessPath ?? "dotnet";
        if (Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return (process, [Path.Combine(AppContext.BaseDirectory, "KittenNap.dll")]);
        return (process, []);
    }
}
