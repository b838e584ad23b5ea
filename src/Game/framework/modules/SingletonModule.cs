using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.ModuleManagement;

/// <summary>A module bound to its own type <typeparamref name="T"/> during the boot and reached as <see cref="Instance"/>.</summary>
public abstract class SingletonModule<T> : Module where T : SingletonModule<T>
{
    public static readonly string FormattedTypeName;
    public static readonly string NoInstanceExceptionMessage;
    public static readonly string MultipleInstanceExceptionMessage;
    public static readonly string EditorNoInstanceExceptionMessage;
    public static readonly string EditorUsageWarningMessage;

    private static T? _instance;

    static SingletonModule()
    {
        FormattedTypeName = Utils.GetFormattedName<T>();
        NoInstanceExceptionMessage = "No instances of " + FormattedTypeName +
            " is registered! Make sure you have an instance registered on the ModuleRegistry.";
        MultipleInstanceExceptionMessage = "An instance of " + FormattedTypeName +
            " was already registered! Make sure you have only one of it registered on the ModuleRegistry.";
        EditorNoInstanceExceptionMessage = "No instances of " + FormattedTypeName +
            " is registered! Make sure you have an instance registered on the ModuleRegistry. If you do, you can use the toolbox on the module to resolve that module only in editor-time. You can also use the toolbox of the ModuleRegistry and resolve all the modules registered on it in editor-time.";
        EditorUsageWarningMessage = FormattedTypeName +
            ": Returning the already-resolved instance in the Editor. Be aware that this may have unintended side-effects.";
        // A new test host starts with nothing bound; the shipped game never resets.
        EngineState.OnReset(Unbind);
    }

    /// <summary>The bound module; raises the no-instance error before the boot has bound it.</summary>
    public static T Instance => _instance ?? throw new VelkorCommonException(NoInstanceExceptionMessage);

    internal sealed override void Bootstrap()
    {
        if (_instance is not null) throw new VelkorCommonException(MultipleInstanceExceptionMessage);
        _instance = (T)this;
        Init();
    }

    private static void Unbind() => _instance = null;
}
