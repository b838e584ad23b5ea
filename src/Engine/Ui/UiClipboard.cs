namespace KittenNap.Engine;

/// <summary>
/// The clipboard that text inputs copy to and paste from. A backend installs the system clipboard
/// with <see cref="Install"/>; until then a clipboard inside the process serves.
/// </summary>
public static class UiClipboard
{
    private static string _local = "";
    private static Func<string>? _read;
    private static Action<string>? _write;

    public static void Install(Func<string> read, Action<string> write)
    {
        _read = read;
        _write = write;
    }

    public static string Text
    {
        get
        {
            try
            {
                return _read?.Invoke() ?? _local;
            }
            catch (Exception e)
            {
                Log.Warning($"The clipboard cannot be read: {e.Message}");
                return "";
            }
        }
        set
        {
            value ??= "";
            if (_write is null)
            {
                _local = value;
                return;
            }
            try
            {
                _write(value);
            }
            catch (Exception e)
            {
                Log.Warning($"The clipboard cannot be written: {e.Message}");
            }
        }
    }

    internal static void Reset()
    {
        _local = "";
        _read = null;
        _write = null;
    }
}
