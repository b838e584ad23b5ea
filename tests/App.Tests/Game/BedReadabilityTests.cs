/*
 * Measures, in screen pixels, the pictures that help a player read the board. One test loads the
 * shipped levels in turn at several window sizes and checks the badge on each bed; the other moves
 * the pointer over an empty bed and then a kitten and compares the glow with what lies beneath.
 * Both set the window size before loading a level and step the host before measuring, since the
 * rectangles come from the current layout.
 */
using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.App.Tests.Window;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>What tells the beds apart and what shows the place under the mouse, measured where the layout draws them.</summary>
public sealed class BedReadabilityTests
{
    /// <summary>
    /// On every shipped level, however small the window draws its board, every coloured bed shows its badge at least
    /// <see cref="BedBadges.MinPixels"/> across, inside the window; once its kitten is home the badge turns into a heart.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_coloured_bed_of_every_level_shows_its_badge_at_least_the_least_size_across(int width, int height)
    {
        using var host = GameBoot.Start();
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        // Starts at the largest float so that any measured badge lowers it. If it is unchanged at
        // the end, no badge was found and the loop checked nothing, which the last assertion turns
        // into a failure.
        var smallest = float.MaxValue;
        for (var i = 0; i < SceneLevelDatabase.Instance.LevelCount; i++)
        {
            LevelServiceLocator.Instance.ActiveLoader!.LoadLevelWithIndex(i);
            var name = GameBoot.WaitForLevel(host, SceneObject.FindFirst<GameManager>());
            host.Step();
            foreach (var badge in SceneObject.FindAll<BedBadge>())
            {
                var bed = badge.bed!;
                var shown = badge.display!;
                Assert.True(shown.SceneObject.ActiveInHierarchy, $"the {bed.touchableColor} bed of {name} shows no badge");
                // The bed's current sprite decides which badge is due: the home badge if it is the
                // very sprite at HomeVisual, otherwise the colour badge.
                var expected = ReferenceEquals(bed.bedVisual!.Sprite, bed.bedVisuals[Bed.HomeVisual]) ? badge.homeBadge : badge.colourBadge;
                Assert.Same(expected, shown.Sprite);
                var rect = ScreenLayout.Of(shown);
                // Only 0.88 of the drawn width counts as the badge: a rectangle 50 px wide is
                // judged as 44 px. The check below then forgives half a pixel.
                var across = rect.Width * 0.88f;
                smallest = MathF.Min(smallest, across);
                Assert.True(across >= BedBadges.MinPixels - 0.5f, $"a badge of {name} is {across:0.0} px across at {width} x {height}");
                Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= width && rect.YMax <= height, $"a badge of {name} at {rect} leaves the window");
            }
        }
        Assert.True(smallest < float.MaxValue);
    }

    [Fact]
    public void The_glow_under_the_mouse_sits_on_an_empty_bed_and_around_a_kitten_and_reaches_past_them()
    {
        using var host = GameBoot.Start();
        host.ScriptedInput.ScreenWidth = 540;
        host.ScriptedInput.ScreenHeight = 960;
        LevelShortcut.Open(ShippedLevels.Busiest);
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var glow = SceneObject.FindFirst<BoardHover>()!.highlight!;
        // First throws when nothing matches, so the chosen level must open with at least one empty
        // bed and one occupied bed.
        var empty = level.BedAt(Enumerable.Range(0, level.Board.BedCount).First(b => level.KittenIn(b) is null));
        var kitten = level.KittenIn(Enumerable.Range(0, level.Board.BedCount).First(b => level.KittenIn(b) is not null))!;

        host.ScriptedInput.PointerPosition = ScreenLayout.Of(empty.bedVisual!).Center;
        host.Step();
        // Measured after the step, so that bed and glow are compared in the same frame.
        var bed = ScreenLayout.Of(empty.bedVisual!);
        var lit = ScreenLayout.Of(glow);
        Assert.True(glow.SceneObject.ActiveSelf);
        // The centres may differ by less than a quarter of the bed's height, so under 10 px for a
        // bed 40 px tall. The next check wants the glow over one and a half times the bed's size:
        // more than 90 px wide for a bed of 60.
        Assert.True(Vector2.Distance(lit.Center, bed.Center) < bed.Height * 0.25f, $"the glow at {lit} is off the empty bed at {bed}");
        Assert.True(lit.Width > bed.Width * 1.5f && lit.Height > bed.Height * 1.5f, $"the glow at {lit} hardly reaches past the bed at {bed}");

        host.ScriptedInput.PointerPosition = LevelOnScreen.ScreenOf(kitten.Transform.Position);
        host.Step();
        // The earlier rectangle describes the glow over the empty bed, so it is measured again
        // once the pointer has moved.
        lit = ScreenLayout.Of(glow);
        var body = ScreenLayout.Of(kitten.bodySp!);
        // The glow must pass the body on all four sides; a larger glow that is off centre could
        // still leave one side uncovered.
        Assert.True(lit.X < body.X && lit.XMax > body.XMax && lit.Y < body.Y && lit.YMax > body.YMax, $"the glow at {lit} does not go round the kitten at {body}");
    }
}
