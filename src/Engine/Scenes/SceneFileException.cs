namespace KittenNap.Engine;

/// <summary>
/// A scene or template file that cannot be read as one: it is not JSON, it is not a scene file, or a member that
/// gives the file its shape (a format, an id, a layer, a text) does not fit. The message names the file and the fault.
/// </summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string source, string fault, Exception? inner = null)
        : base($"{source} {fault}", inner)
    {
    }
}
