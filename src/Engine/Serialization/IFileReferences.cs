namespace KittenNap.Engine;

/// <summary>The ids that a scene file gives the objects and components it holds.</summary>
internal interface IFileReferences
{
    /// <summary>The id of a scene object or component written in the same file; null when it is not in the file.</summary>
    int? IdOf(object engineObject);

    /// <summary>The object or component created for an id while reading; null when the file has no such id.</summary>
    object? Find(int id);
}
