using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Core.UI;

/// <summary>Shows the level number the player sees (the virtual level index plus one) in the label on its object.</summary>
public sealed class LevelNumberView : Component
{
    public string levelFormat = "Level {0}";

    private TextLabel? _levelLabel;

    protected override void OnCreate() => _levelLabel = GetComponent<TextLabel>();

    protected override void OnFirstFrame()
    {
        if (_levelLabel is null || LevelServiceLocator.Instance.ActiveLoader is not { } loader) return;
        _levelLabel.Text = FormatNumber(levelFormat, loader.VirtualCurrentLevelIndex + 1);
    }

    /// <summary>Fills "{0}" of an authored format; a format that is not a valid pattern shows the number alone.</summary>
    internal static string FormatNumber(string? format, int number)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format ?? "{0}", number);
        }
        catch (FormatException)
        {
            Log.Warning($"LevelNumberView: the level format '{format}' is not a valid pattern; showing the number alone");
            return number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
