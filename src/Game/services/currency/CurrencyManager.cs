/*
 * Init turns the authored Currencies array into a dictionary keyed by type, and single-balance
 * calls go through that dictionary, so before Init ChangeCurrency does nothing and
 * GetCurrencyAmount gives -1. Each Currency holds its own amount and writes it to the preferences;
 * a change made with canSave false stays in memory until a later saving change stores the whole
 * balance. Only ChangeCurrency emits CurrencyChangedEvent, after the balance has moved, so the
 * event carries the new amount.
 */
using KittenNap.Engine;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.CurrencyManagement;

/// <summary>Owns the soft-currency balances: loads them at boot, changes, saves and announces them.</summary>
public sealed class CurrencyManager : SingletonModule<CurrencyManager>
{
    private const string TypeName = "CurrencyManager";
    private const string MenuName = "Mavrin/CurrencyManager";

    [field: Serialized] public Currency[] Currencies { get; private set; } = [];

    private readonly Dictionary<CurrencyType, Currency> _currencyDictionary = new();

    public CurrencyManager() { }

    internal CurrencyManager(params Currency[] currencies) => Currencies = currencies;

    protected override void Init()
    {
        foreach (var currency in Currencies ?? [])
        {
            if (currency is null) continue;
            currency.Init();
            // With two entries of one type the later one answers lookups; both load from the same
            // preferences key.
            _currencyDictionary[currency.Type] = currency;
        }
    }

    /// <summary>Moves the balance by <paramref name="delta"/> either way; balances may go below zero. Unknown types are ignored.</summary>
    public void ChangeCurrency(CurrencyType currencyType, float delta, bool canSave, bool canNotify)
    {
        if (!_currencyDictionary.TryGetValue(currencyType, out var currency)) return;
        // The sign picks the operation: -30 on a balance of 100 becomes Subtract(30) and leaves
        // 70. Zero takes the subtract path, moves nothing, yet still saves and notifies when
        // asked.
        if (delta > 0) currency.Add(delta, canSave);
        else currency.Subtract(Math.Abs(delta), canSave);
        if (canNotify) EventBus<CurrencyChangedEvent>.Emit(this, new CurrencyChangedEvent(currencyType, delta, currency.CurrentAmount));
    }

    /// <summary>The balance, or -1 for a type without an entry.</summary>
    public float GetCurrencyAmount(CurrencyType currencyType) =>
        _currencyDictionary.TryGetValue(currencyType, out var currency) ? currency.CurrentAmount : -1;

    /// <summary>
    /// An exact balance is enough: 50 covers a price of 50. The type check comes first because the
    /// indexer throws for a missing key.
    /// </summary>
    public bool CanAfford(CurrencyType currencyType, float target) =>
        HasGivenCurrencyType(currencyType) && target <= _currencyDictionary[currencyType].CurrentAmount;

    /// <summary>Brings the balance to zero; emits nothing.</summary>
    public void ResetSingleCurrency(CurrencyType currencyType, bool canSave)
    {
        if (!_currencyDictionary.TryGetValue(currencyType, out var currency)) return;
        currency.Subtract(currency.CurrentAmount, canSave);
    }

    public void ResetAllCurrencies(bool canSave)
    {
        foreach (var currency in Currencies ?? [])
            if (currency is not null) currency.Subtract(currency.CurrentAmount, canSave);
    }

    private bool HasGivenCurrencyType(CurrencyType currencyType) => _currencyDictionary.ContainsKey(currencyType);
}
