namespace KittenNap.Engine;

/// <summary>
/// An audio backend without a device: nothing is heard, but every voice is tracked on the engine's
/// unscaled clock for as long as its clip lasts, so tests and tools can see what plays and when it ends.
/// Finished voices are dropped as new ones start and only the latest plays are remembered, so a long
/// session without an audio device keeps flat memory.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int DefaultRecordCapacity = 1000;

    private readonly Dictionary<int, SilentVoice> _voices = new();
    private readonly RecentRecord<AudioPlayRecord> _played;
    private readonly List<int> _finished = new();
    private int _nextId;

    /// <summary>A backend that remembers the last <paramref name="recordCapacity"/> plays (none with 0).</summary>
    public SilentAudioBackend(int recordCapacity = DefaultRecordCapacity) => _played = new RecentRecord<AudioPlayRecord>(recordCapacity);

    public bool HasDevice => false;

    /// <summary>The latest plays, oldest first (at most the record's capacity).</summary>
    public IReadOnlyList<AudioPlayRecord> Played => _played;

    /// <summary>Voices tracked now: the ones still sounding and finished ones not yet dropped.</summary>
    internal int TrackedVoiceCount => _voices.Count;

    /// <summary>How many voices sound now.</summary>
    public int PlayingCount
    {
        get
        {
            DropFinished();
            return _voices.Count;
        }
    }

    /// <summary>The clips sounding now, in the order they started.</summary>
    public List<AudioClip> PlayingClips()
    {
        DropFinished();
        var list = new List<(int Id, AudioClip Clip)>();
        foreach (var (id, voice) in _voices) list.Add((id, voice.Clip));
        list.Sort((a, b) => a.Id.CompareTo(b.Id));
        return list.ConvertAll(v => v.Clip);
    }

    public float VolumeOf(AudioVoice voice) => _voices.TryGetValue(voice.Id, out var v) ? v.Volume : 0f;

    public bool LoadClip(AudioClip clip) => true;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        DropFinished();
        var voice = new AudioVoice(++_nextId);
        var now = Time.UnscaledNow;
        _voices[voice.Id] = new SilentVoice(clip, volume, loop ? double.PositiveInfinity : now + clip.Length);
        _played.Add(new AudioPlayRecord(voice, clip, volume, loop, now));
        return voice;
    }

    public void Stop(AudioVoice voice) => _voices.Remove(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var v)) _voices[voice.Id] = v with { Volume = volume };
    }

    public bool IsPlaying(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v)) return false;
        if (Time.UnscaledNow < v.EndTime) return true;
        _voices.Remove(voice.Id);
        return false;
    }

    private void DropFinished()
    {
        var now = Time.UnscaledNow;
        foreach (var (id, voice) in _voices)
            if (now >= voice.EndTime) _finished.Add(id);
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    private readonly record struct SilentVoice(AudioClip Clip, float Volume, double EndTime);
}
