using KittenNap.Engine;

/// <summary>The element table: an element's index in it is its type (the first field of an entry) in every level code.</summary>
public sealed class LevelTileObjects : Asset
{
    public LevelElement[] levelElements = [];

    /// <summary>When set, a level needs a player element before it can be encoded, and play looks for the player's start.</summary>
    public bool isCheckPlayerExist;

    /// <summary>When set, the editor's test button opens the test scene.</summary>
    public bool isTestButtonActive;

    public int Count => levelElements.Length;

    /// <summary>The element of a type, or null when the type is not in the table (a damaged or foreign code).</summary>
    public LevelElement? ElementAt(int type) => type >= 0 && type < levelElements.Length ? levelElements[type] : null;

    /// <summary>The wall list: the index of every element whose isWallBlock is set, ascending.</summary>
    public int[] WallTypes()
    {
        var walls = new List<int>();
        for (var i = 0; i < levelElements.Length; i++)
            if (levelElements[i] is { isWallBlock: true }) walls.Add(i);
        return walls.ToArray();
    }

    /// <summary>The index of an element in the table, the last match winning; 0 when it is not in it.</summary>
    public int IndexOf(LevelElement? element)
    {
        var found = 0;
        for (var i = 0; i < levelElements.Length; i++)
            if (ReferenceEquals(levelElements[i], element)) found = i;
        return found;
    }

    /// <summary>True when the element of that type marks the player's start.</summary>
    public bool IsPlayer(int type) => ElementAt(type) is { isPlayer: true };
}
