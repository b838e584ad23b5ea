/// <summary>The parts of a room that take their colour from the level's theme.</summary>
public enum ThemeObject
{
    background = 0,
    rug = 1,
}
