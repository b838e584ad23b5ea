using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

/// <summary>
/// The background music. The first player becomes the live one and is kept across scene loads; a player in a
/// later scene destroys itself, so the music plays on without a restart. The source sounds while music is on.
/// </summary>
public sealed class MusicPlayer : Component
{
    public const string MusicPrefKey = MusicSwitch.PrefKey;

    public AudioSource? musicSource;

    public static MusicPlayer? instance;

    private readonly EventListener<ToggleMusicEvent> _onToggle;

    static MusicPlayer() => EngineState.OnReset(() => instance = null);

    public MusicPlayer() => _onToggle = (_, _) => ToggleMusic();

    protected override void OnCreate()
    {
        if (instance is null || !instance.IsAlive)
        {
            instance = this;
            Transform.SetParent(null);
            SceneObject.KeepAcrossLoads(SceneObject);
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
        ApplySwitch();
    }

    protected override void OnEnable() => EventBus<ToggleMusicEvent>.AddListener(_onToggle);

    protected override void OnDisable() => EventBus<ToggleMusicEvent>.RemoveListener(_onToggle);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ToggleMusic() => ApplySwitch();

    private void ApplySwitch()
    {
        if (musicSource is not null) musicSource.Enabled = MusicSwitch.IsMusicOn;
    }
}
