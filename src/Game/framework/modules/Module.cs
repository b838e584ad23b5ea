using KittenNap.Engine;

namespace Mavrin.Velkor.ModuleManagement;

/// <summary>
/// A service asset listed in the <see cref="ModuleRegistry"/>. The boot calls <see cref="Bootstrap"/> on every
/// listed module in list order, then <see cref="BootstrapSecondPass"/> on every one again.
/// Concrete modules override <see cref="Init"/> and/or <see cref="InitSecondPass"/> only.
/// </summary>
public abstract class Module : Asset
{
    protected Module() { }

    internal virtual void Bootstrap() => Init();

    internal virtual void BootstrapSecondPass() => InitSecondPass();

    /// <summary>First pass: only singleton modules listed earlier are bound.</summary>
    protected virtual void Init() { }

    /// <summary>Second pass: every listed singleton module is bound.</summary>
    protected virtual void InitSecondPass() { }
}
