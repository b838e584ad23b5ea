namespace KittenNap.Engine;

/// <summary>
/// Plays clips on its object. Its own <see cref="Clip"/> plays with <see cref="Play"/> (and on every enable when
/// <see cref="PlayOnEnable"/> is set), looping when <see cref="Loop"/> is set; <see cref="PlayOneShot"/> plays any clip
/// once on a voice of its own, over whatever already sounds, and leaves <see cref="Clip"/> alone.
/// Disabling or destroying the source silences everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    /// <summary>From 0 to 1; a change applies to the voices already playing from the next frame.</summary>
    public float Volume = 1f;

    public bool Loop;
    public bool PlayOnEnable = true;

    private readonly List<OneShot> _oneShots = new();
    private AudioVoice _voice;
    private float _appliedVolume;

    /// <summary>True while the source's own clip or any of its one-shots still sounds.</summary>
    public bool IsPlaying => IsMainPlaying || CountPlayingOneShots() > 0;

    /// <summary>How many voices of this source sound now: its own clip and each one-shot.</summary>
    public int PlayingVoiceCount => (IsMainPlaying ? 1 : 0) + CountPlayingOneShots();

    private bool IsMainPlaying => !_voice.IsNone && AudioOutput.Backend.IsPlaying(_voice);

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing an earlier play of it (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play))) return;
        StopMain();
        _appliedVolume = ClampVolume(Volume);
        _voice = AudioOutput.Backend.Play(Clip!, _appliedVolume, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volumeScale"/> times the source's volume, overlapping what plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        _appliedVolume = ClampVolume(Volume);
        var scale = ClampVolume(volumeScale);
        var voice = AudioOutput.Backend.Play(clip!, _appliedVolume * scale, loop: false);
        if (!voice.IsNone) _oneShots.Add(new OneShot(voice, scale));
    }

    /// <summary>Silences the source's own clip and its one-shots.</summary>
    public void Stop()
    {
        StopMain();
        var backend = AudioOutput.Backend;
        for (var i = 0; i < _oneShots.Count; i++) backend.Stop(_oneShots[i].Voice);
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Clip is not null) Play();
    }

    protected internal override void OnFrame()
    {
        var backend = AudioOutput.Backend;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!backend.IsPlaying(_oneShots[i].Voice)) _oneShots.RemoveAt(i);
        if (!_voice.IsNone && !backend.IsPlaying(_voice)) _voice = AudioVoice.None;

        var volume = ClampVolume(Volume);
        if (volume == _appliedVolume) return;
        _appliedVolume = volume;
        if (!_voice.IsNone) backend.SetVolume(_voice, volume);
        for (var i = 0; i < _oneShots.Count; i++) backend.SetVolume(_oneShots[i].Voice, volume * _oneShots[i].Scale);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private bool CanPlay(AudioClip? clip, string operation)
    {
        if (clip is null)
        {
            Log.Warning($"AudioSource on '{Name}': {operation} without a clip");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Name}': {operation} of '{clip.Name}' ignored, the source is not active and enabled");
            return false;
        }
        return true;
    }

    private void StopMain()
    {
        if (_voice.IsNone) return;
        AudioOutput.Backend.Stop(_voice);
        _voice = AudioVoice.None;
    }

    private int CountPlayingOneShots()
    {
        var backend = AudioOutput.Backend;
        var count = 0;
        for (var i = 0; i < _oneShots.Count; i++)
            if (backend.IsPlaying(_oneShots[i].Voice)) count++;
        return count;
    }

    private static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private readonly record struct OneShot(AudioVoice Voice, float Scale);
}
