namespace Mavrin.Game;

/// <summary>A chapter of the level map: its levels <see cref="First"/> .. <see cref="First"/> + <see cref="Count"/> - 1 and their stars.</summary>
public readonly record struct LevelMapChapter(int Number, int First, int Count, int Stars, int MaxStars, bool IsOpen)
{
    public string Title => "Chapter " + Number;

    public int Last => First + Count - 1;
}
