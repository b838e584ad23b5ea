namespace Mavrin.Velkor.CurrencyManagement;

/// <summary>A balance moved by <see cref="Delta"/> to <see cref="CurrentAmount"/>.</summary>
public readonly record struct CurrencyChangedEvent(CurrencyType CurrencyType, float Delta, float CurrentAmount);
