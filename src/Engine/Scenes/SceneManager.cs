namespace KittenNap.Engine;

/// <summary>
/// The registry of scenes (by path, name and build index) and the scenes that are open.
/// Loads and unloads requested during a frame are applied, in request order, at the start of the next one.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private sealed record Entry(string Path, int BuildIndex, Action<Scene> Builder);
    private sealed record Request(Scene Scene, LoadMode Mode, Entry? Entry, AsyncOperation Operation);

    private static readonly List<Entry> Registry = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly List<Request> Queue = new();
    private static Scene? _kept;
    private static Scene? _building;
    private static Scene? _active;
    private static int _nextHandle = 1;

    /// <summary>Raised after a scene's objects have been created and enabled.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>The scene new objects go into when none is being built: the last scene loaded.</summary>
    public static Scene ActiveScene => _active is { IsValid: true } ? _active : KeptScene;

    public static Scene KeptScene
    {
        get
        {
            if (_kept is { IsValid: true }) return _kept;
            _kept = new Scene(KeptSceneName, -1, _nextHandle++) { IsLoaded = true, IsActivated = true };
            Loaded.Insert(0, _kept);
            return _kept;
        }
    }

    internal static Scene CreationScene => _building ?? ActiveScene;

    /// <summary>Registers a scene whose objects are made by <paramref name="builder"/>; its build index is its registration order.</summary>
    public static int Register(string path, Action<Scene> builder)
    {
        var existing = Registry.FindIndex(e => e.Path == path);
        if (existing >= 0)
        {
            Registry[existing] = Registry[existing] with { Builder = builder };
            return existing;
        }
        Registry.Add(new Entry(path, Registry.Count, builder));
        return Registry.Count - 1;
    }

    public static bool IsRegistered(string pathOrName) => FindEntry(pathOrName) is not null;

    public static IEnumerable<string> RegisteredPaths => Registry.Select(e => e.Path);

    public static string NameOfPath(string path)
    {
        var slash = path.LastIndexOfAny(new[] { '/', '\\' });
        var name = slash >= 0 ? path[(slash + 1)..] : path;
        return name.EndsWith(".scene", StringComparison.OrdinalIgnoreCase) ? name[..^6] : name;
    }

    /// <summary>Requests a load; the returned handle is valid at once, the scene is built at the next frame start.</summary>
    public static Scene LoadScene(string pathOrName, LoadMode mode = LoadMode.Single) =>
        Enqueue(FindEntry(pathOrName), pathOrName, mode).Scene;

    public static Scene LoadScene(int buildIndex, LoadMode mode = LoadMode.Single) =>
        Enqueue(buildIndex >= 0 && buildIndex < Registry.Count ? Registry[buildIndex] : null, $"#{buildIndex}", mode).Scene;

    public static AsyncOperation LoadSceneAsync(string pathOrName, LoadMode mode = LoadMode.Single) =>
        Enqueue(FindEntry(pathOrName), pathOrName, mode).Operation;

    private static Request Enqueue(Entry? entry, string asked, LoadMode mode)
    {
        if (entry is null)
        {
            Log.Error($"Scene '{asked}' couldn't be loaded because it has not been registered.");
            var invalid = new Scene(asked, -1, 0) { IsValid = false };
            return new Request(invalid, mode, null, AsyncOperation.Done());
        }
        var scene = new Scene(entry.Path, entry.BuildIndex, _nextHandle++);
        var request = new Request(scene, mode, entry, new AsyncOperation());
        Queue.Add(request);
        return request;
    }

    /// <summary>Requests an unload; it completes at the start of the next frame.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsValid || scene == _kept) return AsyncOperation.Done();
        var request = new Request(scene, LoadMode.Additive, null, new AsyncOperation());
        Queue.Add(request);
        return request.Operation;
    }

    public static Scene? GetSceneByPath(string path)
    {
        foreach (var s in Loaded)
            if (s.Path == path && s.IsValid) return s;
        foreach (var r in Queue)
            if (r.Entry is not null && r.Scene.Path == path && r.Scene.IsValid) return r.Scene;
        return null;
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in Loaded)
            if (s.Name == name && s.IsValid) return s;
        return null;
    }

    /// <summary>Applies every queued load and unload. Called by the loop at the start of a frame.</summary>
    internal static void ApplyQueued()
    {
        while (Queue.Count > 0)
        {
            var request = Queue[0];
            Queue.RemoveAt(0);
            if (request.Entry is null) Unload(request.Scene);
            else Build(request);
            request.Operation.Finish();
        }
    }

    private static void Unload(Scene scene)
    {
        if (!scene.IsValid) return;
        var wasLoaded = Loaded.Remove(scene);
        scene.DestroyAll();
        if (_active == scene) _active = Loaded.LastOrDefault(s => s != _kept);
        if (wasLoaded) SceneUnloaded?.Invoke(scene);
    }

    private static void Build(Request request)
    {
        var scene = request.Scene;
        if (!scene.IsValid) return;
        _ = KeptScene;
        if (request.Mode == LoadMode.Single)
            foreach (var open in Loaded.ToArray())
                if (open != _kept) Unload(open);

        Loaded.Add(scene);
        _active = scene;
        var previous = _building;
        _building = scene;
        try
        {
            request.Entry!.Builder(scene);
        }
        finally
        {
            _building = previous;
        }
        scene.Activate();
        SceneLoaded?.Invoke(scene, request.Mode);
    }

    private static Entry? FindEntry(string pathOrName)
    {
        foreach (var e in Registry)
            if (e.Path == pathOrName) return e;
        foreach (var e in Registry)
            if (NameOfPath(e.Path) == pathOrName) return e;
        return null;
    }

    internal static void Reset()
    {
        foreach (var s in Loaded.ToArray()) s.DestroyAll();
        Loaded.Clear();
        Queue.Clear();
        Registry.Clear();
        _kept = null;
        _building = null;
        _active = null;
        _nextHandle = 1;
        SceneLoaded = null;
        SceneUnloaded = null;
    }
}
