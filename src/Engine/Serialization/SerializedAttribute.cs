namespace KittenNap.Engine;

/// <summary>
/// Makes a non-public field (or an auto-property's backing field, with <c>[field: Serialized]</c>) part of
/// its component's or asset's data: copied with templates and written to scene and asset files. On a property with
/// a getter and a setter, the property itself is the data: read when saved, set when loaded or copied.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class SerializedAttribute : Attribute;
