/*
 * Writes object trees as scene file text in two walks. The constructor numbers every living object
 * and component, then Write walks the same trees and emits them, while the JsonValueWriter can ask
 * IdOf for the id of anything a field refers to. Both walks must skip the same dead objects and
 * destroyed components, because WriteObject looks ids up directly and fails on an unnumbered one.
 * The trees must therefore not gain members between construction and Write.
 */
using System.Numerics;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>Writes object trees in the scene file format; ids are given in hierarchy order, objects and components alike.</summary>
internal sealed class SceneFileWriter : IFileReferences
{
    /// <summary>
    /// Compares by identity, so a component type with its own Equals cannot merge two entries into
    /// one id.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly IReadOnlyList<SceneObject> _roots;
    private readonly string _source;

    public SceneFileWriter(IReadOnlyList<SceneObject> roots, string source)
    {
        _roots = roots;
        _source = source;
        foreach (var root in roots) Number(root);
    }

    /// <summary>
    /// Null tells the caller that the object lies outside the trees being saved.
    /// </summary>
    public int? IdOf(object engineObject) => _ids.TryGetValue(engineObject, out var id) ? id : null;

    public object? Find(int id) => null;

    public string Write() => JsonFormat.ToText(json =>
    {
        var values = new JsonValueWriter(json, this, _source);
        json.WriteStartObject();
        json.WriteNumber(SceneFile.FormatMember, SceneFile.FormatVersion);
        json.WriteStartArray(SceneFile.ObjectsMember);
        foreach (var root in _roots) WriteObject(json, values, root);
        json.WriteEndArray();
        json.WriteEndObject();
    });

    private void Number(SceneObject obj)
    {
        // A dead object takes its whole subtree out of the numbering, just as WriteObject leaves
        // it out of the text.
        if (!obj.IsAlive) return;
        // The count is taken before the entry is added, so ids start at 1: an object with two
        // components gets 1, 2 and 3, and its first child 4.
        _ids[obj] = _ids.Count + 1;
        foreach (var c in obj.Components)
            if (!c.IsDestroyed) _ids[c] = _ids.Count + 1;
        foreach (var child in obj.Transform.Children) Number(child.SceneObject);
    }

    private void WriteObject(Utf8JsonWriter json, JsonValueWriter values, SceneObject obj)
    {
        if (!obj.IsAlive) return;
        json.WriteStartObject();
        json.WriteNumber("id", _ids[obj]);
        json.WriteString("name", obj.Name);
        if (obj.Tag != "Untagged") json.WriteString("tag", obj.Tag);
        if (obj.Layer != 0) json.WriteNumber("layer", obj.Layer);
        if (!obj.ActiveSelf) json.WriteBoolean("active", false);
        var t = obj.Transform;
        // Placements at zero, identity and one are left out; SceneFileReader falls back to the
        // same values.
        if (t.LocalPosition != Vector3.Zero) WriteValue(json, values, "position", t.LocalPosition);
        if (t.LocalRotation != Quaternion.Identity) WriteValue(json, values, "rotation", t.LocalRotation);
        if (t.LocalScale != Vector3.One) WriteValue(json, values, "scale", t.LocalScale);

        // The same test guards the closing bracket below; the two must stay alike or the array is
        // left unbalanced.
        if (obj.Components.Any(c => !c.IsDestroyed)) json.WriteStartArray("components");
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed) continue;
            var model = TypeModel.Of(c.GetType());
            json.WriteStartObject();
            json.WriteNumber("id", _ids[c]);
            json.WriteString("type", TypeNames.NameOf(c.GetType()));
            if (!c.Enabled) json.WriteBoolean("enabled", false);
            if (model.Members.Count > 0)
            {
                json.WriteStartObject("fields");
                values.WriteMembers(c, model);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        if (obj.Components.Any(c => !c.IsDestroyed)) json.WriteEndArray();

        if (t.ChildCount > 0)
        {
            json.WriteStartArray("children");
            // A child that is no longer alive writes nothing, so the array can come out empty.
            foreach (var child in t.Children) WriteObject(json, values, child.SceneObject);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// The value arrives boxed, so its model is taken from its runtime type.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, JsonValueWriter values, string name, object value)
    {
        json.WritePropertyName(name);
        values.Write(value, TypeModel.Of(value.GetType()), name);
    }
}
