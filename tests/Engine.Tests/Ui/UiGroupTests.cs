/*
 * Checks how a UiGroup governs the taps and opacity of what it holds and what it covers. Build
 * makes one scene of overlapping parts, and each test taps a button's centre, then reads click
 * counts, tints or alphas. The UiScene in the returned Setup owns the host, so each test disposes
 * it once done. Changes to a group are made on the live scene, with a host step where the result
 * needs a frame.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

public class UiGroupTests
{
    private sealed record Setup(UiScene Ui, Button Below, UiGroup Group, Button Inside);

    /// <summary>A button below a full-screen panel in a group, which holds a button of its own.</summary>
    private static Setup Build(bool blocks, bool interactable = true, float alpha = 1)
    {
        // The scene callback fills these in while the UiScene constructor starts the host, so they
        // are set before Setup is made.
        Button below = null!, inside = null!;
        UiGroup group = null!;
        var ui = new UiScene(s =>
        {
            below = s.Button("Below", new Vector2(0, -400), new Vector2(400, 200));
            // Added after Below and as large as the 1080 x 1920 screen, so it covers that button.
            // Inside is its child and therefore falls under the group.
            var overlay = UiBuilder.Panel(s.Root, "Overlay", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920), Color.Black.WithAlpha(0.5f));
            group = overlay.SceneObject.AddComponent<UiGroup>();
            group.BlocksInput = blocks;
            group.Interactable = interactable;
            group.Alpha = alpha;
            inside = s.Button("Inside", new Vector2(0, 400), new Vector2(400, 200), overlay.Transform);
        });
        return new Setup(ui, below, group, inside);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_group_that_blocks_input_hides_what_lies_below_and_one_that_does_not_lets_it_through(bool blocks, int expectedClicks)
    {
        var (ui, below, _, _) = Build(blocks);
        using (ui)
        {
            var clicks = 0;
            below.Clicked.AddListener(() => clicks++);
            ui.Tap(UiScene.Center + new Vector2(0, -400));
            Assert.Equal(expectedClicks, clicks);
        }
    }

    [Fact]
    public void A_group_that_is_not_interactable_keeps_its_buttons_quiet_but_still_blocks()
    {
        var (ui, below, group, inside) = Build(blocks: true, interactable: false);
        using (ui)
        {
            int belowClicks = 0, insideClicks = 0;
            below.Clicked.AddListener(() => belowClicks++);
            inside.Clicked.AddListener(() => insideClicks++);
            ui.Tap(UiScene.Center + new Vector2(0, 400));
            ui.Tap(UiScene.Center + new Vector2(0, -400));
            Assert.Equal((0, 0), (belowClicks, insideClicks));
            Assert.False(inside.IsInteractable);
            // The group's state reaches the button's look as well as its clicks.
            Assert.Equal(inside.DisabledTint, inside.TargetGraphic!.StateTint);

            group.Interactable = true;
            // A frame runs between the change and the tap. The count of 1 below also shows that
            // the earlier, ignored tap was not kept for later.
            ui.Host.Step();
            ui.Tap(UiScene.Center + new Vector2(0, 400));
            Assert.Equal(1, insideClicks);
            Assert.Equal(inside.NormalTint, inside.TargetGraphic!.StateTint);
        }
    }

    [Fact]
    public void Opacity_multiplies_down_the_tree_and_a_hidden_open_menu_passes_taps_through()
    {
        var (ui, below, group, inside) = Build(blocks: true, alpha: 0.5f);
        using (ui)
        {
            var label = inside.SceneObject.GetComponentInChildren<TextLabel>()!;
            ui.Host.Step();
            Assert.Equal(0.5f, label.GroupAlpha, 3);
            // The panel's own alpha 0.5 times the group's 0.5 gives 0.25, while the label's
            // GroupAlpha is the group's share alone.
            Assert.Equal(0.25f, group.GetComponent<Image>()!.DrawColor.A, 3);

            // Closing a menu: opacity 0, not blocking, not interactable.
            group.Alpha = 0;
            group.BlocksInput = false;
            group.Interactable = false;
            var clicks = 0;
            below.Clicked.AddListener(() => clicks++);
            ui.Tap(UiScene.Center + new Vector2(0, -400));
            Assert.Equal(1, clicks);
        }
    }
}
