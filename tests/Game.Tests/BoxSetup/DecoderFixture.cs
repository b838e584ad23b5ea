using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game;

namespace KittenNap.Game.Tests.BoxSetup;

/// <summary>A level scene with a decoder, its box anchors and a box template, decoded after the scene has loaded.</summary>
internal sealed class DecoderFixture : IDisposable
{
    public const int SlotCount = 4;
    public const int AnchorCount = 3;

    public HeadlessHost Host { get; } = new();
    public KittyDecoder Decoder { get; private set; } = null!;
    public CatBox Template { get; }

    public DecoderFixture(int bedAnchorRows = SlotCount)
    {
        FrameworkBoot.BootBus();
        Template = BuildTemplate(bedAnchorRows);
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

    /// <summary>Bed anchor j of the triangular table sits at (j, 1, 0) in the box.</summary>
    public static Vector3 BedAnchor(int j) => new(j, 1, 0);

    /// <summary>Decodes a code and returns whether it was accepted.</summary>
    public bool Decode(string code)
    {
        Decoder.levelCode = code;
        return Decoder.CheckForDecode();
    }

    /// <summary>Every object of the level scene, for "nothing changed" checks.</summary>
    public static int ObjectCount() => SceneManager.ActiveScene.RootObjects.Sum(o => Count(o.Transform));

    private static int Count(Transform t) => 1 + t.Children.Sum(Count);

    private static CatBox BuildTemplate(int bedAnchorRows)
    {
        var root = SceneObject.CreateTemplate("Cat Box");
        var box = root.AddComponent<CatBox>();
        box.boxVisual = new SceneObject("Box Visual", root.Transform).AddComponent<SpriteDisplay>();
        box.boxSprites = [new Sprite(Texture.FromPixels(1, 1, new byte[4])) { Name = "Box" }];
        var anchorCount = bedAnchorRows * (bedAnchorRows + 1) / 2;
        box.bedTransforms = Enumerable.Range(0, anchorCount)
            .Select(j => new SceneObject($"Bed Anchor {j}", root.Transform) { Transform = { LocalPosition = BedAnchor(j) } }.Transform)
            .ToArray();
        box.beds = Enumerable.Range(0, SlotCount).Select(i => new SceneObject($"Slot {i}", root.Transform)).ToArray();
        return box;
    }

    public void Dispose() => Host.Dispose();
}
