/*
 * Fixes the contract of the static EventBus: the order of calls, what happens when listeners
 * change the bus during an emit, the log lines, and the need for a bound config module. The bus is
 * shared by the whole process, so a test starts a HeadlessHost to begin with an empty bus, then
 * boots the bus before using it. Most tests register Probe listeners that write their names into
 * one list, and that list is compared with the expected order of calls. Probe.OnCall is the hook
 * through which a listener removes, adds, emits or throws in the middle of a walk.
 */
using KittenNap.Engine;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.Game.Tests.Framework;

public class EventBusTests
{
    // Internal, not private: generated summary tables cannot name a struct nested privately in another type.
    internal readonly record struct Ping(int Value);

    internal readonly record struct Pong;

    /// <summary>A named listener whose handler can be told to do something to the bus mid-emit.</summary>
    private sealed class Probe(string name, List<string> calls)
    {
        /// <summary>
        /// Runs after the name is recorded, so a listener that throws or removes itself still shows
        /// up in the list. Tests may change it between emits.
        /// </summary>
        public Action? OnCall;

        public void Handle(object sender, Ping e)
        {
            calls.Add(name);
            OnCall?.Invoke();
        }
    }

    /// <summary>
    /// Registers A, then B, then C, so a full emit reads C, B, A. The three share one list, which
    /// keeps the order across listeners.
    /// </summary>
    private static (Probe A, Probe B, Probe C, List<string> Calls) AddThree()
    {
        var calls = new List<string>();
        var a = new Probe("A", calls);
        var b = new Probe("B", calls);
        var c = new Probe("C", calls);
        EventBus<Ping>.AddListener(a.Handle);
        EventBus<Ping>.AddListener(b.Handle);
        EventBus<Ping>.AddListener(c.Handle);
        return (a, b, c, calls);
    }

    private static List<string> EmitAndTake(List<string> calls)
    {
        calls.Clear();
        EventBus<Ping>.Emit(new object(), new Ping(1));
        // Returns a copy, because the next call clears the shared list.
        return [.. calls];
    }

    [Fact]
    public void Listeners_run_newest_first_and_receive_sender_and_record()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var (_, _, _, calls) = AddThree();
        object? seenSender = null;
        var seenValue = 0;
        // Added last, so it runs first, but it writes no name and leaves the expected list at
        // three.
        EventBus<Ping>.AddListener((s, e) => { seenSender = s; seenValue = e.Value; });
        var sender = new object();

        EventBus<Ping>.Emit(sender, new Ping(7));

