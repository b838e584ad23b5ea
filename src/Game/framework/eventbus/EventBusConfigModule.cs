using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.EventBus;

/// <summary>Switches for the event bus's diagnostic log lines; every bus operation reads them.</summary>
internal sealed class EventBusConfigModule : SingletonModule<EventBusConfigModule>
{
    private const string TypeName = "EventBusConfigModule";
    private const string MenuName = "Mavrin/EventBusConfigModule";

    public bool logEmit = true;
    public bool logArguments;
    public bool logAddListener;
    public bool logRemoveListener;

    internal bool LogEmit => logEmit;
    internal bool LogArguments => logArguments;
    internal bool LogAddListener => logAddListener;
    internal bool LogRemoveListener => logRemoveListener;
}
