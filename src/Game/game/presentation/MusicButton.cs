using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

/// <summary>The settings screen's music switch: flips the stored switch and tells the music player.</summary>
public sealed class MusicButton : Component
{
    public const string MusicPrefKey = MusicSwitch.PrefKey;

    /// <summary>Shown exactly when music is off.</summary>
    public Image? closedImage;

    protected override void OnCreate() => ShowState(MusicSwitch.IsMusicOn);

    public void ToggleSoundBtn()
    {
        var nowOn = !MusicSwitch.IsMusicOn;
        MusicSwitch.Store(nowOn);
        ShowState(nowOn);
        EventBus<ToggleMusicEvent>.Emit(this, new ToggleMusicEvent());
    }

    private void ShowState(bool musicOn)
    {
        if (closedImage is not null) closedImage.Enabled = !musicOn;
    }
}
