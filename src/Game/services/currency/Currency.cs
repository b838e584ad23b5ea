using KittenNap.Engine;
using Mavrin.Velkor.Core;

namespace Mavrin.Velkor.CurrencyManagement;

/// <summary>
/// One balance, stored as a float in the preferences store under its type's name ("Gold"). A stored balance the game
/// cannot hold is mended when it loads: whole coins from 0 to <see cref="MaximumAmount"/>, and the initial amount for
/// a value that is not a number.
/// </summary>
public sealed class Currency
{
    /// <summary>The largest balance a load keeps: every whole number up to it is exact in a float, and it fits the display.</summary>
    public const float MaximumAmount = 9_999_999;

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

    public void Init()
    {
        if (!Prefs.HasKey(Key))
        {
            _currentAmount = InitialAmount;
            return;
        }
        var stored = Prefs.GetFloat(Key, InitialAmount);
        _currentAmount = PrefsRepair.Mend(Key, stored, Sound(stored));
    }

    private float Sound(float stored)
    {
        if (float.IsNaN(stored)) return InitialAmount;
        var whole = MathF.Floor(stored);
        return whole <= 0 ? 0 : Math.Min(whole, MaximumAmount);
    }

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
