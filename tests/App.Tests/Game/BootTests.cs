using KittenNap.Engine;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.SoundManagement;

namespace KittenNap.App.Tests.Game;

public sealed class BootTests
{
    [Fact]
    public void The_shipped_registry_boots_every_module_in_order()
    {
        using var host = GameBoot.Start();

        Assert.Empty(host.Capture.Errors);
        // Headless is no desktop platform, so the fallback preset applies.
        Assert.Equal(["StartupConfigurator: using fallbackPreset"], host.Capture.Warnings);
        Assert.NotNull(LevelServiceLocator.Instance.ActiveLoader);
        Assert.NotNull(LevelServiceLocator.Instance.ActiveDatabase);
        Assert.NotNull(LevelServiceLocator.Instance.ActiveProgressionManager);
        // A new player starts with one extra bed's worth of gold.
        Assert.Equal(Mavrin.Game.CoinEconomy.StartingGold, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
        Assert.NotNull(SoundManagerModule.Instance);
        Assert.Equal(60, Device.TargetFrameRate);
    }
}
