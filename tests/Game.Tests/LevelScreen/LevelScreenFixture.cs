/*
 * Builds a playable level screen from level codes and drives it by taps. The constructor adds the
 * success clip, boots the world with sound and haptics and registers one scene per code; Start
 * then loads the first one through the loader. Each load of a level scene runs Build again and
 * replaces Current, so Box and the tap helpers that use it act on the newest screen and need a
 * loaded level.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.BoxSetup;
using KittenNap.Game.Tests.Fixtures;
using KittenNap.Game.Tests.LevelManagement;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.SoundManagement;

namespace KittenNap.Game.Tests.LevelScreen;

/// <summary>
/// The booted game on a database of fixture level scenes, each decoded from its level code at build time as a
/// saved level would be: camera, touch input with its gate, boxes, and the level screen with its panels.
/// </summary>
internal sealed class LevelScreenFixture : IDisposable
{
    /// <summary>
    /// Handed to the decoder in this order, left to right and 4 units apart on one row.
    /// </summary>
    public static readonly Vector3[] BoxAnchors = [new(-5, -2, 0), new(-1, -2, 0), new(3, -2, 0)];

    /// <summary>
    /// Created by its initializer, so the host is there before the constructor body adds resources
    /// and boots the world.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public LevelWorld World { get; }
    public AudioClip SuccessClip { get; } = TestWav.Clip(SoundManagerModule.LEVEL_SUCCESS, 0.5);

    /// <summary>The screen of the level scene built last.</summary>
    public Screen Current { get; private set; } = null!;

    /// <summary>
    /// Build fills these fields before the screen reaches Current, except for the ones a caller
    /// reads too early: until a level scene loads, Current itself is null.
    /// </summary>
    public sealed class Screen
    {
        public GameManager Manager = null!;
        public KittyDecoder Decoder = null!;
        public SceneObject Input = null!, Success = null!, Settings = null!, RestartPulse = null!;
        public TextLabel Label = null!;
    }

    public LevelScreenFixture(params string[] levelCodes)
    {
        // The path must join the module's own clip name to "SFX/", and the clip is in place before
        // the module boots.
        Resources.Add("SFX/" + SoundManagerModule.LEVEL_SUCCESS, SuccessClip);
        World = LevelWorld.Boot(LevelWorld.NormalLevels(levelCodes.Length),
            extraModules: [new SoundManagerModule(), new HapticManagerModule()]);
        var template = BoxTemplate.Build();
        for (var i = 0; i < levelCodes.Length; i++)
        {
            // The lambda below runs later, at scene load. It captures this local and not i, which
            // by then has moved on to levelCodes.Length and would index past the end.
            var code = levelCodes[i];
            SceneManager.Register(World.Database.Levels[i].SceneReference, _ => Current = Build(code, template));
        }
        // Gives a test somewhere to go from the level. Loading it leaves Current pointing at the
        // screen left behind.
        SceneManager.Register("Empty", _ => { });
    }

    /// <summary>Loads the first level through the loader and runs its first frame.</summary>
    public Screen Start()
    {
        World.Loader.SmartLoad();
        Host.Step();
        return Current;
    }

    private static Screen Build(string code, CatBox template)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, Transform = { Position = new Vector3(0, 0, -10) } };
        camera.AddComponent<Camera>().OrthographicSize = 10;
        new SceneObject("Touch Input").AddComponent<TouchInputManager>();

        var screen = new Screen { Input = new SceneObject("Input System") };
        screen.Input.AddComponent<TouchInputGate>();

        var decoderObject = new SceneObject("Decoder");
        screen.Decoder = decoderObject.AddComponent<KittyDecoder>();
        screen.Decoder.catBoxTemplate = template;
        screen.Decoder.catBoxPositions = BoxAnchors
            .Select((p, k) => new SceneObject($"Box Anchor {k}", decoderObject.Transform) { Transform = { Position = p } }.Transform)
            .ToArray();
        screen.Decoder.levelCode = code;
        // Needs the template, the anchors and the code set above. The assertion stops a test at a
        // code that does not decode, rather than later at a missing box.
        Assert.True(screen.Decoder.CheckForDecode());

        var canvas = Canvas.Create();
        screen.Label = UiBuilder.Label(canvas.Transform, "Level Text", "", 48, Color.Black, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(400, 80));
        screen.Success = Hidden(canvas, "Success Panel");
        screen.Settings = Hidden(canvas, "Settings Panel");
        screen.RestartPulse = Hidden(canvas, "Restart Highlight");

        // Added last, once the panels, the label and the decoder it refers to exist.
        screen.Manager = new SceneObject("Game Manager").AddComponent<GameManager>();
        screen.Manager.InputSystem = screen.Input;
        screen.Manager.SuccesPanel = screen.Success;
        screen.Manager.SettingsPanel = screen.Settings;
        screen.Manager.decoder = screen.Decoder;
        screen.Manager.lvlTxt = screen.Label;
        screen.Manager.restartBtnScaleFeedback = screen.RestartPulse;
        return screen;
    }

    /// <summary>
    /// The object is switched off here, so a panel that a test finds active was switched on by the
    /// game.
    /// </summary>
    private static SceneObject Hidden(Canvas canvas, string name)
    {
        var obj = new SceneObject(name, canvas.Transform);
        obj.AddComponent<RectTransform>();
        obj.SetActive(false);
        return obj;
    }

    public CatBox Box(int k) => Current.Decoder.CatBoxes[k];

    /// <summary>Taps the world point on screen.</summary>
    public void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        Host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Reads the kitten's position at the moment of the call, so a kitten in flight is tapped where
    /// it is and not at its bed.
    /// </summary>
    public void TapKitten(int box, int slot) => Tap(Box(box).kitties[slot].Transform.Position);

    public void TapBed(int box, int slot) => Tap(Box(box).kittenBeds[slot].Transform.Position);

    /// <summary>Sends the kitten to the bed and waits for it to land.</summary>
    public void Move(int fromBox, int fromSlot, int toBox, int toSlot)
    {
        // The kitten has to be picked before a bed is tapped. One second covers the 0.15 s wait
        // and the 0.7 s flight, 0.85 s in all.
        TapKitten(fromBox, fromSlot);
        TapBed(toBox, toSlot);
        Host.StepSeconds(1);
    }

    /// <summary>
    /// Searches the list of played sounds, so it tells whether the clip was started at some point,
    /// not whether it sounds now.
    /// </summary>
    public bool SuccessSoundPlayed =>
        ((SilentAudioBackend)AudioOutput.Backend).Played.Any(p => p.Clip == SuccessClip);

    /// <summary>
    /// The engine's Haptics needs its full name here, because this property has the same name and
    /// hides it.
    /// </summary>
    public static IReadOnlyList<HapticPreset> Haptics => ((RecordingHaptics)KittenNap.Engine.Haptics.Backend).Played;

    /// <summary>
    /// One tuple lets a test compare all three counts before and after a scene change in a single
    /// assertion.
    /// </summary>
    public static (int, int, int) ScreenListenerCounts() => (
        EventBus<CatInTruePositionEvent>.GetListenerCount(),
        EventBus<GameStuckEvent>.GetListenerCount(),
        EventBus<GameUnstuckEvent>.GetListenerCount());

    public void Dispose() => Host.Dispose();
}
