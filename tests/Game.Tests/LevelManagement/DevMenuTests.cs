/*
 * Drives the hidden developer menu through simulated taps on a headless screen: which taps in the
 * corner open it, and what loading a level from it does to the menu, game time and the level
 * events. Start boots the level services, registers a scene that creates the trigger, and starts
 * the host, so every test begins with a live trigger and no menu. The Fixture looks the menu up
 * afresh on each access, because it only exists once the trigger has opened it. Disposing the
 * Fixture disposes the host.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.DevMenu;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;
using Menu = Mavrin.Game.DevMenu.DevMenu;

namespace KittenNap.Game.Tests.LevelManagement;

public class DevMenuTests
{
    // The top-right corner of the 1080 x 1920 headless screen, and points 28 and 113 pixels away from it.
    private static readonly Vector2 Near = new(1060, 1900);
    private static readonly Vector2 Far = new(1000, 1840);

    private sealed record Fixture(HeadlessHost Host, LevelWorld World, DevMenuTrigger Trigger) : IDisposable
    {
        public Menu? Menu => SceneObject.FindFirst<Menu>();
        /// <summary>
        /// Open means both that the menu says so and that game time stands still; a menu shown over
        /// a running game would count as closed here.
        /// </summary>
        public bool IsOpen => Menu is { IsOpen: true } && Time.TimeScale == 0f;
        public void Dispose() => Host.Dispose();

        public void Taps(Vector2 at, int count)
        {
            for (var i = 0; i < count; i++) Host.Tap(at);
        }
    }

    private static Fixture Start()
    {
        var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        var template = MenuTemplate();
        // Filled in by the scene callback below, so it is null until host.Start has built the
        // scene. The Fixture must therefore be created after that call.
        DevMenuTrigger trigger = null!;
        SceneManager.Register("Start", _ =>
        {
            trigger = new SceneObject("DevMenuTrigger").AddComponent<DevMenuTrigger>();
            trigger.pivot = DevMenuTrigger.Pivot.TopRight;
            // Near is about 28 pixels from the corner and falls inside this radius; Far is about
            // 113 pixels away and falls outside.
            trigger.radius = 100;
            trigger.clickCount = 5;
            trigger.duration = 2;
            trigger.devMenuTemplate = template;
        });
        host.Start(firstScene: "Start");
        return new Fixture(host, world, trigger);
    }

    private static Menu MenuTemplate()
    {
        var root = SceneObject.CreateTemplate("DevMenu");
        _ = root.AddComponent<Canvas>().RectTransform;
        var group = root.AddComponent<UiGroup>();
        // The template starts invisible and closed to input, the same three values that CloseMenu
        // must bring back later.
        group.Alpha = 0;
        group.BlocksInput = false;
        group.Interactable = false;
        var dropdown = UiBuilder.Dropdown(root.Transform, "Levels", [], new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(600, 100));
        var button = UiBuilder.Button(root.Transform, "Load", "Load", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(600, 100));
        var menu = root.AddComponent<Menu>();
        menu.Dropdown = dropdown;
        menu.loadButton = button;
        // The label is searched for with inactive objects included, so it is found whether or not
        // the template's objects are active.
        menu.loadButtonText = button.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        return menu;
    }

    [Fact]
    public void Five_corner_taps_in_time_open_the_menu_once_and_a_sixth_does_not_reopen_it()
    {
        using var f = Start();

        f.Taps(Near, 4);
        Assert.Null(f.Menu);
        f.Taps(Near, 1);

        Assert.True(f.IsOpen);
        var group = f.Menu!.GetComponent<UiGroup>()!;
        Assert.Equal((1f, true, true), (group.Alpha, group.BlocksInput, group.Interactable));

        f.Menu.CloseMenu();
        Assert.Equal((0f, false, false), (group.Alpha, group.BlocksInput, group.Interactable));
        Assert.Equal(1f, Time.TimeScale);
        f.Taps(Near, 1);
        Assert.False(f.IsOpen);

        // Once the old taps are forgotten, five new ones open the same menu again.
        f.Host.StepSeconds(2.1);
        f.Taps(Near, 5);
        Assert.True(f.IsOpen);
        Assert.Single(SceneObject.FindAll<Menu>());
    }

    [Fact]
    public void Taps_outside_the_radius_or_too_slow_do_not_count_and_do_not_reset_the_count()
    {
        using var f = Start();

        f.Taps(Near, 3);
        // If these three counted, the total would reach six and the menu would already exist at
        // the null check below.
        f.Taps(Far, 3);
        // A touch made by hand, held for one frame, counts as the fourth tap: 3 near + 1 here + 1
        // near = 5.
        f.Host.ScriptedInput.BeginTouch(0, Near);
        f.Host.Step();
        f.Host.ScriptedInput.EndTouch(0);
        f.Host.Step();
        Assert.Null(f.Menu);
        f.Taps(Near, 1);
        Assert.True(f.IsOpen);

        f.Menu!.CloseMenu();
        f.Host.StepSeconds(2.1);
        // Four taps, a pause longer than the window, then one more: five in total, but never five
        // within 2 seconds.
        f.Taps(Near, 4);
        f.Host.StepSeconds(2.1);
        f.Taps(Near, 1);
        Assert.False(f.IsOpen);
    }

    [Fact]
    public void Taps_on_a_button_or_a_piece_of_the_board_in_the_corner_belong_to_them_and_are_not_counted()
    {
        using var f = Start();
        var canvas = Canvas.Create("Corner Buttons");
        var clicks = 0;
        // The button's centre is 40 pixels in from both edges, at (1040, 1880), about 57 pixels
        // from the corner and so well inside the trigger's radius.
        var button = UiBuilder.Button(canvas.Transform, "Gear", "", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(60, 60));
        button.Clicked.AddListener(() => clicks++);
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // A bed 89 pixels from the corner: (1000, 1880) on the screen.
        var onBed = new Vector2(1000, 1880);
        var piece = new SceneObject("Bed");
        // With the camera at x = 0 and y = 0, the world origin shows at the screen centre (540,
        // 960). The pixel offset (460, 920) divided by the pixels per unit is therefore the bed's
        // world position.
        piece.Transform.Position = new Vector3((onBed - new Vector2(540, 960)) / camera.PixelsPerUnit, 0);
        piece.AddComponent<Mavrin.Game.Bed>();
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        f.Host.Step();

        f.Taps(new Vector2(1040, 1880), 6);
        f.Taps(onBed, 6);
        Assert.Equal(6, clicks);
        Assert.Null(f.Menu);
        // This point misses both the button and the bed. Five taps are enough here, and the twelve
        // before them opened nothing.
        f.Taps(new Vector2(1075, 1915), 5);
        Assert.True(f.IsOpen);
    }

    [Fact]
    public void The_menu_lists_every_level_loads_the_chosen_one_and_survives_the_load()
    {
        using var f = Start();
        f.Taps(Near, 5);
        var menu = f.Menu!;
        var dropdown = menu.Dropdown!;
        Assert.Equal(["Level 0", "Level 1", "Level 2"], dropdown.Options);

        // Choosing an option has to update the button text at once, before anything is loaded.
        dropdown.Value = 2;
        Assert.Equal("Load Level 2", menu.loadButtonText!.Text);
        menu.loadButton!.Click();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(menu.IsOpen);
        // The event holds the level index before and after, the reload flag, then the virtual
        // index before and after. Jumping straight to level 2 still gives virtual index 0, as it
        // is the first load.
        Assert.Equal(new LevelLoadStartedEvent(-1, 2, false, -1, 0), f.World.Started[^1]);
        Assert.Equal(["Level 2"], LevelWorld.OpenLevels(f.Host));
        Assert.True(menu.IsAlive && f.Trigger.IsAlive);

        // Hidden, it lets nothing through: its button does not answer.
        menu.loadButton.Click();
        Assert.Single(f.World.Started);

        // The level on screen chosen again is a reload; another level grows the virtual index.
        menu.OpenMenu();
        menu.loadButton.Click();
        Assert.Equal(new LevelLoadStartedEvent(2, 2, true, 0, 0), f.World.Started[^1]);
        menu.OpenMenu();
        dropdown.Value = 0;
        menu.loadButton.Click();
        Assert.Equal(new LevelLoadStartedEvent(2, 0, false, 0, 1), f.World.Started[^1]);
    }

    [Fact]
    public void Loading_from_the_menu_restores_game_time_even_when_the_load_is_refused()
    {
        using var f = Start();
        f.Taps(Near, 5);
        var menu = f.Menu!;
        // The listener clicks the load button while a load is already running, so that second
        // request is refused. A refused request raises no started event, which keeps the listener
        // from calling itself again.
        EventBus<LevelLoadStartedEvent>.AddListener((_, _) =>
        {
            menu.OpenMenu();
            menu.loadButton!.Click();
        });

        f.World.Loader.LoadFirstLevel();

        Assert.Contains("SceneLevelLoader (base): Already loading a level! Ignoring load request.", f.Host.Capture.Errors);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(menu.IsOpen);
        Assert.Single(f.World.Started);
    }
}
