using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A named node of a scene: one <see cref="Transform"/>, an ordered list of components, a tag, a layer
/// and an active flag. Objects are created into the scene being built, else into the active scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent is null ? SceneManager.CreationScene : parent.SceneObject.Scene)
    {
        if (parent is not null) Transform.SetParent(parent, keepWorldPlacement: false);
    }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    /// <summary>The scene that holds the object; null for a template, which lives outside every scene.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True for an object of a template tree: it gets no lifecycle callbacks and serves only to be copied.</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>False once destroyed; use it where other code would test a reference for null.</summary>
    public bool IsAlive { get; private set; } = true;
    internal bool IsDestroyQueued { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (!IsAlive || Scene is null || !Scene.IsActivated) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return AddComponent(TypeModel.CreateComponent(type));
    }

    internal Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on active objects of the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public static SceneObject? FindByName(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = root.FindInTree(name);
                if (found is not null) return found;
            }
        return null;
    }

    private SceneObject? FindInTree(string name)
    {
        if (!ActiveInHierarchy) return null;
        if (Name == name) return this;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.FindInTree(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls <paramref name="methodName"/> with <paramref name="argument"/> on every component of this object
    /// that has an instance method of that name taking one text argument. No receiver is not an error.
    /// </summary>
    public void SendMessage(string methodName, string argument)
    {
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed) continue;
            TypeModel.FindTextMethod(c.GetType(), methodName)?.Invoke(c, argument);
        }
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.IsDestroyQueued) return;
        obj.IsDestroyQueued = true;
        EngineLoop.QueueDestroy(obj);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public static void DestroyNow(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive) return;
        var wasActive = obj.ActiveInHierarchy;
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        if (obj.Transform.Parent is null) obj.Scene?.RemoveRoot(obj);
        obj.DestroyTree(wasActive);
    }

    private void DestroyTree(bool wasActive)
    {
        using (var children = Snapshot.Of(Transform.Children))
            foreach (var child in children.Items) child.SceneObject.DestroyTree(wasActive && child.SceneObject._activeSelf);
        using (var components = Snapshot.Of(_components))
            foreach (var c in components.Items) c.DestroyFromObject(wasActive);
        _components.Clear();
        IsAlive = false;
    }

    /// <summary>Moves the object's tree to the scene that survives single-mode loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.MoveToScene(SceneManager.KeptScene);
    }

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        var wasActive = ActiveInHierarchy;
        if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        SetSceneRecursive(scene);
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Runs the enable or disable callbacks of the subtree when its effective activity changed.</summary>
    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) ActivateTree();
        else DeactivateTree();
    }

    /// <summary>Creation and enable callbacks for every active object of the tree, in hierarchy order.</summary>
    internal void ActivateTree()
    {
        if (!_activeSelf || !IsAlive) return;
        using (var components = Snapshot.Of(_components))
            foreach (var c in components.Items) c.Activate();
        using var children = Snapshot.Of(Transform.Children);
        foreach (var child in children.Items) child.SceneObject.ActivateTree();
    }

    private void DeactivateTree()
    {
        using (var components = Snapshot.Of(_components))
            foreach (var c in components.Items) c.Deactivate();
        using var children = Snapshot.Of(Transform.Children);
        foreach (var child in children.Items)
            if (child.SceneObject._activeSelf) child.SceneObject.DeactivateTree();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Name;

    /// <summary>A new template root: an object outside every scene, for <see cref="Copy"/>. Children made under it are templates too.</summary>
    public static SceneObject CreateTemplate(string name = "Template") => new(name, (Scene?)null);

    /// <summary>
    /// Deep-copies <paramref name="template"/> and its children into the scene of <paramref name="parent"/>, or into the
    /// scene being built or the active scene. References inside the copied tree point to the copies; assets and
    /// outside objects are kept; lists, arrays, dictionaries and plain records are copied. With a position or a
    /// rotation the copy is placed there in world space, else it keeps the template's local placement. The copies'
    /// components then get <c>OnCreate</c> and <c>OnEnable</c> like any created object's.
    /// </summary>
    public static SceneObject Copy(SceneObject template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        var copy = TemplateCopy.Copy(template, out _);
        Place(copy, position, rotation, parent);
        return copy;
    }

    /// <summary>Copies the tree of <paramref name="template"/>'s object and hands back the copy of that component.</summary>
    public static T Copy<T>(T template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = TemplateCopy.Copy(template.SceneObject, out var map);
        Place(copy, position, rotation, parent);
        return (T)map[template];
    }

    /// <summary>Puts a detached tree where it belongs; it is activated (created, enabled) as it joins an active scene.</summary>
    internal static void Place(SceneObject detached, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (parent is not null && !parent.SceneObject.IsAlive)
            throw new ArgumentException($"Cannot place '{detached.Name}' under destroyed object '{parent.SceneObject.Name}'.", nameof(parent));
        var t = detached.Transform;
        if (position is { } p) t.LocalPosition = parent is null ? p : parent.InverseTransformPoint(p);
        if (rotation is { } r) t.LocalRotation = parent is null ? r : Quaternion.Inverse(parent.Rotation) * r;
        if (parent is not null) t.SetParent(parent, keepWorldPlacement: false);
        else detached.MoveToScene(SceneManager.CreationScene);
    }
}
