using Mavrin.Game.Rules;

namespace Mavrin.Game;

/// <summary>
/// The daily puzzle as the game ships it: made by the pack's generator from the date (<see cref="DailyPuzzle"/>), the
/// same on every machine that day. The last day's code is kept, since the map asks for it as it opens and again when
/// the puzzle is played.
/// </summary>
public sealed class GeneratedDailySource : IDailyLevelSource
{
    private DateOnly? _day;
    private string _code = "";

    public string CodeFor(DateOnly day)
    {
        if (_day != day)
        {
            _code = DailyPuzzle.CodeFor(day);
            _day = day;
        }
        return _code;
    }
}
