using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game;

namespace KittenNap.Game.Tests.BoxSetup;

/// <summary>A level scene with a decoder, its box anchors and a box template, decoded after the scene has loaded.</summary>
internal sealed class DecoderFixture : IDisposable
{
    public const int AnchorCount = 3;

    public HeadlessHost Host { get; } = new();
    public KittyDecoder Decoder { get; private set; } = null!;
    public CatBox Template { get; }

    public DecoderFixture(int bedAnchorRows = BoxTemplate.SlotCount)
    {
        FrameworkBoot.BootBus();
        Template = BoxTemplate.Build(bedAnchorRows);
        SceneManager.Register("Level", _ =>
        {
            var root = new SceneObject("Decoder");
            Decoder = root.AddComponent<KittyDecoder>();
            Decoder.catBoxTemplate = Template;
            Decoder.catBoxPositions = Enumerable.Range(0, AnchorCount)
                .Select(k => new SceneObject($"Box Anchor {k}", root.Transform) { Transform = { Position = BoxAnchor(k) } }.Transform)
                .ToArray();
        });
        Host.Start(firstScene: "Level");
    }

    public static Vector3 BoxAnchor(int k) => new(10 * k, -5, 0);

    /// <summary>Decodes a code and returns whether it was accepted.</summary>
    public bool Decode(string code)
    {
        Decoder.levelCode = code;
        return Decoder.CheckForDecode();
    }

    /// <summary>Every object of the level scene, for "nothing changed" checks.</summary>
    public static int ObjectCount() => SceneManager.ActiveScene.RootObjects.Sum(o => Count(o.Transform));

    private static int Count(Transform t) => 1 + t.Children.Sum(Count);

    public void Dispose() => Host.Dispose();
}
