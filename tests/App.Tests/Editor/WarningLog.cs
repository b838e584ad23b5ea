/*
 * Listens on the static event bus from construction to disposal, so create it before the action
 * whose warnings are wanted and dispose it to unsubscribe.
 */
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.App.Tests.Editor;

/// <summary>Every warning sent while it lives, in order.</summary>
internal sealed class WarningLog : IDisposable
{
    /// <summary>
    /// Kept so that Dispose hands the bus the same delegate the constructor added.
    /// </summary>
    private readonly EventListener<SendWarningEvent> _listener;

    public WarningLog()
    {
        _listener = (_, e) => All.Add(e);
        EventBus<SendWarningEvent>.AddListener(_listener);
    }

    public List<SendWarningEvent> All { get; } = new();

    /// <summary>
    /// Evaluated at each enumeration, so it includes warnings that arrived since the last one.
    /// </summary>
    public IEnumerable<string> Texts => All.Select(w => w.message);

    public void Dispose() => EventBus<SendWarningEvent>.RemoveListener(_listener);
}
