using System.Numerics;

namespace KittenNap.App.Levels;

/// <summary>
/// How a level of n boxes is framed: the boxes stacked in a column, and the camera zoomed out just enough to
/// show them with room for the buttons above and the extra bed below. Authoring and play use the same numbers.
/// </summary>
public static class LevelFraming
{
    /// <summary>Half the view height for one or two boxes: 100 pixels a unit on the 1920-pixel reference screen.</summary>
    public const float BaseOrthographicSize = 9.6f;

    public const int MaxBoxes = 4;

    public static float OrthographicSize(int boxCount) => boxCount switch
    {
        <= 2 => BaseOrthographicSize,
        3 => 14.2f,
        _ => 18.8f,
    };

    /// <summary>How much larger than at the base size the screen furniture in the world must be.</summary>
    public static float Zoom(int boxCount) => OrthographicSize(boxCount) / BaseOrthographicSize;

    /// <summary>Centre of box <paramref name="index"/> of <paramref name="boxCount"/>, top to bottom.</summary>
    public static Vector3 BoxCentre(int boxCount, int index)
    {
        var top = (boxCount - 1) / 2f * BoxLayout.BoxPitch;
        // The column sits between the top bar (about a quarter of the view's half height) and the extra bed below.
        return new Vector3(0, top - index * BoxLayout.BoxPitch - 0.1f * Zoom(boxCount), 0);
    }
}
