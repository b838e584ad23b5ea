/*
 * Checks the table of named layers: lookup in both directions, masks built from names, and what
 * Define accepts. The table is static and a new HeadlessHost puts it back to the built-in names,
 * so each test starts with one. A refused definition returns false and logs an error instead of
 * throwing.
 */
namespace KittenNap.Engine.Tests.Objects;

public class LayersTests
{
    [Fact]
    public void Built_in_layers_have_their_names_and_masks()
    {
        using var host = new HeadlessHost();
        Assert.Equal(new[] { 0, 1, 2, 4, 5 }, new[] { "Default", "TransparentFX", "Ignore Raycast", "Water", "UI" }.Select(Layers.NameToLayer));
        Assert.Equal("Ignore Raycast", Layers.LayerToName(2));
        // An unknown name gives -1, while an unnamed or out-of-range number gives an empty string.
        Assert.Equal(-1, Layers.NameToLayer("TutorialLayer"));
        Assert.Equal("", Layers.LayerToName(3));
        Assert.Equal("", Layers.LayerToName(40));
        // Bits 0, 4 and 5 are set; the unknown name adds none.
        Assert.Equal(0b110001, LayerMask.GetMask("Default", "Water", "UI", "Nowhere").Value);
        Assert.False(new LayerMask(KittenNap.Engine.Physics.DefaultRaycastLayers).Contains(Layers.IgnoreRaycast));
    }

    [Fact]
    public void User_layers_are_named_in_free_slots_and_a_bad_definition_changes_nothing()
    {
        using var host = new HeadlessHost();
        Assert.True(Layers.Define(8, "TutorialLayer"));
        Assert.True(Layers.Define(8, "TutorialLayer"));
        Assert.Equal(8, Layers.NameToLayer("TutorialLayer"));

        // Refused in turn: a slot that has a name, a name already used by slot 8, a number past 31
        // and a blank name. Each logs one error, which makes the 4 counted below.
        Assert.False(Layers.Define(2, "Clicks"));
        Assert.False(Layers.Define(9, "TutorialLayer"));
        Assert.False(Layers.Define(32, "Beyond"));
        Assert.False(Layers.Define(10, " "));

        Assert.Equal("Ignore Raycast", Layers.LayerToName(2));
        Assert.Equal("", Layers.LayerToName(9));
        Assert.Equal(4, host.Capture.Errors.Count());

        using var fresh = new HeadlessHost();
        Assert.Equal(-1, Layers.NameToLayer("TutorialLayer"));
    }
}
