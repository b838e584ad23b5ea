namespace KittenNap.Engine;

/// <summary>
/// What a routine yields to pause. Yielding null or <see cref="Frame"/> resumes next frame; an
/// <see cref="AsyncOperation"/>, a <see cref="Routine"/> or a nested iterator resumes when it is done.
/// </summary>
public abstract class Wait
{
    public static readonly Wait Frame = new FrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, unscaled: false);
    public static Wait UnscaledSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Unscaled { get; } = unscaled;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
