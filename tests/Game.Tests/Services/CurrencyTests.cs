/*
 * Checks that the balances in CurrencyManager, the values stored in Prefs and the emitted
 * CurrencyChangedEvent agree after boot, changes, resets and a restart. Most tests start a
 * HeadlessHost, boot the manager through BootCurrencies and then work on CurrencyManager.Instance;
 * the asset test boots from JSON files instead. Stored values and mounted content have to be in
 * place before the boot, because that is when the manager takes its starting balances.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.Services;

public class CurrencyTests
{
    /// <summary>
    /// Boots the event bus and a manager with the given entries, and returns a live list: the
    /// listener goes on adding to it after the return, so a test can read it after its changes. The
    /// listener is added once the boot is over, so the list holds later events only. It needs a
    /// running HeadlessHost.
    /// </summary>
    private static List<CurrencyChangedEvent> BootCurrencies(params Currency[] currencies)
    {
        FrameworkBoot.Boot(new EventBusConfigModule { LogEmit = false }, new CurrencyManager(currencies));
        var heard = new List<CurrencyChangedEvent>();
        EventBus<CurrencyChangedEvent>.AddListener((sender, e) =>
        {
            Assert.Same(CurrencyManager.Instance, sender);
            heard.Add(e);
        });
        return heard;
    }

    [Fact]
    public void A_fresh_install_starts_from_the_initial_amount_and_stores_nothing_until_a_saving_change()
    {
        using var host = new HeadlessHost();
        BootCurrencies(new Currency(CurrencyType.Gold, 50));
        var gold = CurrencyManager.Instance;

        Assert.Equal(50, gold.GetCurrencyAmount(CurrencyType.Gold));
        // With canSave off the change reaches the balance in memory but not Prefs, so the key is
        // still missing two lines on.
        gold.ChangeCurrency(CurrencyType.Gold, 5, canSave: false, canNotify: false);
        Assert.Equal(55, gold.GetCurrencyAmount(CurrencyType.Gold));
        Assert.False(Prefs.HasKey("Gold"));

        gold.ChangeCurrency(CurrencyType.Gold, 1, canSave: true, canNotify: false);
        // A saving change stores the whole balance, not its own amount: 50 + 5 + 1 = 56, with the
        // earlier unsaved 5 included.
        Assert.Equal(56f, Prefs.GetFloat("Gold"));
    }

    [Fact]
    public void A_stored_balance_wins_over_the_initial_amount_and_may_go_below_zero()
    {
        using var host = new HeadlessHost();
        // Stored before the boot, so the manager starts from 20 and the initial 50 is ignored; 20
        // - 30 then gives -10.
        Prefs.SetFloat("Gold", 20);
        var heard = BootCurrencies(new Currency(CurrencyType.Gold, 50));

        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, -30, canSave: true, canNotify: true);

        Assert.Equal(-10, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(-10f, Prefs.GetFloat("Gold"));
        // The event carries the change first and the resulting balance second.
        Assert.Equal([new CurrencyChangedEvent(CurrencyType.Gold, -30, -10)], heard);
        // A price is affordable when the balance is at least as high, so at -10 even a price of 0
        // is refused while -10 itself passes.
        Assert.False(CurrencyManager.Instance.CanAfford(CurrencyType.Gold, 0));
        Assert.True(CurrencyManager.Instance.CanAfford(CurrencyType.Gold, -10));
    }

    [Fact]
    public void A_type_without_an_entry_changes_nothing_reads_minus_one_and_is_never_affordable()
    {
        using var host = new HeadlessHost();
        var heard = BootCurrencies(new Currency(CurrencyType.Gold, 5));
        var manager = CurrencyManager.Instance;

        // None has no entry in this manager, so both calls must leave memory, Prefs and listeners
        // untouched, even with saving and notifying turned on.
        manager.ChangeCurrency(CurrencyType.None, 5, canSave: true, canNotify: true);
        manager.ResetSingleCurrency(CurrencyType.None, canSave: true);

        Assert.Empty(heard);
        Assert.False(Prefs.HasKey("None"));
        Assert.Equal(-1, manager.GetCurrencyAmount(CurrencyType.None));
        Assert.False(manager.CanAfford(CurrencyType.None, 0));
        Assert.Equal(5, manager.GetCurrencyAmount(CurrencyType.Gold));
    }

    [Fact]
    public void A_later_entry_of_the_same_type_replaces_the_earlier_one_and_resets_reach_zero_silently()
    {
        using var host = new HeadlessHost();
        var heard = BootCurrencies(new Currency(CurrencyType.Gold, 7), new Currency(CurrencyType.Gold, 40));
        var manager = CurrencyManager.Instance;
        Assert.Equal(40, manager.GetCurrencyAmount(CurrencyType.Gold));

        // A reset goes to 0, not back to the initial 40.
        manager.ResetSingleCurrency(CurrencyType.Gold, canSave: false);
        Assert.Equal(0, manager.GetCurrencyAmount(CurrencyType.Gold));
        Assert.False(Prefs.HasKey("Gold"));

        manager.ChangeCurrency(CurrencyType.Gold, 12, canSave: false, canNotify: false);
        manager.ResetAllCurrencies(canSave: true);

        Assert.Equal(0, manager.GetCurrencyAmount(CurrencyType.Gold));
        // The fallback of 99 tells a stored zero from a missing key, which would read as 99.
        Assert.Equal(0f, Prefs.GetFloat("Gold", 99));
        Assert.Empty(heard);
    }

    /// <summary>
    /// Two hosts share one data folder in turn, and the first is disposed before the second opens
    /// it. The second boot must read 50 + 12 = 62 from the store rather than start again from 50.
    /// The finally block removes the folder even when an assertion fails, after both hosts are
    /// gone.
    /// </summary>
    [Fact]
    public void Saved_balances_survive_a_restart_under_the_bare_key()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-currency-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                BootCurrencies(new Currency(CurrencyType.Gold, 50));
                CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, 12, canSave: true, canNotify: false);
            }
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                BootCurrencies(new Currency(CurrencyType.Gold, 50));
                Assert.Equal(62f, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
                Assert.Equal(["Gold"], PrefsKeysStored());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_manager_asset_file_authors_its_currencies()
    {
        using var host = new HeadlessHost();
        var content = Path.Combine(host.DataDirectory, "content");
        Directory.CreateDirectory(Path.Combine(content, "Modules"));
        File.WriteAllText(Path.Combine(content, "Modules", "CurrencyManager.json"),
            """{ "$type": "Mavrin.Velkor.CurrencyManagement.CurrencyManager", "Currencies": [{ "Type": "Gold", "InitialAmount": 50 }] }""");
        // The registry names the module by its path below the content folder, without the .json
        // ending.
        File.WriteAllText(Path.Combine(content, "ModuleRegistry.json"),
            """{ "$type": "Mavrin.Velkor.ModuleManagement.ModuleRegistry", "modules": ["Modules/CurrencyManager"] }""");
        // Mounting has to come before the run, which finds the registry and its modules in the
        // mounted content.
        Resources.Mount(content);

        FrameworkBoot.Run();

        Assert.Equal(50, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(CurrencyType.Gold, Assert.Single(CurrencyManager.Instance.Currencies).Type);
        Assert.Empty(host.Capture.Errors);
    }

    /// <summary>
    /// Probes a fixed list of candidate keys, so a key outside these three would go unnoticed.
    /// </summary>
    private static List<string> PrefsKeysStored() =>
        new[] { "Gold", "Mavrin.Velkor__Gold", "None" }.Where(Prefs.HasKey).ToList();
}