        Assert.Equal(["C", "B", "A"], calls);
        Assert.Same(sender, seenSender);
        Assert.Equal(7, seenValue);
    }

    [Fact]
    public void Duplicates_run_twice_and_one_remove_drops_one_registration()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var calls = new List<string>();
        var a = new Probe("A", calls);
        EventBus<Ping>.AddListener(a.Handle);
        EventBus<Ping>.AddListener(a.Handle);
        Assert.Equal(2, EventBus<Ping>.GetListenerCount());
        Assert.Equal(["A", "A"], EmitAndTake(calls));

        EventBus<Ping>.RemoveListener(a.Handle);

        Assert.Equal(1, EventBus<Ping>.GetListenerCount());
        Assert.Equal(["A"], EmitAndTake(calls));
    }

    [Fact]
    public void Equality_is_by_target_and_method()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var calls = new List<string>();
        var a = new Probe("A", calls);
        // Same name and same method as the first probe but a different object, so removing its
        // handler must leave the first one registered.
        var other = new Probe("A", calls);
        EventBus<Ping>.AddListener(new EventListener<Ping>(a.Handle));

        EventBus<Ping>.RemoveListener(new EventListener<Ping>(other.Handle));
        Assert.Equal(1, EventBus<Ping>.GetListenerCount());

        EventBus<Ping>.RemoveListener(new EventListener<Ping>(a.Handle));
        Assert.Equal(0, EventBus<Ping>.GetListenerCount());
        // Removing from an empty bus does nothing and does not throw.
        EventBus<Ping>.RemoveListener(a.Handle);
        Assert.Equal(0, EventBus<Ping>.GetListenerCount());
    }

    public enum Change { BRemovesItself, ARemovesItself, CAddsD }

    /// <summary>
    /// The first array is the emit during which the change happens, the second the emit after it. A
    /// listener that removes itself still finishes its turn. D, added during C's turn, is newer
    /// than C, so the walk has already passed its place and D runs first next time.
    /// </summary>
    [Theory]
    [InlineData(Change.BRemovesItself, new[] { "C", "B", "A" }, new[] { "C", "A" })]
    [InlineData(Change.ARemovesItself, new[] { "C", "B", "A" }, new[] { "C", "B" })]
    [InlineData(Change.CAddsD, new[] { "C", "B", "A" }, new[] { "D", "C", "B", "A" })]
    public void Changes_made_during_an_emit_follow_the_walk_over_the_live_list(Change change, string[] first, string[] next)
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var (a, b, c, calls) = AddThree();
        var d = new Probe("D", calls);
        switch (change)
        {
            case Change.BRemovesItself: b.OnCall = () => EventBus<Ping>.RemoveListener(b.Handle); break;
            case Change.ARemovesItself: a.OnCall = () => EventBus<Ping>.RemoveListener(a.Handle); break;
            // The hook clears itself first, so the second emit does not register D again.
            case Change.CAddsD: c.OnCall = () => { c.OnCall = null; EventBus<Ping>.AddListener(d.Handle); }; break;
        }

        Assert.Equal(first, EmitAndTake(calls));
        Assert.Equal(next, EmitAndTake(calls));
    }

    [Fact]
    public void A_nested_emit_runs_a_whole_walk_before_the_outer_one_resumes()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var (_, b, _, calls) = AddThree();
        var nested = false;
        b.OnCall = () =>
        {
            // Without this guard B would emit again on every nested call and never return.
            if (nested) return;
            nested = true;
            EventBus<Ping>.Emit(b, new Ping(2));
        };

        // The outer walk gives C and B, the nested one then runs C, B, A in full, and the outer
        // one ends with its own A.
        Assert.Equal(["C", "B", "C", "B", "A", "A"], EmitAndTake(calls));
    }

    [Fact]
    public void A_throwing_listener_reaches_the_emitter_and_older_listeners_miss_the_event()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var (_, b, _, calls) = AddThree();
        b.OnCall = () => throw new InvalidOperationException("listener failed");

        // Emits directly because the exception would keep EmitAndTake from returning the list.
        var error = Assert.Throws<InvalidOperationException>(() => EventBus<Ping>.Emit(this, new Ping(1)));

        Assert.Equal("listener failed", error.Message);
        Assert.Equal(["C", "B"], calls);
        b.OnCall = null;
        // The failed emit leaves the bus usable, with the three listeners still registered.
        Assert.Equal(["C", "B", "A"], EmitAndTake(calls));
    }

    [Fact]
    public void Listeners_removed_before_their_turn_are_skipped_and_none_runs_twice()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var (a, b, c, calls) = AddThree();
        // In a list held oldest first, removing A and B moves C from position 2 to position 0. A
        // walk counting down must neither read the missing position 1 nor call C again at 0.
        c.OnCall = () =>
        {
            EventBus<Ping>.RemoveListener(a.Handle);
            EventBus<Ping>.RemoveListener(b.Handle);
        };

        Assert.Equal(["C"], EmitAndTake(calls));
        Assert.Equal(["C"], EmitAndTake(calls));
    }

    [Fact]
    public void A_listener_removing_the_next_older_one_mid_emit_skips_only_that_one()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var (_, b, c, calls) = AddThree();
        // Removing B moves C down to position 1 of such a list, the very place a plain countdown
        // visits next. C must not run again, and A must not be lost.
        c.OnCall = () => EventBus<Ping>.RemoveListener(b.Handle);

        Assert.Equal(["C", "A"], EmitAndTake(calls));
    }

    [Fact]
    public void Every_operation_fails_before_the_config_module_is_bound()
    {
        // BootBus is left out on purpose: the host alone does not bind the config module.
        using var host = new HeadlessHost();
        const string message = "No instances of EventBusConfigModule is registered! Make sure you have an instance registered on the ModuleRegistry.";
        var called = false;
        void Listener(object s, Ping e) => called = true;

        Assert.Equal(message, Assert.Throws<VelkorCommonException>(() => EventBus<Ping>.AddListener(Listener)).Message);
        Assert.Equal(message, Assert.Throws<VelkorCommonException>(() => EventBus<Ping>.RemoveListener(Listener)).Message);
        Assert.Equal(message, Assert.Throws<VelkorCommonException>(() => EventBus<Ping>.Emit(this, new Ping(1))).Message);
        // Reading the count works without the module, and it shows that the failed AddListener
        // left nothing behind.
        Assert.Equal(0, EventBus<Ping>.GetListenerCount());
        Assert.False(called);
    }

    [Fact]
    public void Log_lines_follow_the_switches()
    {
        using var host = new HeadlessHost();
        // The module returned here stays live: switches changed on it later apply to the next
        // operation without another boot.
        var config = FrameworkBoot.BootBus(logEmit: true);
        var nl = Environment.NewLine;

        EventBus<Pong>.Emit(this, new Pong());
        Assert.Equal([$"EventBus<Pong>: Emitting to 0 listeners{nl}"], host.Capture.Infos);

        host.Capture.Clear();
        config.LogAddListener = true;
        config.LogRemoveListener = true;
        config.LogArguments = true;
        static void Listener(object s, Ping e) { }
        EventBus<Ping>.AddListener(Listener);
        EventBus<Ping>.Emit(this, new Ping(5));
        EventBus<Ping>.RemoveListener(Listener);
        // The listener is already gone, but the attempt is logged all the same, hence two removal
        // lines below.
        EventBus<Ping>.RemoveListener(Listener);
        Assert.Equal(
            [
                "EventBus<Ping>: Adding listener",
                $"EventBus<Ping>: Emitting to 1 listeners{nl}Value: 5{nl}",
                "EventBus<Ping>: Removing listener",
                "EventBus<Ping>: Removing listener",
            ],
            host.Capture.Infos);

        host.Capture.Clear();
        config.LogEmit = false;
        EventBus<Ping>.Emit(this, new Ping(5));
        Assert.Empty(host.Capture.Entries);
    }

    [Fact]
    public void Emit_log_of_a_level_completion_lists_its_four_values()
    {
        using var host = new HeadlessHost();
        var config = FrameworkBoot.BootBus(logEmit: true);
        config.LogArguments = true;
        var nl = Environment.NewLine;

        // The values are logged one per line under their property names, in the order in which
        // they are passed here.
        EventBus<LevelCompletedEvent>.Emit(this, new LevelCompletedEvent(3, 14, true, 0));

        Assert.Equal(
            [$"EventBus<LevelCompletedEvent>: Emitting to 0 listeners{nl}LevelIndex: 3{nl}VirtualLevelIndex: 14{nl}IsSuccess: True{nl}Score: 0{nl}"],
            host.Capture.Infos);
    }

    [Fact]
    public void A_new_host_clears_every_bus()
    {
        // The listener is never removed, and the first host is disposed before the second one
        // starts, so only the change of host can have emptied the bus.
        using (new HeadlessHost())
        {
            FrameworkBoot.BootBus();
            EventBus<Ping>.AddListener(static (s, e) => { });
        }
        using var host = new HeadlessHost();
        Assert.Equal(0, EventBus<Ping>.GetListenerCount());
    }

    private sealed class Counter
    {
        public int Count;

        public void Handle(object sender, Ping e) => Count += e.Value;
    }

    [Fact]
    public void Emitting_with_logging_off_allocates_nothing()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus(logEmit: false);
        var counters = new[] { new Counter(), new Counter(), new Counter() };
        foreach (var counter in counters) EventBus<Ping>.AddListener(counter.Handle);
        var sender = new object();
        // A warm-up emit, so that one-time costs of the first call stay out of the measurement.
        // The sender and the handlers are also created beforehand.
        EventBus<Ping>.Emit(sender, new Ping(1));

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) EventBus<Ping>.Emit(sender, new Ping(1));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up emit plus 1000 measured ones, each adding 1, shows that the listeners really
        // ran.
        Assert.All(counters, c => Assert.Equal(1001, c.Count));
    }
}
