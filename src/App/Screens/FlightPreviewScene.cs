using System.Numerics;
using KittenNap.App.Content;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Screens;

/// <summary>
/// The busiest level with one kitten flying without end from its bed to the farthest box and back, as kittens fly:
/// a board that animates on every frame, for the window benchmark (<c>bench/window.sh</c>) and for looking at a
/// flight. The level reports nothing to the level manager.
/// </summary>
public static class FlightPreviewScene
{
    public const string Name = "Preview/Flight";
    public const string Level = "Level 134";

    /// <summary>Seconds of one way.</summary>
    public const float FlightSeconds = 0.8f;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var file = LevelScenes.FileOf(GameContent.Root, Level);
        var parts = LevelScreen.Build(File.ReadAllText(file), $"Level file '{Level}'");
        parts.Game.Enabled = false;
        parts.Game.lvlTxt = null;
        parts.Ui.LevelNumber.Enabled = false;
        parts.Ui.LevelLabel.Text = Level;
        parts.Game.SceneObject.AddComponent<FlightLoop>();
    }

    /// <summary>Flies the first kitten to the last kitten's place and back, on the moving kittens' layer; its two tweens are kept and replayed.</summary>
    private sealed class FlightLoop : Component
    {
        private Tween? _out;
        private Tween? _back;
        private Transform? _kitten;
        private Vector3 _home;

        protected override void OnFirstFrame()
        {
            var kittens = SceneObject.FindAll<Kitty>();
            if (kittens.Count < 2) return;
            var flier = kittens[0];
            _kitten = flier.Transform;
            _home = _kitten.Position;
            if (flier.bodySp is { } body)
            {
                body.SortingLayer = Kitty.MovingSortingLayer;
                body.OrderInLayer = Kitty.MovingSortingOrder;
            }
            var away = kittens[^1].Transform.Position + new Vector3(0, 0.6f, 0);
            _out = Tween.Move(_kitten, away, FlightSeconds).SetEase(Ease.OutQuad).SetAutoKill(false).OnComplete(Back);
        }

        private void Back()
        {
            if (_back is null) _back = Tween.Move(_kitten!, _home, FlightSeconds).SetEase(Ease.OutQuad).SetAutoKill(false).OnComplete(Out);
            else _back.Restart();
        }

        private void Out() => _out?.Restart();
    }
}
