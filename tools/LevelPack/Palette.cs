using Mavrin.Game;

namespace KittenNap.LevelPack;

/// <summary>Hands out coats for each level, those used longest ago first, so that the pack shows every coat in turn.</summary>
internal sealed class Palette(Random random)
{
    private readonly Dictionary<TouchableColor, int> _lastUsed = Enumerable.Range(1, 8).ToDictionary(i => (TouchableColor)i, _ => -1);
    private int _level;

    public IReadOnlyList<TouchableColor> Take(int count)
    {
        var coats = _lastUsed.OrderBy(pair => pair.Value).ThenBy(_ => random.Next()).Take(count).Select(pair => pair.Key).ToList();
        foreach (var coat in coats) _lastUsed[coat] = _level;
        _level++;
        return coats.OrderBy(_ => random.Next()).ToList();
    }
}
