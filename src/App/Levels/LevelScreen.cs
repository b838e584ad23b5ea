using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Builds a playable level: the level screen (camera, room, input, stuck check, extra bed, music, buttons and
/// panels, the stars and coins of a win) around the cat boxes that the level's saved file holds, framed for the
/// window. Nothing is decoded here.
/// </summary>
public static class LevelScreen
{
    /// <summary>The parts of a built level screen that its tests and the tutorial reach for.</summary>
    public sealed record Parts(GameManager Game, KittyDecoder Decoder, Camera Camera, ExtraBedManager ExtraBedButton, SceneObject InputSystem,
        KittenNap.App.Screens.LevelScreenUiParts Ui, LevelResult Result, BoardFraming Framing, MoveUndo Undo, MoveHint Hint);

    public static Parts Build(string levelFileText, string source)
    {
        var roots = SceneFile.Instantiate(levelFileText, null, source);
        var decoder = roots.Select(r => r.GetComponent<KittyDecoder>()).FirstOrDefault(d => d is not null)
                      ?? throw new InvalidDataException($"{source} holds no level decoder.");
        var tutorial = roots.Select(r => r.GetComponent<TutorialManager>()).FirstOrDefault(t => t is not null);
        // A lesson's caption is sized like the rest of the screen's interface.
        foreach (var canvas in roots.Select(r => r.GetComponent<Canvas>()).Where(c => c is not null)) canvas!.Fit = CanvasFit.Contain;
        // Where the extra bed is part of the puzzle (the tutorial's lesson, a level that needs it) it costs nothing.
        var isTutorial = roots.Any(r => r.GetComponentInChildren<ExtraBedTutorial>(includeInactive: true) is not null);
        return BuildAround(decoder, isTutorial, tutorial, Captions(roots));
    }

    /// <summary>
    /// The level screen around the boxes of a decoder of the scene being built; with <paramref name="freeExtraBed"/>
    /// the extra bed costs nothing; with <paramref name="trial"/> (an author's test) its tag shows what a player will pay
    /// and it is granted for nothing. A tutorial's lessons and captions, when the level has them, are framed with it.
    /// </summary>
    public static Parts BuildAround(KittyDecoder decoder, bool freeExtraBed = false, TutorialManager? tutorial = null, IEnumerable<RectTransform>? captions = null,
        bool trial = false)
    {
        var camera = BuildCamera();
        var room = Room.Build();
        var input = BuildInput();
        new SceneObject("MoveChecker").AddComponent<MoveAvailabilityChecker>();
        var extraBed = ExtraBed.Build(CoinEconomy.ExtraBedPriceFor(decoder.needsExtraBed || freeExtraBed));
        var offer = extraBed.GetComponent<ExtraBedOffer>()!;
        offer.isTrial = trial;
        offer.Refresh();
        // The tutorial's own lesson gives its extra bed; the offer would only compete with the lesson.
        if (tutorial is not null) extraBed.SceneObject.SetActive(false);
        Music.Build();

        var gameObj = new SceneObject("GameManager");
        var game = gameObj.AddComponent<GameManager>();
        game.decoder = decoder;
        game.InputSystem = input;
        var result = gameObj.AddComponent<LevelResult>();
        result.decoder = decoder;
        result.extraBedOffer = extraBed.GetComponent<ExtraBedOffer>();
        // A player meets each new thing with a word about it; an author testing a level does not need them.
        if (!trial)
        {
            var tips = gameObj.AddComponent<LessonTips>();
            tips.decoder = decoder;
            tips.lesson = tutorial?.extraBedTutorial;
        }
        var ui = LevelScreenUiBinding.Bind(game);
        ui.SuccessReward.result = result;
        // The lesson starts stuck to teach the extra bed; a pulsing restart button would only compete with it.
        if (tutorial is not null) game.restartBtnScaleFeedback = null;
        var (undo, hint) = LevelHelp.Build(game, ui, extraBed, trial);
        // The lesson leads the moves itself: taking one back or asking for one would only lose its thread.
        if (tutorial is not null)
        {
            undo.SceneObject.SetActive(false);
            hint.SceneObject.SetActive(false);
        }

        BuildKeyboard(game);

        // Each box as wide as its beds (level files keep the full-width picture of the authoring column), each bed with its badge.
        foreach (var box in decoder.CatBoxes)
        {
            BoxSizing.Fit(box);
            BedBadges.Add(box);
        }
        var framing = new SceneObject("Board Framing").AddComponent<BoardFraming>();
        framing.camera = camera;
        framing.boxes = decoder.CatBoxes.ToArray();
        framing.canvas = ui.Canvas;
        framing.keepClear = [.. ui.TopBar, .. tutorial is null ? ui.Help.Bar : [], .. captions ?? []];
        framing.extraBedButton = extraBed;
        framing.lesson = tutorial?.extraBedTutorial;
        framing.warnings = ui.Warnings.spawnOffset;
        framing.room = room;
        framing.help = ui.Help;
        framing.Apply();
        return new Parts(game, decoder, camera, extraBed, input, ui, result, framing, undo, hint);
    }

    /// <summary>A lesson's caption panel sits under the top bar; the board stays below it too.</summary>
    private static IEnumerable<RectTransform> Captions(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(r => r.GetComponentsInChildren<TutorialCaption>(includeInactive: true))
            .Select(c => c.label?.Transform.Parent?.SceneObject.GetComponent<RectTransform>())
            .Where(r => r is not null)
            .Cast<RectTransform>();

    /// <summary>The board's keyboard and the ring that shows its focus; the glow under the mouse.</summary>
    private static void BuildKeyboard(GameManager game)
    {
        var keyboard = new SceneObject("Board Keyboard").AddComponent<BoardKeyboard>();
        keyboard.gameManager = game;
        var marker = new SceneObject("Keyboard Focus");
        // It holds still, so that a board at rest is not drawn again every frame.
        var ring = Art.Display(marker.Transform, "Ring", "fx/ring", Vector3.Zero, 0.95f, 45, "UI");
        ring.Color = FocusColour;
        keyboard.focusMarker = marker;

        var hover = new SceneObject("Board Hover").AddComponent<BoardHover>();
        var glow = Art.Display(hover.Transform, "Glow", "fx/glow", Vector3.Zero, 1, -10);
        glow.Color = HoverColour;
        glow.SceneObject.SetActive(false);
        hover.highlight = glow;
    }

    /// <summary>A warm golden light behind the place under the mouse, strong enough to show on the palest box.</summary>
    private static readonly Color HoverColour = new(1f, 0.78f, 0.25f, 1f);

    /// <summary>A warm orange that stands out on the pale boxes and the dark beds alike.</summary>
    private static readonly Color FocusColour = new(1f, 0.55f, 0.2f);

    private static Camera BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = LevelFraming.BaseOrthographicSize;
        camera.Background = new Color(0.99f, 0.89f, 0.84f);
        return camera;
    }

    /// <summary>The kept input manager (the first level's survives, later copies step aside) and this level's gate.</summary>
    private static SceneObject BuildInput()
    {
        new SceneObject("TouchInput").AddComponent<TouchInputManager>();
        var gate = new SceneObject("InputSystem");
        gate.AddComponent<TouchInputGate>();
        return gate;
    }
}
