/*
 * Checks that a CurrencyView turns balance changes into label text, a counting animation, a scale
 * punch and the visibility of its group. Boot prepares the gold balance, LoadView then builds a
 * scene with the view and its label, and the tests change gold with canNotify on, since the view
 * follows CurrencyChangedEvent. Animated results are read after stepping the host, because time
 * passes only through those steps.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.Services;

public class CurrencyViewTests
{
    /// <summary>
    /// Puts the wanted gold in Prefs before booting, so the stored value wins over the entry's
    /// initial 0. Call it before LoadView, as the view reads its first amount from the manager.
    /// </summary>
    private static CurrencyManager Boot(float gold)
    {
        Prefs.SetFloat("Gold", gold);
        FrameworkBoot.Boot(new EventBusConfigModule { LogEmit = false }, new CurrencyManager(new Currency(CurrencyType.Gold, 0)));
        return CurrencyManager.Instance;
    }

    /// <summary>
    /// Registers a scene whose builder creates the view and label, loads it and steps one frame.
    /// The two locals are filled inside the builder, so they are set only once the scene has
    /// loaded. The configure callback runs in the builder too, which lets a test set the view's
    /// fields before that frame.
    /// </summary>
    private static (CurrencyView View, TextLabel Label) LoadView(HeadlessHost host, Action<CurrencyView> configure)
    {
        CurrencyView view = null!;
        TextLabel label = null!;
        SceneManager.Register("Hud", _ =>
        {
            var obj = new SceneObject("Gold View");
            obj.AddComponent<UiGroup>();
            label = new SceneObject("Amount", obj.Transform).AddComponent<TextLabel>();
            view = obj.AddComponent<CurrencyView>();
            view.amountLabel = label;
            configure(view);
        });
        SceneManager.LoadScene("Hud");
        host.Step();
        return (view, label);
    }

    [Fact]
    public void Without_the_count_animation_the_label_shows_the_formatted_balance_and_ignores_other_types()
    {
        using var host = new HeadlessHost();
        var manager = Boot(10);
        // Counted before the view exists, so the last assertion can show that replacing the scene
        // removes the view's own listener.
        var listeners = EventBus<CurrencyChangedEvent>.GetListenerCount();
        var (_, label) = LoadView(host, v => v.Type = CurrencyType.Gold);
        Assert.Equal("10", label.Text);

        manager.ChangeCurrency(CurrencyType.Gold, 15, canSave: false, canNotify: true);
        Assert.Equal("25", label.Text);
        // Emitted by hand with a total of 99, which would show on the label if the view did not
        // compare types.
        EventBus<CurrencyChangedEvent>.Emit(manager, new CurrencyChangedEvent(CurrencyType.None, 5, 99));
        Assert.Equal("25", label.Text);

        SceneManager.Register("Empty", _ => { });
        SceneManager.LoadScene("Empty");
        host.Step();
        Assert.Equal(listeners, EventBus<CurrencyChangedEvent>.GetListenerCount());
    }

    [Fact]
    public void The_amount_format_is_applied_and_a_broken_format_shows_the_plain_amount_with_one_warning()
    {
        using var host = new HeadlessHost();
        var manager = Boot(7);
        var (view, label) = LoadView(host, v =>
        {
            v.Type = CurrencyType.Gold;
            v.amountFormat = "{0:0.0} gold";
        });
        Assert.Equal("7.0 gold", label.Text);

        // Index 1 has no argument to fill it, so formatting fails on both changes below. The label
        // falls back to the plain 9 (7 + 1 + 1), and the second failure adds no further warning.
        view.amountFormat = "{1} gold";
        manager.ChangeCurrency(CurrencyType.Gold, 1, canSave: false, canNotify: true);
        manager.ChangeCurrency(CurrencyType.Gold, 1, canSave: false, canNotify: true);

        Assert.Equal("9", label.Text);
        Assert.Single(host.Capture.Warnings);
    }

    [Fact]
    public void The_count_animation_shows_whole_numbers_from_the_old_to_the_new_amount_after_its_delay()
    {
        using var host = new HeadlessHost();
        var manager = Boot(10);
        var (_, label) = LoadView(host, v =>
        {
            v.Type = CurrencyType.Gold;
            v.isIncrementAnimationActive = true;
            v.incrementDuration = 1f;
            v.delayDuration = 0.25f;
        });
        Assert.Equal("10", label.Text);

        manager.ChangeCurrency(CurrencyType.Gold, 15, canSave: false, canNotify: true);
        var shown = new List<string>();
        // The 90 frames must outlast the 0.25 second delay plus the 1 second count, or the last
        // number would fall short of 25.
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            // Keeps a text only when it differs from the one before, so the list holds the steps
            // of the count and not one entry per frame.
            if (shown.Count == 0 || shown[^1] != label.Text) shown.Add(label.Text);
        }

        // int.Parse throws on a fraction, so this line also checks that only whole numbers were
        // shown.
        var numbers = shown.Select(int.Parse).ToList();
        Assert.Equal(10, numbers[0]);
        Assert.Equal(25, numbers[^1]);
        // Pairs each number with its successor; the count must rise at every step, without turning
        // back.
        Assert.True(numbers.Zip(numbers.Skip(1)).All(p => p.Second > p.First), string.Join(",", shown));
        Assert.True(numbers.Count > 5);

        // Counting down reuses the same animation.
        manager.ChangeCurrency(CurrencyType.Gold, -20, canSave: false, canNotify: true);
        // 0.2 seconds is still inside the 0.25 second delay, so the old 25 stands; 1.2 more brings
        // the total to 1.4, past the 1.25 the animation needs to reach 5.
        host.StepSeconds(0.2);
        Assert.Equal("25", label.Text);
        host.StepSeconds(1.2);
        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void A_change_punches_the_view_and_a_new_punch_finishes_the_running_one()
    {
        using var host = new HeadlessHost();
        var manager = Boot(0);
        var (view, _) = LoadView(host, v =>
        {
            v.Type = CurrencyType.Gold;
            v.isTweenActive = true;
            v.punchStrength = 0.3f;
            v.duration = 0.5f;
            v.vibrationIntensity = 4;
            v.elasticity = 0.5f;
        });

        manager.ChangeCurrency(CurrencyType.Gold, 1, canSave: false, canNotify: true);
        host.StepSeconds(0.1);
        Assert.NotEqual(Vector3.One, view.Transform.LocalScale);
        // Starts a second punch 0.1 seconds into the first, which lasts 0.5. Were the first not
        // finished beforehand, the second could take a distorted scale as its rest scale and never
        // return to exactly one.
        manager.ChangeCurrency(CurrencyType.Gold, 1, canSave: false, canNotify: true);
        host.StepSeconds(0.1);
        Assert.NotEqual(Vector3.One, view.Transform.LocalScale);
        host.StepSeconds(0.6);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);

        // With the tween switched off, neither a direct call nor a currency change may move the
        // scale.
        view.SetTweenStatus(false);
        view.TryPlayTween();
        manager.ChangeCurrency(CurrencyType.Gold, 1, canSave: false, canNotify: true);
        host.StepSeconds(0.1);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Fact]
    public void Set_visual_drives_the_group_on_the_view()
    {
        using var host = new HeadlessHost();
        Boot(0);
        var (view, _) = LoadView(host, v => v.Type = CurrencyType.Gold);
        var group = view.GetComponent<UiGroup>()!;

        view.SetVisual(false);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        view.SetVisual(true);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
    }
}
