using KittenNap.Engine;

namespace Mavrin.Velkor.CurrencyManagement;

/// <summary>One balance, stored as a float in the preferences store under its type's name ("Gold").</summary>
public sealed class Currency
{
    [field: Serialized] public CurrencyType Type { get; private set; }

    /// <summary>The balance before anything was stored.</summary>
    [field: Serialized] public float InitialAmount { get; private set; }

    private float _currentAmount;

    public Currency() { }

    internal Currency(CurrencyType type, float initialAmount)
    {
        Type = type;
        InitialAmount = initialAmount;
    }

    public float CurrentAmount => _currentAmount;

    private string Key => Type.ToString();

    public void Init() => _currentAmount = Prefs.HasKey(Key) ? Prefs.GetFloat(Key, InitialAmount) : InitialAmount;

    public void Add(float delta, bool canSave)
    {
        _currentAmount += delta;
        if (canSave) Save();
    }

    public void Subtract(float delta, bool canSave)
    {
        _currentAmount -= delta;
        if (canSave) Save();
    }

    private void Save() => Prefs.SetFloat(Key, _currentAmount);
}
