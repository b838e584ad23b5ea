using System.Globalization;
using KittenNap.Engine;
using Mavrin.Velkor.Core;

namespace Mavrin.Game;

/// <summary>
/// The daily puzzle's streak, kept in the preferences: the days in a row on which the daily was won, the last such
/// day, and the best stars won on it. A win the day after the last one adds a day, a win after a missed day starts
/// again at one, another win on the same day changes nothing but its stars. Stored values the game cannot use (a
/// damaged or hand-edited file) are mended where they are first read, with a warning that names the key.
/// </summary>
public static class DailyStreak
{
    public const string DaysKey = "DailyStreak";
    public const string LastDayKey = "DailyLastDay";
    public const string LastStarsKey = "DailyLastStars";
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>A streak longer than a century of days cannot have been played.</summary>
    public const int MostDays = 36_600;

    /// <summary>The streak as it stands today (<see cref="DailyLevels.Today"/>): 0 once a day was missed since the last win.</summary>
    public static int Current()
    {
        var today = DailyLevels.Today;
        var last = Mend(today);
        return last is { } day && day.DayNumber >= today.DayNumber - 1 ? Prefs.GetInt(DaysKey) : 0;
    }

    /// <summary>The best stars the daily of <paramref name="day"/> was won with; 0 when it was not won.</summary>
    public static int StarsOn(DateOnly day) => Mend(DailyLevels.Today) == day ? Prefs.GetInt(LastStarsKey) : 0;

    /// <summary>Counts a win of <paramref name="day"/>'s daily with <paramref name="stars"/> stars; answers the streak after it.</summary>
    public static int RecordWin(DateOnly day, int stars)
    {
        var today = DailyLevels.Today;
        var last = Mend(day > today ? day : today);
        stars = Math.Clamp(stars, 0, StarRating.Most);
        if (last == day)
        {
            if (stars > Prefs.GetInt(LastStarsKey)) Prefs.SetInt(LastStarsKey, stars);
            return Prefs.GetInt(DaysKey);
        }
        // A puzzle of a day before the last one counted (started before midnight, say) adds nothing.
        if (last is { } earlier && earlier > day) return Prefs.GetInt(DaysKey);
        var days = last is { } previous && previous.DayNumber == day.DayNumber - 1 ? Math.Min(Prefs.GetInt(DaysKey) + 1, MostDays) : 1;
        Prefs.SetInt(DaysKey, days);
        Prefs.SetString(LastDayKey, day.ToString(DayFormat, CultureInfo.InvariantCulture));
        Prefs.SetInt(LastStarsKey, stars);
        Log.Info($"Daily puzzle of {day.ToString(DayFormat, CultureInfo.InvariantCulture)} won with {stars} stars: a streak of {days} days.");
        return days;
    }

    /// <summary>
    /// Mends the stored streak (given the day it is) and answers its last day, or null when there is none: a day that
    /// cannot be read ends the streak, a day still to come (the clock was put back) becomes <paramref name="today"/>,
    /// a count that is not a whole number of days from 1 to <see cref="MostDays"/> is brought within them.
    /// </summary>
    private static DateOnly? Mend(DateOnly today)
    {
        PrefsRepair.KeepWithin(new PrefsEntryInt(LastStarsKey), 0, StarRating.Most, belowMinimum: 0);
        if (!Prefs.HasKey(LastDayKey))
        {
            if (Prefs.HasKey(DaysKey)) PrefsRepair.MendText(DaysKey, StoredText(DaysKey), null);
            return null;
        }
        var text = Prefs.GetString(LastDayKey, "");
        if (!DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            PrefsRepair.MendText(LastDayKey, StoredText(LastDayKey), null);
            if (Prefs.HasKey(DaysKey)) PrefsRepair.MendText(DaysKey, StoredText(DaysKey), null);
            Prefs.DeleteKey(LastStarsKey);
            return null;
        }
        if (day > today)
        {
            var sound = today.ToString(DayFormat, CultureInfo.InvariantCulture);
            PrefsRepair.MendText(LastDayKey, text, sound);
            day = today;
        }
        var days = new PrefsEntryInt(DaysKey);
        if (!Prefs.HasKey(DaysKey)) PrefsRepair.MendInt(DaysKey, "no count of days", 1);
        else if (!IsInt(DaysKey)) PrefsRepair.MendInt(DaysKey, StoredText(DaysKey), 1);
        PrefsRepair.KeepWithin(days, 1, MostDays, belowMinimum: 1);
        return day;
    }

    private static bool IsInt(string key) => Prefs.GetInt(key, int.MinValue) != int.MinValue || Prefs.GetInt(key, int.MaxValue) != int.MaxValue;

    private static string StoredText(string key) =>
        IsInt(key) ? Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture)
        : Prefs.GetString(key, Prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture));
}
