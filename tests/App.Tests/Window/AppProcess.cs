using System.Diagnostics;

namespace KittenNap.App.Tests.Window;

/// <summary>Runs the built app (copied beside the tests) with an argument list and collects what it printed.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the app as built beside the tests (JIT), or the executable <paramref name="native"/> names (a Windows one
    /// under <paramref name="wine"/>).
    /// </summary>
    public static Result Run(IEnumerable<string> args, string? display, TimeSpan timeout, string? native = null, string? workingDirectory = null, WinePrefix? wine = null)
    {
        using var running = Start(args, display, native, workingDirectory, wine);
        return running.Wait(timeout);
    }

    /// <summary>A run of the app under way; <see cref="Wait"/> collects what it printed.</summary>
    public sealed class Running(Process process, Task<string> output, Task<string> errors) : IDisposable
    {
        public bool HasExited => process.HasExited;

        /// <summary>The process's id, which its window carries (_NET_WM_PID).</summary>
        public int Id => process.Id;

        /// <summary>Ends the process at once, as a crash or a kill -9 would: nothing of it runs on.</summary>
        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public Result Wait(TimeSpan timeout)
        {
            if (!process.WaitForExit((int)timeout.TotalMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The app did not finish within {timeout.TotalSeconds} s.\n{errors.Result}");
            }
            return new Result(process.ExitCode, output.Result, errors.Result);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    public static Running Start(IEnumerable<string> args, string? display, string? native = null, string? workingDirectory = null, WinePrefix? wine = null)
    {
        var folder = AppContext.BaseDirectory;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(native ?? dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? folder,
        };
        if (native is null) start.ArgumentList.Add(Path.Combine(folder, "KittenNap.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display is not null) start.Environment["DISPLAY"] = display;
        if (wine is not null) wine.Wrap(start, native ?? throw new ArgumentException("Wine runs a Windows executable.", nameof(native)));
        var process = Process.Start(start)!;
        return new Running(process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }
}
