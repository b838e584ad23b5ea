/*
 * Boots the headless host, gathers the sprite paths quoted in the repository's content files and
 * loads them through the engine, then does the same for a fixed list of audio clips.
 */
using System.Text.RegularExpressions;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Game;

public sealed partial class ContentReferenceTests
{
    /// <summary>
    /// Group 1 is the path without its quotes. A dot is outside the character class, so
    /// "sprites/cat" matches and "sprites/cat.png" does not.
    /// </summary>
    [GeneratedRegex("\"(sprites/[A-Za-z0-9_/]+)\"")]
    private static partial Regex SpriteReference();

    [Fact]
    public void Every_sprite_and_clip_the_shipped_assets_and_levels_name_loads()
    {
        using var host = GameBoot.Start();
        var root = GameBoot.RepositoryContent;
        // Files under content/sprites are left out, so a path counts only when something outside
        // that folder names it.
        var files = new[] { "*.json", "*.scene", "*.template" }
            .SelectMany(p => Directory.GetFiles(root, p, SearchOption.AllDirectories))
            .Where(f => !f.Contains(Path.Combine("content", "sprites"), StringComparison.Ordinal));

        var sprites = files.SelectMany(f => SpriteReference().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).ToHashSet();

        // Assert.All passes on an empty set, so a search that matched nothing would go unnoticed
        // without this line.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, path => Assert.True(Resources.Load<Sprite>(path) is not null, $"{path} does not load"));
        string[] clips = ["Music/music_loop", "SFX/Meow_1", "SFX/Kitten_Success", "SFX/Level_Success", "SFX/Kitty_Purr", "SFX/Kitten_Sad",
            "SFX/Kitten_Angry", "SFX/Pop", "SFX/Bed_Purchase", "SFX/SESSION_START", "SFX/Undo", "SFX/Hint", "ResourceExplosion", "ResourceLanded"];
        Assert.All(clips, path => Assert.True(Resources.Load<AudioClip>(path) is { Length: > 0 }, $"{path} does not load"));
        // Adding or removing a clip under SFX means changing this count.
        Assert.Equal(15, Resources.LoadAll<AudioClip>("SFX").Count);
    }
}
