namespace Mavrin.Velkor.LevelManagement;

/// <summary>The kind of a catalogue entry; only <see cref="Tutorial"/> changes how levels are ordered.</summary>
public enum LevelType
{
    Normal = 0,
    Tutorial = 1,
    Bonus = 2,
    Hard = 3,
    Boss = 4,
}
