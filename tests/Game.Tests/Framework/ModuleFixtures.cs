using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.Game.Tests.Framework;

/// <summary>Modules that write what they see during the boot into a shared journal.</summary>
internal abstract class JournalModule<T> : SingletonModule<T> where T : JournalModule<T>
{
    public List<string> journal = new();

    protected override void Init() => journal.Add(Name + ".Init");

    protected override void InitSecondPass() => journal.Add(Name + ".InitSecondPass");
}

internal sealed class AlphaModule : JournalModule<AlphaModule>
{
    public AlphaModule() => Name = "Alpha";
}

/// <summary>Needs <see cref="AlphaModule"/> in its first pass, so it must stand after it.</summary>
internal sealed class BetaModule : JournalModule<BetaModule>
{
    public BetaModule() => Name = "Beta";

    protected override void Init()
    {
        _ = AlphaModule.Instance;
        base.Init();
    }
}

/// <summary>Checks in its second pass that every module of the test registry is bound.</summary>
internal sealed class SecondPassProbe : JournalModule<SecondPassProbe>
{
    public SecondPassProbe() => Name = "Probe";

    protected override void InitSecondPass()
    {
        journal.Add($"sees {AlphaModule.Instance.Name} and {BetaModule.Instance.Name}");
    }
}

internal sealed class FailingModule : JournalModule<FailingModule>
{
    public FailingModule() => Name = "Failing";

    protected override void Init()
    {
        base.Init();
        throw new InvalidOperationException("broken module");
    }
}

/// <summary>A plain module: not bound to its type, so it may be listed more than once.</summary>
internal sealed class PlainModule : Module
{
    public List<string> journal = new();

    protected override void Init() => journal.Add(Name + ".Init");
}

internal sealed class GenericHolder<TItem>;

internal sealed class GenericModule : SingletonModule<GenericModule>;
