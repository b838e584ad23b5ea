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

    static EventBus() => EngineState.OnReset(Listeners.Clear);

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
        Listeners.Remove(listener);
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
        for (var i = Listeners.Count - 1; i >= 0; i = Math.Min(i - 1, Listeners.Count - 1))
            Listeners[i](sender, e);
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
