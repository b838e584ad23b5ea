using KittenNap.Engine;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.EventBus;

/// <summary>Switches for the event bus's diagnostic log lines; every bus operation reads them.</summary>
internal sealed class EventBusConfigModule : SingletonModule<EventBusConfigModule>
{
    private const string TypeName = "EventBusConfigModule";
    private const string MenuName = "Mavrin/EventBusConfigModule";

    /// <summary>Every emit writes "EventBus&lt;T&gt;: Emitting to N listeners".</summary>
    [field: Serialized] internal bool LogEmit { get; set; } = true;

    /// <summary>The emit line is followed by the record's summary (only while <see cref="LogEmit"/> is on).</summary>
    [field: Serialized] internal bool LogArguments { get; set; }

    [field: Serialized] internal bool LogAddListener { get; set; }

    [field: Serialized] internal bool LogRemoveListener { get; set; }
}
