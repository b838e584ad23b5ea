/*
 * Advances one keyframed clip at a time and writes its values into transforms, colours and display
 * switches. Play makes a clip current, looks up each track's target once and poses the objects at
 * time 0; OnFrame then moves the clock, and Apply samples every track and writes to the stored
 * targets. The current clip, its clock and the target array belong together, so a clip has to be
 * started through Play. Ending, stopping or disabling only clears the current clip, leaving
 * objects in the pose last written.
 */
using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Plays named clips on its object and its children. A trigger starts the clip it names; the entry
/// clip plays when the animator is enabled and again after any one-shot clip ends.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimationClip> Clips = new();

    /// <summary>Name of the clip played when enabled and after a one-shot clip ends; none when empty.</summary>
    public string? EntryClip;

    /// <summary>
    /// Multiplies the frame's delta: at 2, a 3-second clip ends after 1.5 seconds; at 0, a clip of
    /// positive length holds its pose and still counts as playing.
    /// </summary>
    public float Speed = 1f;
    public bool UseUnscaledTime;

    private AnimationClip? _current;
    private float _time;
    /// <summary>
    /// Parallel to the current clip's tracks: entry i is track i's target, null when its path was
    /// not found. It is reused between clips, so it can be longer than the track list.
    /// </summary>
    private Transform?[] _targets = [];

    public AnimationClip? CurrentClip => _current;
    public bool IsPlaying => _current is not null;

    public AnimationClip? FindClip(string name)
    {
        foreach (var clip in Clips)
            if (clip.Name == name) return clip;
        return null;
    }

    /// <summary>The clip's length in seconds; 0, with a warning, for a clip the animator lacks.</summary>
    public float GetClipLength(string name)
    {
        var clip = FindClip(name);
        if (clip is null) Log.Warning($"Animator on '{Name}' has no clip '{name}'.");
        return clip?.Length ?? 0f;
    }

    /// <summary>Starts the clip whose trigger (or name) is <paramref name="trigger"/>; false, with a warning, when none answers it.</summary>
    public bool SetTrigger(string trigger)
    {
        // Triggers of all clips are tried before any name, so a clip whose trigger matches wins
        // over an earlier one that merely has that name.
        foreach (var clip in Clips)
            if (clip.Trigger == trigger)
            {
                Play(clip);
                return true;
            }
        var byName = FindClip(trigger);
        if (byName is not null)
        {
            Play(byName);
            return true;
        }
        Log.Warning($"Animator on '{Name}' has no clip for trigger '{trigger}'.");
        return false;
    }

    public void Play(string clipName)
    {
        var clip = FindClip(clipName);
        if (clip is null) Log.Warning($"Animator on '{Name}' has no clip '{clipName}'.");
        else Play(clip);
    }

    /// <summary>
    /// Restarts from 0 even if this clip is already playing. Targets must be resolved before Apply,
    /// which would otherwise write to the previous clip's objects.
    /// </summary>
    public void Play(AnimationClip clip)
    {
        _current = clip;
        _time = 0;
        ResolveTargets(clip);
        Apply(clip, 0);
    }

    public void Stop() => _current = null;

    protected internal override void OnEnable()
    {
        if (!string.IsNullOrEmpty(EntryClip)) Play(EntryClip);
    }

    /// <summary>
    /// Enabling again starts the entry clip from 0, if there is one, instead of resuming this clip.
    /// </summary>
    protected internal override void OnDisable() => _current = null;

    protected internal override void OnFrame()
    {
        var clip = _current;
        if (clip is null) return;
        _time += (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        var length = Math.Max(clip.Length, 0);
        if (_time < length)
        {
            Apply(clip, _time);
            return;
        }
        // The remainder keeps the overshoot: with length 2, a time of 5.5 becomes 1.5. A looping
        // clip of length 0 ends like a one-shot, since a remainder by 0 would be NaN.
        if (clip.Loop && length > 0)
        {
            _time %= length;
            Apply(clip, _time);
            return;
        }
        // Samples the exact end, so the final pose is reached however far the frame overshot.
        Apply(clip, length);
        _current = null;
        var entry = string.IsNullOrEmpty(EntryClip) ? null : FindClip(EntryClip);
        // An entry clip that ends by itself is not restarted; the animator goes idle.
        if (entry is not null && entry != clip) Play(entry);
    }

    private void ResolveTargets(AnimationClip clip)
    {
        if (_targets.Length < clip.Tracks.Count) _targets = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var path = clip.Tracks[i].TargetPath;
            var target = Find(Transform, path);
            if (target is null) Log.Warning($"Animator on '{Name}': clip '{clip.Name}' animates '{path}', which does not exist.");
            _targets[i] = target;
        }
    }

    /// <summary>
    /// Walks one name per level: "Body/Face" looks for "Body" under root, then "Face" under that.
    /// An empty path gives root, and empty parts are skipped. The first child with an equal name is
    /// taken, without trying later namesakes if the rest fails.
    /// </summary>
    private static Transform? Find(Transform root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (rest.Length > 0 && current is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            for (var c = 0; c < current.ChildCount; c++)
                if (part.SequenceEqual(current.GetChild(c).SceneObject.Name)) { next = current.GetChild(c); break; }
            current = next;
        }
        return current;
    }

    private void Apply(AnimationClip clip, float time)
    {
        for (var i = 0; i < clip.Tracks.Count && i < _targets.Length; i++)
        {
            var target = _targets[i];
            // Targets are looked up only at Play, so one destroyed while the clip runs has to be
            // skipped here.
            if (target is null || !target.SceneObject.IsAlive) continue;
            var track = clip.Tracks[i];
            var v = track.Evaluate(time);
            switch (track.Property)
            {
                case AnimatedProperty.Position:
                    target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.Scale:
                    target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.Color:
                    SetColor(target.SceneObject, new Color(v.X, v.Y, v.Z, v.W));
                    break;
                case AnimatedProperty.Visible:
                    SetVisible(target.SceneObject, v.X > 0.5f);
                    break;
            }
        }
    }

    private static void SetColor(SceneObject obj, Color color)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteDisplay sprite) sprite.Color = color;
            else if (components[i] is Graphic graphic) graphic.Color = color;
        }
    }

    /// <summary>
    /// Switches the displays and not the object, so an animator on the same object keeps running
    /// and can show them again.
    /// </summary>
    private static void SetVisible(SceneObject obj, bool visible)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is WorldDisplay or Graphic) components[i].Enabled = visible;
    }
}
