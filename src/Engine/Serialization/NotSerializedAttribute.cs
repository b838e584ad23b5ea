namespace KittenNap.Engine;

/// <summary>Keeps a public field or property out of the serialized data: run-time state only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class NotSerializedAttribute : Attribute;
