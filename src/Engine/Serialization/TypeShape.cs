namespace KittenNap.Engine;

/// <summary>How the serialized-fields model treats values of a type.</summary>
internal enum TypeShape
{
    /// <summary>Numbers, booleans, enums, text, vectors, quaternions, colours: copied as they are.</summary>
    Immutable,
    Nullable,
    Array,
    List,
    Dictionary,
    SceneObject,
    Transform,
    Component,
    /// <summary>Shared, never copied; written as its resource path.</summary>
    Asset,
    /// <summary>A serializable class, record or struct: its data members are copied and written.</summary>
    Plain,
    /// <summary>A declared type (object, interface, abstract class) whose values are judged by their run-time type.</summary>
    Polymorphic,
    /// <summary>Delegates, framework objects and the like: shared by copies, left out of files.</summary>
    Opaque,
}
