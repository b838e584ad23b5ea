using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Keyframes of one property of one object: the animator's own object when <see cref="TargetPath"/> is
/// empty, else the descendant found by child names separated by '/' (e.g. "Body/Face").
/// Values between keys are interpolated linearly, except visibility, which steps.
/// </summary>
public sealed class AnimationTrack
{
    public string TargetPath = "";
    public AnimatedProperty Property;
    public List<Keyframe> Keys = new();

    public AnimationTrack() { }

    public AnimationTrack(string targetPath, AnimatedProperty property, params Keyframe[] keys)
    {
        TargetPath = targetPath ?? "";
        Property = property;
        Keys.AddRange(keys);
        Keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public Vector4 Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0) return Vector4.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (time >= next.Time) continue;
            var previous = keys[i - 1];
            if (Property == AnimatedProperty.Visible) return previous.Value;
            var span = next.Time - previous.Time;
            var t = span > 0 ? (time - previous.Time) / span : 1;
            return Vector4.Lerp(previous.Value, next.Value, t);
        }
        return keys[^1].Value;
    }
}
