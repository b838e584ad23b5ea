using System.Diagnostics;
using KittenNap.Engine;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.Bench;

/// <summary>Cost and allocation of an emit with logging off, to ten listeners.</summary>
internal static class EventBusBench
{
    private readonly record struct Tick(int Value);

    private sealed class Listener
    {
        public long Sum;

        public void Handle(object sender, Tick e) => Sum += e.Value;
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        Resources.Add("ModuleRegistry", new ModuleRegistry { modules = [new EventBusConfigModule { LogEmit = false }] });
        StartupHooks.RunAll([typeof(ModuleRegistry).Assembly]);
        var listeners = Enumerable.Range(0, 10).Select(_ => new Listener()).ToArray();
        foreach (var listener in listeners) EventBus<Tick>.AddListener(listener.Handle);
        var sender = new object();
        const int emits = 1_000_000;
        // The first round lets the JIT settle on its optimised code; the second is measured.
        EmitMany(sender, emits);
        var watch = new Stopwatch();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        EmitMany(sender, emits);
        watch.Stop();
        // Read before formatting: building the text allocates.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"eventbus: {watch.Elapsed.TotalMilliseconds * 1_000_000 / emits:F1} ns/emit to {listeners.Length} listeners, " +
                          $"{bytes} bytes allocated over {emits} emits");
    }

    private static void EmitMany(object sender, int count)
    {
        for (var i = 0; i < count; i++) EventBus<Tick>.Emit(sender, new Tick(1));
    }
}
