/*
 * Checks the order in which world displays are collected for drawing: sorting layer first, then
 * order in layer, then depth, with farther things earlier. The helpers create displays in the
 * current host's scene and read the collected names back, so a test compares plain lists. It also
 * covers changes to the layer table and material values that displays share.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Rendering;

public class WorldRenderOrderTests
{
    private static SpriteDisplay Display(string name, string layer, int order, float z = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, z);
        var d = obj.AddComponent<SpriteDisplay>();
        d.SortingLayer = layer;
        d.OrderInLayer = order;
        return d;
    }

    /// <summary>
    /// Collects afresh on each call, so changes to layer, order or Enabled show in the next list.
    /// </summary>
    private static List<string> Order()
    {
        var list = new List<WorldDisplay>();
        WorldRenderList.Collect(list);
        return list.ConvertAll(d => d.SceneObject.Name);
    }

    [Fact]
    public void Displays_draw_by_sorting_layer_then_order_in_layer_then_depth()
    {
        using var host = new HeadlessHost();
        // The orders contradict the layers on purpose: -10 still draws last in MovingKitty and 50
        // first in Background.
        Display("moving", "MovingKitty", -10);
        Display("near", "Default", 3, z: -1);
        Display("far", "Default", 3, z: 2);
        Display("low", "Default", 0);
        Display("floor", "Background", 50);
        Assert.Equal(["floor", "low", "far", "near", "moving"], Order());

        var moving = SceneObject.FindByName("moving")!.GetComponent<SpriteDisplay>()!;
        moving.SortingLayer = "Default";
        // A disabled display leaves the list. Once enabled it comes back under its new layer,
        // where -10 puts it before "low".
        moving.Enabled = false;
        Assert.Equal(["floor", "low", "far", "near"], Order());
        moving.Enabled = true;
        Assert.Equal(["floor", "moving", "low", "far", "near"], Order());
    }

    [Fact]
    public void An_unknown_layer_draws_as_default_with_one_warning_and_the_table_can_change()
    {
        using var host = new HeadlessHost();
        Display("lost", "Nowhere", 1);
        Display("plain", "Default", 0);
        Display("top", "Top", 0); // not a layer yet either
        // "Top" counts as Default for now and ties with "plain" at order 0; the tie keeps creation
        // order.
        Assert.Equal(["plain", "top", "lost"], Order());
        // Filtered by name because "Top" is an unknown layer here too.
        Assert.Single(host.Capture.Warnings, w => w.Contains("'Nowhere'"));

        // Replaces the whole table, lowest layer first. "Top" now draws below Default, and "lost"
        // still falls back to Default.
        SortingLayers.Define("Top", "Default");
        Assert.Equal(["top", "plain", "lost"], Order());
        Assert.Equal(["Top", "Default"], SortingLayers.All);
    }

    [Fact]
    public void Material_floats_and_texture_offsets_read_back_what_was_written()
    {
        using var host = new HeadlessHost();
        var sprite = Display("kitten", "Default", 0);
        Assert.Equal(0f, sprite.OutlineThickness);
        sprite.Material.SetFloat(Material.Thickness, 35);
        // The Thickness constant and the name "_Thickness" reach the same value.
        Assert.Equal(35f, sprite.Material.GetFloat("_Thickness"));

        var tiles = new SceneObject("tiles").AddComponent<TextureDisplay>();
        tiles.Material.SetTextureOffset("_BaseMap", new Vector2(-2.5f, 0.25f));
        // The display's own Offset reads the material's "_BaseMap" offset, so writing one shows in
        // the other.
        Assert.Equal(new Vector2(-2.5f, 0.25f), tiles.Offset);
    }
}
