namespace KittenNap.Engine;

/// <summary>
/// Handle of a scene: valid from the moment its load is requested until it is unloaded.
/// Its objects are created at the start of the frame after the request.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private Dictionary<Type, object>? _kept;

    internal Scene(string path, int buildIndex, int handle)
    {
        Path = path;
        Name = SceneManager.NameOfPath(path);
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Path { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public int Handle { get; }

    /// <summary>True from the load request until the scene is unloaded.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>True once its objects exist and have been enabled.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True once its objects all exist and their creation has begun: what a scene's objects find of each other from then on is all there is.</summary>
    public bool IsActivated { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;
    public int RootCount => _roots.Count;

    /// <summary>
    /// The scene's one object of <typeparamref name="T"/>, made by <paramref name="make"/> on first use: state that
    /// belongs to the scene as a whole (a level's board) and ends with it.
    /// </summary>
    public T GetOrCreate<T>(Func<Scene, T> make) where T : class
    {
        _kept ??= new Dictionary<Type, object>();
        if (_kept.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = make(this);
        _kept[typeof(T)] = made;
        return made;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>Enables every object of a freshly built scene, in hierarchy order.</summary>
    internal void Activate()
    {
        IsActivated = true;
        foreach (var root in _roots.ToArray()) root.ActivateTree();
        IsLoaded = true;
    }

    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray()) SceneObject.DestroyNow(root);
        _roots.Clear();
        _kept = null;
        IsLoaded = false;
        IsActivated = false;
        IsValid = false;
    }

    public override string ToString() => $"{Name} ({Path})";
}
