namespace KittenNap.Engine;

/// <summary>
/// What the engine needs of a sound device. Each play gets a voice of its own, so several plays of one
/// clip overlap. The host installs one through <see cref="AudioOutput.Install"/>; headless runs use <see cref="SilentAudioBackend"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound really reaches a device.</summary>
    bool HasDevice { get; }

    /// <summary>Prepares a clip for playing; false when it cannot be played. Playing loads a clip that was not loaded.</summary>
    bool LoadClip(AudioClip clip);

    /// <summary>Starts the clip at a volume from 0 to 1, once or looping; <see cref="AudioVoice.None"/> when it cannot play.</summary>
    AudioVoice Play(AudioClip clip, float volume, bool loop);

    void Stop(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    /// <summary>True while the voice still sounds: a looping voice until stopped, a single play until its clip ends.</summary>
    bool IsPlaying(AudioVoice voice);
}
