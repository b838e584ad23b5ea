using System.Runtime.ExceptionServices;

namespace KittenNap.Engine.Desktop;

/// <summary>The game's start-up on a worker thread while the window opens; its failure is thrown again on the host's thread.</summary>
internal sealed class StartupWork
{
    private readonly Thread? _thread;
    private ExceptionDispatchInfo? _failure;

    private StartupWork(Action? work)
    {
        if (work is null) return;
        _thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            Name = "Start-up",
            IsBackground = true,
        };
        _thread.Start();
    }

    public static StartupWork Begin(Action? work) => new(work);

    public void Wait() => _thread?.Join();

    public void Rethrow() => _failure?.Throw();
}
