using KittenNap.Engine;

namespace KittenNap.App.Levels;

/// <summary>The background music player; the first level's player keeps playing across levels.</summary>
internal static class Music
{
    public const string ClipPath = "Music/music_loop";

    public static void Build()
    {
        var obj = new SceneObject("Music");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(ClipPath);
        source.Loop = true;
        source.Volume = 0.45f;
        source.PlayOnEnable = true;
        obj.AddComponent<MusicPlayer>().musicSource = source;
    }
}
