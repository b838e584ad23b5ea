namespace Mavrin.Game.Rules;

/// <summary>
/// What the level screen can show, shared by the screen, the authoring commands, the editor's test and the pack's
/// designer: at most eight boxes (one for each coat) of at most five beds.
/// </summary>
public static class BoardLimits
{
    public const int MaxBoxes = 8;
    public const int MaxBedsPerBox = 5;
}
