using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.SoundManagement;

/// <summary>
/// Plays the sound effects by clip name as overlapping one-shots on one audio source that lives for the
/// whole process. The clips are every audio clip of the resource folder "SFX"; the sound switch is read at
/// every play.
/// </summary>
public sealed class SoundManagerModule : SingletonModule<SoundManagerModule>
{
    private const string TypeName = "SoundManagerModule";
    private const string MenuName = "Mavrin/SoundManagerModule";
    private const string SOUND_PATH = "SFX";

    public const string SESSION_START = "SESSION_START";
    public const string KITTEN_SUCCESS = "Kitten_Success";
    public const string LEVEL_SUCCESS = "Level_Success";
    public const string KITTY_PURR = "Kitty_Purr";
    public const string KITTY_SAD = "Kitten_Sad";
    public const string KITTY_ANGRY = "Kitten_Angry";
    public const string POP = "Pop";
    public const string MEOW_1 = "Meow_1";
    public const string MEOW_2 = "Meow_2";
    public const string MEOW_3 = "Meow_3";
    public const string MEOW_4 = "Meow_4";
    public const string MEOW_5 = "Meow_5";
    public const string BED_PURCHASE = "Bed_Purchase";
    public const string UNDO = "Undo";
    public const string HINT = "Hint";

    private Dictionary<string, AudioClip> _soundDictionary = new(StringComparer.Ordinal);
    private AudioSource? _currentAudioSource;

    /// <summary>Its volume and other settings apply to every effect.</summary>
    [Serialized] internal AudioSource? audioSourceTemplate;

    private static bool IsSoundOn => PrefsGateway.SoundManagement.IsSoundOn.Value;

    protected override void Init()
    {
        _soundDictionary = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        _currentAudioSource = CreateAudioSource();
        EventBus<LevelLoadCompletedEvent>.AddListener(OnLevelLoadCompleted);
    }

    protected override void InitSecondPass() => LoadAllSounds();

    /// <summary>The first clip of a name wins; later clips of the same name are skipped.</summary>
    private void LoadAllSounds()
    {
        foreach (var clip in Resources.LoadAll<AudioClip>(SOUND_PATH))
            _soundDictionary.TryAdd(clip.Name, clip);
    }

    /// <summary>The session-start effect follows the first completed level load of the process only.</summary>
    private void OnLevelLoadCompleted(object sender, LevelLoadCompletedEvent e)
    {
        PlayOneShot(SESSION_START);
        EventBus<LevelLoadCompletedEvent>.RemoveListener(OnLevelLoadCompleted);
    }

    private AudioSource CreateAudioSource()
    {
        AudioSource source;
        if (audioSourceTemplate is not null)
        {
            source = SceneObject.Copy(audioSourceTemplate);
        }
        else
        {
            // Effects still play, on a source with the default settings.
            Log.Warning(TypeName + ": No audio source template is set; effects play on a default audio source.");
            source = new SceneObject(TypeName + " Audio Source").AddComponent<AudioSource>();
        }
        SceneObject.KeepAcrossLoads(source.SceneObject);
        return source;
    }

    /// <summary>Plays the clip of that name once, over whatever still sounds; nothing when sound is off or the name is unknown.</summary>
    public void PlayOneShot(string clipName)
    {
        if (!IsSoundOn || clipName is null || _currentAudioSource is null) return;
        if (_soundDictionary.TryGetValue(clipName, out var clip)) _currentAudioSource.PlayOneShot(clip);
    }
}
