using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The text of the "Moves, time" chip: the level's move and time limits as the spawner holds them ("18 / 40s", "-" for
/// no limit), or "set" while neither is set. It follows every change, a decode's as well as the panel's.
/// </summary>
public sealed class MoveTimeSummary : Component
{
    public const string NothingSet = "set";

    public TileSpawner? spawner;
    public TextLabel? label;

    private int _moves = int.MinValue, _time = int.MinValue;

    protected override void OnFrame()
    {
        if (spawner is null || label is null || (spawner.moveCount == _moves && spawner.timeCount == _time)) return;
        _moves = spawner.moveCount;
        _time = spawner.timeCount;
        label.Text = Text(_moves, _time);
    }

    public static string Text(int moves, int time)
    {
        if (moves < 0 && time < 0) return NothingSet;
        var movesText = moves < 0 ? "-" : LevelCodeSyntax.WriteInt(moves);
        var timeText = time < 0 ? "-" : LevelCodeSyntax.WriteInt(time) + "s";
        return movesText + " / " + timeText;
    }
}
