/*
 * Plays the success preview scene at three window sizes and watches the coins for 150 frames. Each
 * frame collects the coins in flight and compares their screen rectangles with those of the texts
 * and the next button, and the final checks make sure that coins did fly and are gone.
 */
using KittenNap.App.Screens;
using KittenNap.App.Tests.Game;
using KittenNap.App.Tests.Window;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Screens;

/// <summary>The won coins on their way from the success panel into the gold display.</summary>
public sealed class CoinFlightTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_coins_burst_and_fly_clear_of_the_panels_words_and_its_button_and_all_land(int width, int height)
    {
        using var layout = ScreenLayout.Replay(width, height, () => SceneManager.LoadScene(UiPreviewScenes.Success), 0.3);
        var host = layout.Host;
        var reward = SceneObject.FindFirst<SuccessRewardView>()!;
        var picture = reward.panel!.Transform;
        var words = new[] { "Title", "Subtitle", "Coins Won" }.Select(n => picture.Find(n)!.SceneObject.GetComponent<RectTransform>()!)
            .Append(SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!.GetComponent<RectTransform>()!).ToList();
        var canvas = reward.canvas!.Transform;
        var seen = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            host.Step();
            // Coins are known only by being direct children of the canvas that share the icon's
            // name, so renaming or reparenting the copies would hide them from this test.
            var flying = canvas.Children.Where(c => c.SceneObject.Name == reward.coinIcon!.Name).Select(c => c.SceneObject.GetComponent<RectTransform>()!).ToList();
            seen = Math.Max(seen, flying.Count);
            foreach (var coin in flying)
                foreach (var word in words)
                    Assert.False(BoardView.Overlap(coin.ScreenRect, word.ScreenRect),
                        $"a coin at {coin.ScreenRect} covers '{word.Name}' at {word.ScreenRect}, {frame} frames in ({width} x {height})");
        }
        // The peak count must reach the maximum, so all coins are in the air together on some
        // frame; this also keeps the overlap check from passing with no coins.
        Assert.Equal(Mavrin.UICommons.RewardFlyAnimation.MAX_SPAWNS, seen);
        Assert.DoesNotContain(canvas.Children, c => c.SceneObject.Name == reward.coinIcon!.Name);
        Assert.Empty(host.Capture.Errors);
    }
}
