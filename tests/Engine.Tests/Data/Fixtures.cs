/*
 * Supplies the sample asset, components and object tree that the data tests copy, save and load.
 * The fields cover many shapes, among them nullable values, enum and component keys, nested
 * objects and references inside and outside the tree, and attributes mark exceptions to what is
 * serialized. BoxTemplate.Build gives many of them values that differ from the defaults, so a lost
 * field shows up in a comparison. Tests also spell these type and field names in JSON text, so a
 * rename must be made there too.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Data;

public sealed class Palette : Asset
{
    public Color main = Color.White;
    public List<Color> extras = new();
    public Palette? fallback;
    public Dictionary<string, float> weights = new();
    public Dictionary<BoxKind, int[]> stepsByKind = new();
    public SceneObject? template;
}

public enum BoxKind
{
    /// <summary>
    /// The zero value, which a BoxKind field holds until it is set; SceneFileTests expects it after
    /// an unknown kind name.
    /// </summary>
    Plain,
    Striped,
    Spotted,
}

/// <summary>
/// Being a record, a loaded slot can be compared by value with a new one, while Settings is a class
/// and has to be compared field by field.
/// </summary>
public sealed record SlotInfo(int Index, string Label);

public sealed class Settings
{
    public float speed = 1;
    public int[] steps = { 1, 2 };
    public SlotInfo? favourite;
}

/// <summary>A box whose parts refer to each other, to outside objects and to an asset.</summary>
public sealed class BoxComponent : Component
{
    public LidComponent? lid;
    public Transform? anchor;
    public SceneObject? outside;
    public Palette? palette;
    public List<LidComponent> lids = new();
    public Dictionary<string, int> counts = new();
    public Dictionary<BoxKind, SlotInfo> slotsByKind = new();
    public Dictionary<LidComponent, int> lidOrder = new();
    public SlotInfo[] slots = Array.Empty<SlotInfo>();
    public Settings settings = new();
    public BoxKind kind;
    public Vector3 offset;
    public Quaternion tilt = Quaternion.Identity;
    public Color tint = Color.White;
    public int? optionalCount;
    public float? optionalScale;
    public long big;
    public bool flag;
    public string title = "";
    /// <summary>
    /// Private but marked, so its value is saved and loaded; tests reach it through Secret.
    /// </summary>
    [Serialized] private string _secret = "";
    [NotSerialized] public int runtimeOnly;
    private int _notData;

    /// <summary>
    /// The counters record lifecycle calls on this one instance and stay out of files, so a loaded
    /// box counts from 0.
    /// </summary>
    [NotSerialized] public int creates;
    [NotSerialized] public int enables;
    [NotSerialized] public int firstFrames;
    [NotSerialized] public bool lidWasCreatedBeforeFirstFrame;

    public string Secret { get => _secret; set => _secret = value; }
    public int NotData { get => _notData; set => _notData = value; }

    protected internal override void OnCreate() => creates++;
    protected internal override void OnEnable() => enables++;

    protected internal override void OnFirstFrame()
    {
        firstFrames++;
        // The pattern is false both when lid is null and when the lid has not had its OnCreate
        // yet.
        lidWasCreatedBeforeFirstFrame = lid is { creates: > 0 };
    }
}

public sealed class LidComponent : Component
{
    public BoxComponent? box;
    public string label = "";
    [NotSerialized] public int creates;
    [NotSerialized] public int enables;

    protected internal override void OnCreate() => creates++;
    protected internal override void OnEnable() => enables++;
}

/// <summary>Builds the box template used by the copy and scene file tests.</summary>
public static class BoxTemplate
{
    public static SceneObject Build(Palette palette, SceneObject? outside)
    {
        var root = SceneObject.CreateTemplate("Box");
        root.Tag = "Box";
        root.Layer = 3;
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        var box = root.AddComponent<BoxComponent>();

        var lidObject = new SceneObject("Lid", root.Transform);
        lidObject.Transform.LocalPosition = new Vector3(0, 1, 0);
        var lid = lidObject.AddComponent<LidComponent>();
        lid.box = box;
        lid.label = "top";

        var anchor = new SceneObject("Anchor", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0.5f, -1, 0);
        anchor.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // Anchor is inactive and Spare below is disabled, so both kinds of off state go through
        // copies and files.
        anchor.SetActive(false);

        var spare = new SceneObject("Spare", lidObject.Transform).AddComponent<LidComponent>();
        spare.label = "spare";
        spare.Enabled = false;

        // Box and lid now point at each other, a cycle that copying and loading have to rebuild
        // among the new objects.
        box.lid = lid;
        box.anchor = anchor.Transform;
        box.outside = outside;
        box.palette = palette;
        box.lids.AddRange(new[] { lid, spare });
        box.counts["kittens"] = 3;
        box.slotsByKind[BoxKind.Striped] = new SlotInfo(1, "striped");
        box.lidOrder[lid] = 0;
        box.lidOrder[spare] = 1;
        box.slots = new[] { new SlotInfo(0, "a"), new SlotInfo(1, "b") };
        // favourite is the same instance as slots[1], which tests compare by value after loading.
        box.settings = new Settings { speed = 2.5f, steps = new[] { 3, 4, 5 }, favourite = box.slots[1] };
        box.kind = BoxKind.Spotted;
        box.offset = new Vector3(1, 2, 3);
        box.tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
        box.tint = new Color(1, 0.5f, 0.25f, 0.75f);
        box.optionalCount = 7;
        // A double cannot hold this number exactly, so a detour through floating point would
        // change it.
        box.big = long.MaxValue;
        box.flag = true;
        box.title = "Kutu ğüş";
        box.Secret = "hidden";
        // A loaded box is expected to have 0 here, so the template needs some other value.
        box.runtimeOnly = 99;
        box.NotData = 42;
        return root;
    }
}
