using KittenNap.Engine;
using Mavrin.Velkor.Core;

namespace Mavrin.UICommons;

/// <summary>
/// The reward animation's sounds: the clips of the shared settings, else the built-in clips "ResourceExplosion" and
/// "ResourceLanded", played once each on one shared player that is made on first use and kept for the run.
/// </summary>
public static class GlobalAudio
{
    public const string ResourceExplosionPath = "ResourceExplosion";
    public const string ResourceLandedPath = "ResourceLanded";
    public const string AudioSourceName = "GlobalAudioSource";

    // Loaded once per path, misses included, so a missing clip is not searched for on every play.
    private static readonly Dictionary<string, AudioClip?> clipsCache = new(StringComparer.Ordinal);
    private static AudioSource? audioSource;

    static GlobalAudio() => EngineState.OnReset(static () =>
    {
        clipsCache.Clear();
        audioSource = null;
    });

    public static AudioClip? ResourceExplosionSound => SuiteSettings.Audio.resourceExplosion ?? Load(ResourceExplosionPath);

    public static AudioClip? ResourceLandedSound => SuiteSettings.Audio.resourceLanded ?? Load(ResourceLandedPath);

    /// <summary>
    /// Plays <paramref name="audioClip"/> once on the shared player; an absent clip is skipped. These are sound effects
    /// like the others, so the game's sound switch silences them too.
    /// </summary>
    public static void PlayOneShot(AudioClip? audioClip)
    {
        if (audioClip is null || !PrefsGateway.SoundManagement.IsSoundOn.Value) return;
        if (audioSource is not { IsAlive: true })
        {
            var obj = new SceneObject(AudioSourceName);
            SceneObject.KeepAcrossLoads(obj);
            audioSource = obj.AddComponent<AudioSource>();
        }
        audioSource.PlayOneShot(audioClip);
    }

    private static AudioClip? Load(string path)
    {
        if (clipsCache.TryGetValue(path, out var clip)) return clip;
        clip = Resources.Load<AudioClip>(path);
        clipsCache[path] = clip;
        return clip;
    }
}
