using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Plays clips on raylib's audio device. A single play uses one of a few sound aliases per clip, so plays of one
/// clip overlap; a looping play streams its clip and needs <see cref="Update"/> once a frame. The device opens on
/// first use; without one the backend runs silently (tracking voices like <see cref="SilentAudioBackend"/>) and says so once in the log.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const string NoDeviceMessage = "Audio: no audio device found, the game runs without sound";

    /// <summary>How many single plays of one clip can sound at once; a further play takes over the oldest.</summary>
    private const int VoicesPerClip = 8;

    private readonly Func<bool> _openDevice;
    private readonly Dictionary<AudioClip, LoadedClip> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Voice> _streams = new();
    private SilentAudioBackend? _silent;
    private bool _opened;
    private bool _deviceOpen;
    private int _nextId;

    public RaylibAudioBackend()
        : this(OpenRaylibDevice)
    {
    }

    /// <summary>For tests: <paramref name="openDevice"/> opens the device and tells whether it is ready.</summary>
    internal RaylibAudioBackend(Func<bool> openDevice) => _openDevice = openDevice;

    public bool HasDevice
    {
        get
        {
            EnsureOpen();
            return _silent is null;
        }
    }

    /// <summary>The silent stand-in when there is no device; null while sound reaches a device.</summary>
    internal SilentAudioBackend? Silent => _silent;

    public bool LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        EnsureOpen();
        if (_silent is not null) return _silent.LoadClip(clip);
        return Load(clip) is not null;
    }

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        EnsureOpen();
        if (_silent is not null) return _silent.Play(clip, volume, loop);
        var loaded = Load(clip);
        if (loaded is null) return AudioVoice.None;
        return loop ? PlayStream(loaded, volume) : PlaySound(loaded, volume);
    }

    public void Stop(AudioVoice voice)
    {
        if (_silent is not null)
        {
            _silent.Stop(voice);
            return;
        }
        if (!_voices.Remove(voice.Id, out var v)) return;
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            _streams.RemoveAt(_streams.FindIndex(s => s.Id == voice.Id));
        }
        else if (v.Clip.Owners[v.Slot] == voice.Id)
        {
            Raylib.StopSound(v.Clip.Slots[v.Slot]);
            v.Clip.Owners[v.Slot] = 0;
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_silent is not null)
        {
            _silent.SetVolume(voice, volume);
            return;
        }
        if (!_voices.TryGetValue(voice.Id, out var v)) return;
        if (v.IsStream) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.Clip.Owners[v.Slot] == voice.Id) Raylib.SetSoundVolume(v.Clip.Slots[v.Slot], volume);
    }

    public bool IsPlaying(AudioVoice voice)
    {
        if (_silent is not null) return _silent.IsPlaying(voice);
        if (!_voices.TryGetValue(voice.Id, out var v)) return false;
        if (v.IsStream) return Raylib.IsMusicStreamPlaying(v.Music);
        return v.Clip.Owners[v.Slot] == voice.Id && Raylib.IsSoundPlaying(v.Clip.Slots[v.Slot]);
    }

    /// <summary>Feeds the streaming (looping) voices; the host calls it once a frame.</summary>
    public void Update()
    {
        for (var i = 0; i < _streams.Count; i++) Raylib.UpdateMusicStream(_streams[i].Music);
    }

    /// <summary>Stops and unloads everything and closes the device; later calls are silent.</summary>
    public void Shutdown()
    {
        if (_deviceOpen)
        {
            foreach (var v in _streams)
            {
                Raylib.StopMusicStream(v.Music);
                Raylib.UnloadMusicStream(v.Music);
            }
            foreach (var loaded in _clips.Values) loaded.Unload();
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
        _streams.Clear();
        _voices.Clear();
        _clips.Clear();
        _opened = true;
        _silent = new SilentAudioBackend(recordCapacity: 0);
    }

    private void EnsureOpen()
    {
        if (_opened) return;
        _opened = true;
        if (_openDevice())
        {
            _deviceOpen = true;
            return;
        }
        _silent = new SilentAudioBackend(recordCapacity: 0);
        Log.Warning(NoDeviceMessage);
    }

    private static bool OpenRaylibDevice()
    {
        try
        {
            // Without a sound card the libraries below would fill the terminal; the game says it once in its own words.
            AlsaErrorSilencer.Silence();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private LoadedClip? Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var loaded)) return loaded.Failed ? null : loaded;
        loaded = LoadedClip.Create(clip);
        _clips[clip] = loaded;
        if (!loaded.Failed) return loaded;
        Log.Warning($"Audio: clip '{clip.Name}' could not be loaded by the audio device; it stays silent");
        return null;
    }

    private AudioVoice PlaySound(LoadedClip loaded, float volume)
    {
        var slot = loaded.FreeSlot();
        var previous = loaded.Owners[slot];
        if (previous != 0) _voices.Remove(previous);
        var sound = loaded.Slots[slot];
        var id = ++_nextId;
        loaded.Owners[slot] = id;
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        _voices[id] = new Voice(id, loaded, slot, default, IsStream: false);
        return new AudioVoice(id);
    }

    private AudioVoice PlayStream(LoadedClip loaded, float volume)
    {
        var music = loaded.OpenStream();
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Audio: clip '{loaded.Clip.Name}' could not be streamed; it stays silent");
            return AudioVoice.None;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        var id = ++_nextId;
        var voice = new Voice(id, loaded, -1, music, IsStream: true);
        _voices[id] = voice;
        _streams.Add(voice);
        return new AudioVoice(id);
    }

    private readonly record struct Voice(int Id, LoadedClip Clip, int Slot, Music Music, bool IsStream);

    /// <summary>A clip's samples on the device: the sound and its aliases (made when first needed), and its bytes for streaming.</summary>
    private sealed class LoadedClip
    {
        private byte* _memory;
        private int _memoryLength;

        private LoadedClip(AudioClip clip, Sound sound)
        {
            Clip = clip;
            Slots[0] = sound;
            Failed = !Raylib.IsSoundValid(sound);
        }

        public AudioClip Clip { get; }
        public bool Failed { get; }
        public Sound[] Slots { get; } = new Sound[VoicesPerClip];

        /// <summary>The voice id each slot plays for; 0 when free. Higher ids started later.</summary>
        public int[] Owners { get; } = new int[VoicesPerClip];

        public static LoadedClip Create(AudioClip clip)
        {
            if (clip.FilePath is not null) return new LoadedClip(clip, Raylib.LoadSound(clip.FilePath));
            var bytes = clip.WavBytes.ToArray();
            var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            return new LoadedClip(clip, sound);
        }

        /// <summary>A slot that sounds nothing, else the one that started first.</summary>
        public int FreeSlot()
        {
            var oldest = 0;
            for (var i = 0; i < VoicesPerClip; i++)
            {
                if (i > 0 && Slots[i].FrameCount == 0) Slots[i] = Raylib.LoadSoundAlias(Slots[0]);
                if (Owners[i] == 0 || !Raylib.IsSoundPlaying(Slots[i])) return i;
                if (Owners[i] < Owners[oldest]) oldest = i;
            }
            return oldest;
        }

        /// <summary>A new stream of the clip; raylib reads a WAV stream from memory for as long as it plays, so the bytes are kept.</summary>
        public Music OpenStream()
        {
            if (Clip.FilePath is not null) return Raylib.LoadMusicStream(Clip.FilePath);
            if (_memory is null)
            {
                var bytes = Clip.WavBytes.Span;
                _memoryLength = bytes.Length;
                _memory = (byte*)NativeMemory.Alloc((nuint)_memoryLength);
                bytes.CopyTo(new Span<byte>(_memory, _memoryLength));
            }
            using var fileType = ".wav".ToUtf8Buffer();
            return Raylib.LoadMusicStreamFromMemory(fileType.AsPointer(), _memory, _memoryLength);
        }

        public void Unload()
        {
            for (var i = VoicesPerClip - 1; i >= 1; i--)
                if (Slots[i].FrameCount != 0) Raylib.UnloadSoundAlias(Slots[i]);
            if (!Failed) Raylib.UnloadSound(Slots[0]);
            if (_memory is not null) NativeMemory.Free(_memory);
            _memory = null;
        }
    }
}
