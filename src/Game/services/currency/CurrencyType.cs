namespace Mavrin.Velkor.CurrencyManagement;

/// <summary>The kinds of soft currency; each balance is stored under its enumerator name.</summary>
public enum CurrencyType
{
    None = 0,
    Gold = 1,
}
