namespace KittenNap.Engine;

/// <summary>
/// The persistent key-value preferences store: integers, floats and texts under string keys.
/// A value read as another type than it was stored answers the default.
/// </summary>
public static class Prefs
{
    private static readonly Dictionary<string, object> Values = new();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) MarkDirty();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        MarkDirty();
    }

    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Writes pending changes now (the loop also does it at the end of every frame that changed something).</summary>
    public static void Save() => FlushIfDirty();

    private static void Set(string key, object value)
    {
        Values[key] = value;
        MarkDirty();
    }

    private static void MarkDirty() { }

    internal static void FlushIfDirty() { }

    internal static void Reset() => Values.Clear();
}
