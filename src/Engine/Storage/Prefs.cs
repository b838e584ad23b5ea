namespace KittenNap.Engine;

/// <summary>
/// The persistent key-value preferences store: integers, floats and texts under string keys, kept in
/// "prefs.json" in the <see cref="DataFolder"/>. The file is read on first use. Writes are batched: the
/// loop flushes them at the end of a frame that changed something, and on exit, atomically. A value read
/// as another type than it was stored answers the default. A file that cannot be read in full is kept aside
/// under a timestamped name and the store starts with the entries that could be read (none when it cannot be
/// parsed at all), which are written back at once; a folder that cannot be written (or a "prefs.json" that is
/// a folder) leaves the store in memory only. Either way the game goes on, with a warning in the log.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);
    private static bool _loaded;
    private static bool _dirty;
    private static bool _memoryOnly;
    private static string? _file;

    static Prefs() => AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushIfDirty();

    /// <summary>True when the store could not use its file and keeps values for this session only.</summary>
    public static bool IsMemoryOnly
    {
        get
        {
            EnsureLoaded();
            return _memoryOnly;
        }
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (Values.Remove(key)) _dirty = true;
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        if (Values.Count == 0) return;
        Values.Clear();
        _dirty = true;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var v) ? v.Text! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public static void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    /// <summary>Writes pending changes now (the loop also does it at the end of every frame that changed something).</summary>
    public static void Save() => FlushIfDirty();

    private static bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        _dirty = true;
    }

    internal static void FlushIfDirty()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_memoryOnly || _file is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            AtomicFile.WriteAllBytes(_file, PrefsFile.Serialize(Values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GoMemoryOnly(CannotBeWritten(e.Message));
        }
    }

    private static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        _file = DataFolder.File(FileName);
        byte[] bytes;
        try
        {
            if (Directory.Exists(_file))
            {
                GoMemoryOnly(CannotBeWritten($"'{_file}' is a folder, not a file"));
                return;
            }
            if (!File.Exists(_file)) return;
            bytes = File.ReadAllBytes(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file that could not be read: it may hold the player's progress.
            GoMemoryOnly($"Preferences: '{_file}' cannot be read ({e.Message}); preferences are kept in memory until the game quits.");
            return;
        }
        if (!PrefsFile.TryParse(bytes, Values, out var error, out var skipped))
        {
            Values.Clear();
            MoveAside($"could not be parsed ({error})", "empty preferences");
            return;
        }
        if (skipped == 0) return;
        if (MoveAside($"could not be read in full ({skipped} unreadable entries)", $"the {Values.Count} entries that could be read"))
            _dirty = true;
    }

    /// <summary>Keeps the file under a timestamped name beside it; false (and memory only) when it cannot be moved.</summary>
    private static bool MoveAside(string fault, string startsWith)
    {
        var folder = Path.GetDirectoryName(_file)!;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = Path.Combine(folder, $"prefs.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(aside); n++) aside = Path.Combine(folder, $"prefs.corrupt-{stamp}-{n}.json");
        try
        {
            File.Move(_file!, aside);
            Log.Warning($"Preferences: '{_file}' {fault}; it was kept as '{Path.GetFileName(aside)}' and the game starts with {startsWith}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file that could not be kept: it may hold the player's progress.
            GoMemoryOnly($"Preferences: '{_file}' {fault} nor moved aside ({e.Message}); the game starts with {startsWith}, kept in memory only.");
            return false;
        }
    }

    private static string CannotBeWritten(string reason) =>
        $"Preferences: the data folder '{Path.GetDirectoryName(_file)}' cannot be written ({reason}); preferences are kept in memory until the game quits.";

    private static void GoMemoryOnly(string warning)
    {
        if (_memoryOnly) return;
        _memoryOnly = true;
        Log.Warning(warning);
    }

    internal static void Reset()
    {
        Values.Clear();
        _loaded = false;
        _dirty = false;
        _memoryOnly = false;
        _file = null;
    }
}
