/*
 * Builds the daily puzzle's card once and then refills it in place. Build creates the card under
 * the header and returns the pieces that change; the date and streak stay blank until Show writes
 * them. No state is kept here, so Show can run again on the same parts whenever the day, streak or
 * stars change.
 */
using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Map;

/// <summary>
/// The daily puzzle's card in the map's header: a calendar page, "Daily Puzzle" with the date and the streak, the
/// stars of today's win once it is won, and the pill that plays it ("Play", then "Play again").
/// </summary>
internal static class DailyCardUi
{
    public const string Title = "Daily Puzzle";
    public const string PlayText = "Play";
    public const string AgainText = "Play again";
    public static readonly Vector2 Size = new(1000, 190);
    /// <summary>
    /// The place under the title in a tall window; LevelMapHeaderUi.Arrange moves the card
    /// elsewhere in a wide one.
    /// </summary>
    public static readonly Vector2 Position = new(0, -405);

    public static DailyCardParts Build(Transform header)
    {
        var card = SpriteImage(header, "Daily Puzzle", "ui/panel", TopCentre, Position, Size);
        card.RaycastTarget = false;
        var calendar = SpriteImage(card.Transform, "Calendar", "ui/calendar", new Vector2(0, 0.5f), new Vector2(105, 4), new Vector2(128));
        calendar.RaycastTarget = false;
        Text(card.Transform, "Title", Title, 50, 44);
        var date = Text(card.Transform, "Date", "", 36, -6);
        var streak = Text(card.Transform, "Streak", "", 36, -50);
        streak.Color = new Color(0.72f, 0.34f, 0.44f);

        var stars = new Image[StarRating.Most];
        for (var i = 0; i < stars.Length; i++)
        {
            // Offsets run from the card's right edge: the third star is centred at -302 and ends
            // at -282, just short of the play pill, which starts at -275.
            stars[i] = SpriteImage(card.Transform, $"Star {i + 1}", "ui/star", new Vector2(1, 0.5f), new Vector2(-386 + i * 42, 0), new Vector2(40));
            stars[i].RaycastTarget = false;
        }
        var play = PillButton(card.Transform, "Play Button", PlayText, "ui/pill_green", new Vector2(1, 0.5f), new Vector2(-150, 2), new Vector2(250, 110));
        var caption = play.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        return new DailyCardParts(card.RectTransform, date, streak, play, caption, stars);
    }

    /// <summary>Shows <paramref name="today"/>, the streak, and today's stars once won.</summary>
    public static void Show(DailyCardParts card, DateOnly today, int streak, int starsToday)
    {
        // The invariant culture keeps day and month names in English, like the card's other texts.
        card.Date.Text = today.ToString("dddd d MMMM", CultureInfo.InvariantCulture);
        card.Streak.Text = streak switch
        {
            0 => "Win it to start a streak",
            1 => "Streak: 1 day",
            _ => $"Streak: {streak} days",
        };
        card.PlayCaption.Text = starsToday > 0 ? AgainText : PlayText;
        for (var i = 0; i < card.Stars.Length; i++)
        {
            card.Stars[i].SceneObject.SetActive(starsToday > 0);
            // With two stars won, the first two are white and the third is faded; with none, the
            // whole row is hidden.
            card.Stars[i].Color = i < starsToday ? Color.White : LevelMapLook.MissingStar;
        }
    }

    private static TextLabel Text(Transform card, string name, string text, float size, float y)
    {
        // The x is the label's centre, so half its width of 400 is added to put the left edge at
        // 190, clear of the calendar's end at 169.
        var label = Label(card, name, text, size, Ink, new Vector2(0, 0.5f), new Vector2(190 + 200, y), new Vector2(400, size * 1.3f));
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }
}
