namespace KittenNap.Engine;

/// <summary>
/// Whether the engine is animating something: a tween ran in the last frame. Ambient motion (a drifting wall
/// pattern) reads it to move only along with other motion, so that a resting screen is a still picture, which
/// the renderer does not draw again. Every host runs the same tweens, so the headless hosts see what the window does.
/// </summary>
public static class ScreenMotion
{
    public static bool Moving => Tweens.AnyRan;
}
