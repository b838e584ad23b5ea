using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>Sounds and haptic patterns of the puzzle, played through the app's sound and haptics modules.</summary>
internal static class PuzzleFeedback
{
    public const string KITTEN_SUCCESS = "Kitten_Success";
    public const string KITTY_PURR = "Kitty_Purr";
    public const string KITTY_SAD = "Kitten_Sad";
    public const string KITTY_ANGRY = "Kitten_Angry";
    public const string POP = "Pop";
    public const string BED_PURCHASE = "Bed_Purchase";

    /// <summary>"Meow_1" to "Meow_5", built once.</summary>
    public static readonly string[] Meows = ["Meow_1", "Meow_2", "Meow_3", "Meow_4", "Meow_5"];

    public static void Sound(string name)
    {
    }

    public static void Haptic(HapticPreset preset)
    {
    }
}
