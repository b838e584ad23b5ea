using System.Text;
using KittenNap.Engine;
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.EventBus;

/// <summary>
/// The process-wide bus of one event record type. Emits are synchronous and reach the listeners newest first.
/// Components add their handlers when enabled and remove the same (target, handler) pairs when disabled.
/// </summary>
public static class EventBus<TEvent>
{
    public static readonly string TypeName = typeof(EventBus<TEvent>).GetFormattedName();

    private static readonly List<EventListener<TEvent>> Listeners = new();

    // Index of the next listener to call, one per emit in progress (nested emits stack up).
    private static readonly List<int> Walks = new();

    static EventBus() => EngineState.OnReset(Reset);

    private static EventBusConfigModule Config => EventBusConfigModule.Instance;

    /// <summary>Appends the listener; adding it twice makes it run twice per emit.</summary>
    public static void AddListener(EventListener<TEvent> listener)
    {
        if (Config.LogAddListener) Log.Info(TypeName + ": Adding listener");
        Listeners.Add(listener);
    }

    /// <summary>Removes the earliest registration equal to the listener; nothing when there is none.</summary>
    public static void RemoveListener(EventListener<TEvent> listener)
    {
        if (Config.LogRemoveListener) Log.Info(TypeName + ": Removing listener");
        var index = Listeners.IndexOf(listener);
        if (index < 0) return;
        Listeners.RemoveAt(index);
        // An older listener removed mid-emit shifts the ones still to be called down by one.
        for (var w = 0; w < Walks.Count; w++)
            if (index < Walks[w]) Walks[w]--;
    }

    public static int GetListenerCount() => Listeners.Count;

    /// <summary>
    /// Calls every listener, newest first, walking the live list by index: a listener may remove itself or one
    /// that already ran, and one added during the emit waits for the next emit. A listener's exception is not
    /// caught and ends the walk.
    /// </summary>
    public static void Emit(object sender, TEvent e)
    {
        MaybeLogEmit(sender, e);
        var depth = Walks.Count;
        Walks.Add(Listeners.Count - 1);
        try
        {
            for (var i = Walks[depth]; i >= 0; i = --Walks[depth])
                Listeners[i](sender, e);
        }
        finally
        {
            Walks.RemoveAt(depth);
        }
    }

    private static void Reset()
    {
        Listeners.Clear();
        Walks.Clear();
    }

    private static void MaybeLogEmit(object sender, TEvent e)
    {
        var config = Config;
        if (!config.LogEmit) return;
        var text = new StringBuilder();
        text.AppendFormat("{0}: Emitting to {1} listeners", TypeName, Listeners.Count).AppendLine();
        if (config.LogArguments) text.Append(e.ToObjectSummaryString());
        Log.Info(text.ToString());
    }
}
