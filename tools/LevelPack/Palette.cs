using Mavrin.Game;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>Hands out coats for each level, those used longest ago first, so that the pack shows every coat in turn.</summary>
internal sealed class Palette(BoardRandom random)
{
    private readonly Dictionary<TouchableColor, int> _lastUsed = Enumerable.Range(1, 8).ToDictionary(i => (TouchableColor)i, _ => -1);
    private int _level;

    public IReadOnlyList<TouchableColor> Take(int count)
    {
        var ties = random.Shuffled(_lastUsed.Keys.Order());
        var coats = ties.OrderBy(c => _lastUsed[c]).Take(count).ToList();
        foreach (var coat in coats) _lastUsed[coat] = _level;
        _level++;
        return random.Shuffled(coats);
    }
}
