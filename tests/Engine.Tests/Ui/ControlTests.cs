/*
 * Drives the button, toggle and dropdown controls through simulated pointer input and checks their
 * values, what they show and what their listeners hear. A test builds its control inside the
 * callback handed to UiScene, which assigns it to a captured local, so that local is usable only
 * once the constructor has returned. Taps, or pointer and wheel settings on the scripted input
 * followed by a step of the host, then carry the input to the control. Screen positions are in
 * pixels with y pointing up, and UiScene.Center is the middle of the default 1080 by 1920 screen.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void Button_listeners_can_be_added_removed_one_by_one_and_all_at_once()
    {
        Button button = null!;
        using var ui = new UiScene(s => button = s.Button("Play", Vector2.Zero, new Vector2(400, 200)));
        var calls = new List<string>();
        void A() => calls.Add("a");
        void B() => calls.Add("b");
        button.Clicked.AddListener(A);
        button.Clicked.AddListener(B);
        // A second registration of the same method is kept as its own entry, so A runs twice per
        // click, in the order the listeners were added.
        button.Clicked.AddListener(A);

        ui.Tap(UiScene.Center);
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // Removes one entry only, and it is the earliest: [a, b, a] becomes [b, a]. Removing the
        // later one would leave [a, b].
        button.Clicked.RemoveListener(A);
        ui.Tap(UiScene.Center);
        Assert.Equal(["b", "a"], calls);

        calls.Clear();
        button.Clicked.RemoveAllListeners();
        button.Clicked.RemoveListener(B); // removing what is gone is nothing
        ui.Tap(UiScene.Center);
        Assert.Empty(calls);
        Assert.Equal(0, button.Clicked.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run_and_a_button_that_is_not_interactable_does_not_click()
    {
        Button button = null!;
        using var ui = new UiScene(s => button = s.Button("Play", Vector2.Zero, new Vector2(400, 200)));
        var calls = 0;
        // The throwing listener goes first on purpose: the counter behind it can reach 1 only if
        // the event catches the exception and carries on.
        button.Clicked.AddListener(() => throw new InvalidOperationException("boom"));
        button.Clicked.AddListener(() => calls++);
        ui.Tap(UiScene.Center);
        Assert.Equal(1, calls);
        Assert.Contains(ui.Host.Capture.Errors, e => e.Contains("boom"));

        button.Interactable = false;
        ui.Tap(UiScene.Center);
        // Calls the click directly, past hit testing, so the control itself has to refuse it and
        // not just the pointer handling. The count stays at the 1 from before.
        button.Click();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_toggle_notifies_taps_and_settings_but_not_silent_settings()
    {
        Toggle toggle = null!;
        using var ui = new UiScene(s => toggle = UiBuilder.Toggle(s.Root, "Sound", "Sound", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100), isOn: true));
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);

        // The toggle starts on, so this tap turns it off and gives the first notice, false. The
        // checkmark has to follow the value, on the silent path below too.
        ui.Tap(UiScene.Center);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        toggle.IsOn = true;
        toggle.IsOn = true; // no change, no notice
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.Enabled);
        // Four changes were asked for after the tap or with it, and two are heard: false from the
        // tap and true from the first setting. The repeated true and the silent false add nothing.
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_dropdown_shows_the_caption_of_its_choice_and_a_pick_from_the_open_list_notifies()
    {
        Dropdown dropdown = null!;
        using var ui = new UiScene(s => dropdown = UiBuilder.Dropdown(s.Root, "Levels", [], new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 100)));
        Assert.Equal("", dropdown.CaptionText);
        // The value is already 0 while the list is empty, so adding options must refresh the
        // caption without any choice being made.
        dropdown.AddOptions(["Level 1", "Level 2", "Level 3"]);
        Assert.Equal("Level 1", dropdown.CaptionLabel!.Text);
        var heard = new List<int>();
        dropdown.ValueChanged.AddListener(heard.Add);

        dropdown.Value = 2;
        Assert.Equal("Level 3", dropdown.CaptionText);
        // With three options the highest index is 2, so 7 is cut to 2. The listener hears nothing
        // of it, which the final list of heard values confirms.
        dropdown.SetValueWithoutNotify(7); // kept inside the options
        Assert.Equal(2, dropdown.Value);

        ui.Tap(UiScene.Center);
        Assert.True(dropdown.IsExpanded);
        // The list opens below: rows of the dropdown's height, the first at its top.
        ui.Tap(UiScene.Center + new Vector2(0, -100));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("Level 1", dropdown.CaptionLabel.Text);

        ui.Tap(UiScene.Center);
        ui.Tap(new Vector2(100, 1800)); // outside the list: closes it, chooses nothing
        Assert.False(dropdown.IsExpanded);
        // The 2 comes from setting Value and the 0 from tapping the first row. The silent setting
        // and the tap outside leave no entry.
        Assert.Equal([2, 0], heard);
    }

    [Fact]
    public void A_long_dropdown_list_scrolls_when_dragged()
    {
        Dropdown dropdown = null!;
        var options = Enumerable.Range(1, 30).Select(i => $"Level {i}").ToArray();
        using var ui = new UiScene(s => dropdown = UiBuilder.Dropdown(s.Root, "Levels", options, new Vector2(0.5f, 0.5f), new Vector2(0, 800), new Vector2(600, 100)));
        var top = UiScene.Center + new Vector2(0, 800);
        ui.Tap(top);
        // The list is looked up after the tap because opening the dropdown is what brings it into
        // the scene.
        var list = SceneObject.FindFirst<DropdownList>()!;
        Assert.Equal(7, list.RowCount);
        Assert.Equal(0, list.FirstShown);

        var input = ui.Host.ScriptedInput;
        // The press lands on the third row below the dropdown and the pointer then moves up 300
        // pixels. At 100 pixels a row that pulls the content up by three rows, so option index 3
        // becomes the first one shown.
        input.PointerPosition = top + new Vector2(0, -300);
        input.PointerPressed = true;
        ui.Host.Step();
        input.PointerPosition = top + new Vector2(0, 0);
        ui.Host.Step();
        input.PointerPressed = false;
        ui.Host.Step();
        Assert.Equal(3, list.FirstShown);
        Assert.True(dropdown.IsExpanded); // a drag is not a choice

        // One row height below the dropdown is the first visible row, which after the drag stands
        // for index 3 and not 0. A pick has to add the scroll offset to the row tapped.
        ui.Tap(top + new Vector2(0, -100));
        Assert.Equal(3, dropdown.Value);
    }

    [Fact]
    public void A_dropdown_list_opens_where_it_fits_and_scrolls_with_the_mouse_wheel()
    {
        Dropdown dropdown = null!;
        var options = Enumerable.Range(1, 30).Select(i => $"Level {i}").ToArray();
        // A short, wide window: seven rows fit neither above nor below the dropdown.
        using var ui = new UiScene(s => dropdown = UiBuilder.Dropdown(s.Root, "Levels", options, new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(600, 100)),
            screenWidth: 1080, screenHeight: 600);
        var centre = dropdown.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.Equal(ImageShape.ArrowDown, dropdown.Arrow!.Shape);
        ui.Tap(centre);
        var list = SceneObject.FindFirst<DropdownList>()!;
        Assert.Equal(ImageShape.ArrowUp, dropdown.Arrow.Shape);
        // The side with more room (below), as many rows as fit there, all inside the window.
        var panel = list.Transform.Find("Panel")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.InRange(list.RowCount, 2, 6);
        Assert.True(panel.YMax <= centre.Y && panel.Y >= 0, $"the list at {panel} is not below the dropdown inside the window");

        var input = ui.Host.ScriptedInput;
        // The number of rows depends on the room in the window, so the later expectations are
        // worked out from this page size instead of fixed numbers.
        var page = list.RowCount;
        input.PointerPosition = panel.Center;
        // Negative scroll moves towards the end of the list. The first notch after a rest moves a
        // single row, from 0 to 1.
        input.Scroll(-1);
        ui.Host.Step();
        Assert.Equal(1, list.FirstShown);
        // The wheel turned on: each further notch moves a page.
        input.Scroll(-2);
        ui.Host.Step();
        Assert.Equal(1 + 2 * page, list.FirstShown);
        // Half a second without the wheel ends the quick turn, so the next movement counts in rows
        // again and not in pages.
        ui.Host.StepSeconds(0.5);
        input.Scroll(0.4f); // a touchpad's fraction of a notch still moves a row
        ui.Host.Step();
        Assert.Equal(2 * page, list.FirstShown);
        // This follows the previous fraction without a pause, yet moves one row: partial notches
        // do not build up to page steps. From 2 * page the list goes back to 2 * page - 1.
        input.Scroll(0.4f); // and never a page
        ui.Host.Step();
        Assert.Equal(2 * page - 1, list.FirstShown);
        input.PointerPosition = new Vector2(20, 20); // off the list: the wheel leaves it be
        input.Scroll(-1);
        ui.Host.Step();
        Assert.Equal(2 * page - 1, list.FirstShown);

        // The scroll bar's thumb is the rows shown of the thirty, where they stand; a quick turn runs to the end.
        var track = list.ScrollTrack!.ScreenRect;
        var thumb = list.ScrollThumb!.ScreenRect;
        // With six rows shown, for example, the thumb is 6/30 of the track high and, at first row
        // 11, its top lies 11/30 of the track below the track's top.
        Assert.Equal(track.Height * page / 30f, thumb.Height, 2);
        Assert.Equal(track.YMax - track.Height * (2 * page - 1) / 30f, thumb.YMax, 2);
        input.PointerPosition = panel.Center;
        for (var i = 0; i < 12; i++)
        {
            input.Scroll(-1);
            ui.Host.Step();
        }
        // The last valid first row is 30 - page, so further notches are held there. With six rows
        // that is 24, showing indexes 24 to 29, and the thumb's bottom edge meets the track's.
        Assert.Equal(30 - page, list.FirstShown);
        Assert.Equal(track.Y, list.ScrollThumb.ScreenRect.Y, 2);

        ui.Tap(new Vector2(20, 20));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(ImageShape.ArrowDown, dropdown.Arrow.Shape);
    }
}
