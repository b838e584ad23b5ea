using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.CurrencyManagement;

namespace Mavrin.Game;

/// <summary>
/// The room themes a player owns and the one the level's room shows, kept in the preferences store: the owned
/// themes' ids under "RoomThemesOwned" (comma-separated, in the shop's order), the chosen one's under "RoomTheme".
/// The free themes are always owned, and the cosy room is shown until another is chosen. A stored value the game
/// cannot use (an unknown id, a theme chosen but not owned, a value that is not text) is mended where it is read.
/// A purchase takes the coins and records the theme in one write of the store, made at once.
/// </summary>
public static class ThemeCollection
{
    public const string OwnedKey = "RoomThemesOwned";
    public const string SelectedKey = "RoomTheme";
    private const char Separator = ',';

    // Answered by the store for a key that holds a value of another kind; no id can contain it.
    private const string OtherKind = "\u0000";

    /// <summary>The owned themes, in the shop's order.</summary>
    public static IReadOnlyList<RoomTheme> Owned()
    {
        var owned = RoomThemes.All.Where(t => t.IsFree).ToList();
        if (!Prefs.HasKey(OwnedKey)) return owned;
        var stored = Prefs.GetString(OwnedKey, OtherKind);
        var ids = stored == OtherKind ? Array.Empty<string>() : stored.Split(Separator, StringSplitOptions.TrimEntries);
        owned = RoomThemes.All.Where(t => t.IsFree || ids.Contains(t.Id)).ToList();
        PrefsRepair.MendText(OwnedKey, stored == OtherKind ? null : stored, Text(owned));
        return owned;
    }

    public static bool Owns(RoomTheme theme) => theme.IsFree || Owned().Contains(theme);

    /// <summary>The theme the level's room shows: the chosen one, or the cosy room.</summary>
    public static RoomTheme Selected()
    {
        if (!Prefs.HasKey(SelectedKey)) return RoomThemes.Default;
        var stored = Prefs.GetString(SelectedKey, OtherKind);
        var theme = RoomThemes.Find(stored) is { } known && Owns(known) ? known : RoomThemes.Default;
        PrefsRepair.MendText(SelectedKey, stored == OtherKind ? null : stored, theme.Id);
        return theme;
    }

    /// <summary>Shows <paramref name="theme"/> in the room from now on; false, changing nothing, for a theme not owned.</summary>
    public static bool Select(RoomTheme theme)
    {
        if (!Owns(theme)) return false;
        Prefs.SetString(SelectedKey, theme.Id);
        Prefs.Save();
        return true;
    }

    /// <summary>
    /// Buys <paramref name="theme"/> with gold and shows it in the room. A balance short of the price buys nothing and
    /// answers how many coins are missing; an owned theme is not bought again.
    /// </summary>
    public static ThemePurchase Buy(RoomTheme theme)
    {
        if (Owns(theme)) return new ThemePurchase(ThemePurchaseOutcome.AlreadyOwned, 0);
        var currencies = CurrencyManager.Instance;
        if (!currencies.CanAfford(CurrencyType.Gold, theme.Price))
        {
            var balance = Math.Max(0f, currencies.GetCurrencyAmount(CurrencyType.Gold));
            return new ThemePurchase(ThemePurchaseOutcome.Short, (int)Math.Ceiling(theme.Price - balance));
        }
        var owned = Owned().Append(theme);
        // The balance, the theme and the choice reach the store together: the file is written once, now.
        currencies.ChangeCurrency(CurrencyType.Gold, -theme.Price, canSave: true, canNotify: true);
        Prefs.SetString(OwnedKey, Text(RoomThemes.All.Where(owned.Contains)));
        Prefs.SetString(SelectedKey, theme.Id);
        Prefs.Save();
        Log.Info($"Room theme '{theme.Name}' bought for {theme.Price} coins.");
        return new ThemePurchase(ThemePurchaseOutcome.Bought, 0);
    }

    private static string Text(IEnumerable<RoomTheme> themes) => string.Join(Separator, themes.Select(t => t.Id));
}
