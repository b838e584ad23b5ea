namespace KittenNap.Engine;

/// <summary>A named animation of a given length, started by name or by its trigger.</summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip() { }

    public AnimationClip(string name, float length, params AnimationTrack[] tracks)
    {
        Name = name;
        Length = length;
        Tracks.AddRange(tracks);
    }

    /// <summary>Seconds the clip lasts.</summary>
    public float Length;

    public bool Loop;

    /// <summary>The trigger that starts this clip; a trigger with the clip's own name starts it too.</summary>
    public string? Trigger;

    public List<AnimationTrack> Tracks = new();
}
