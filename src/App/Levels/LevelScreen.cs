using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Builds a playable level: the level screen (camera, room, input, stuck check, extra bed, music, buttons and
/// panels, the stars and coins of a win) around the cat boxes that the level's saved file holds. Nothing is decoded here.
/// </summary>
public static class LevelScreen
{
    /// <summary>The parts of a built level screen that its tests and the tutorial reach for.</summary>
    public sealed record Parts(GameManager Game, KittyDecoder Decoder, Camera Camera, ExtraBedManager ExtraBedButton, SceneObject InputSystem,
        KittenNap.App.Screens.LevelScreenUiParts Ui, LevelResult Result);

    public static Parts Build(string levelFileText, string source)
    {
        var roots = SceneFile.Instantiate(levelFileText, null, source);
        var decoder = roots.Select(r => r.GetComponent<KittyDecoder>()).FirstOrDefault(d => d is not null)
                      ?? throw new InvalidDataException($"{source} holds no level decoder.");
        var boxCount = Math.Max(1, decoder.CatBoxCount);
        var size = LevelFraming.OrthographicSize(boxCount);
        var zoom = LevelFraming.Zoom(boxCount);

        var camera = BuildCamera(size);
        Room.Build(size);
        var input = BuildInput();
        new SceneObject("MoveChecker").AddComponent<MoveAvailabilityChecker>();
        // Where the extra bed is part of the puzzle (the tutorial's lesson, a level that needs it) it costs nothing.
        var isTutorial = roots.Any(r => r.GetComponentInChildren<ExtraBedTutorial>(includeInactive: true) is not null);
        var extraBed = ExtraBed.Build(size, zoom, CoinEconomy.ExtraBedPriceFor(decoder.needsExtraBed || isTutorial));
        Music.Build();

        var gameObj = new SceneObject("GameManager");
        var game = gameObj.AddComponent<GameManager>();
        game.decoder = decoder;
        game.InputSystem = input;
        var result = gameObj.AddComponent<LevelResult>();
        result.decoder = decoder;
        result.extraBedOffer = extraBed.GetComponent<ExtraBedOffer>();
        var ui = LevelScreenUiBinding.Bind(game);
        ui.SuccessReward.result = result;
        return new Parts(game, decoder, camera, extraBed, input, ui, result);
    }

    private static Camera BuildCamera(float size)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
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
