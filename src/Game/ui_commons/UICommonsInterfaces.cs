using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>
/// The replaceable rewards entry point, set once per run: explicitly with <see cref="SetRewardsInterface"/> before
/// anything reads <see cref="Rewards"/>, or to the default by the first read.
/// </summary>
public static class UICommonsInterfaces
{
    public const string AlreadySetMessage =
        "Rewards interface has already been set. UICommonsInterfaces.SetRewardsInterface should only be called once.";

    private static IUICommonsRewardsInterface? _rewardsInterface;

    static UICommonsInterfaces() => EngineState.OnReset(static () => _rewardsInterface = null);

    /// <summary>The installed rewards interface; the first read without one installs the default.</summary>
    public static IUICommonsRewardsInterface Rewards => _rewardsInterface ??= new DefaultRewardsInterface();

    /// <summary>Installs <paramref name="newInterface"/>; fails, keeping the installed one, when one is already in place.</summary>
    public static void SetRewardsInterface(IUICommonsRewardsInterface newInterface)
    {
        ArgumentNullException.ThrowIfNull(newInterface);
        if (_rewardsInterface is not null) throw new InvalidOperationException(AlreadySetMessage);
        _rewardsInterface = newInterface;
    }
}
