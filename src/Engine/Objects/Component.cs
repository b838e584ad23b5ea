using System.Collections;

namespace KittenNap.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><c>OnCreate</c> once, when its object is first active in the hierarchy (a loading scene
/// creates every object before it enables any);</item>
/// <item><c>OnEnable</c> each time the component becomes enabled on an active object;</item>
/// <item><c>OnFirstFrame</c> once, at the start of the first frame after its first enable, before its first <c>OnFrame</c>;</item>
/// <item><c>OnFrame</c> every frame while enabled on an active object;</item>
/// <item><c>OnDisable</c> when it is disabled, its object is deactivated, or before it is destroyed;</item>
/// <item><c>OnDestroy</c> once, when it or its object is destroyed (only if <c>OnCreate</c> ran).</item>
/// </list>
/// When a scene loads, every object's <c>OnCreate</c> and <c>OnEnable</c> run in hierarchy order
/// before any component's <c>OnFirstFrame</c>. Delayed calls die with the component; routines also
/// stop when its object is deactivated.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _started;

    /// <summary>Where the loop keeps the component while it runs, or waits for its first frame; -1 when it does not.</summary>
    internal int LoopSlot = -1;

    internal bool InPendingList;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => SceneObject.Transform;
    public string Name => _sceneObject?.Name ?? GetType().Name;
    public ComponentState State { get; private set; }
    public bool IsDestroyed => State == ComponentState.Destroyed;

    /// <summary>False once the component or its object is destroyed.</summary>
    public bool IsAlive => State != ComponentState.Destroyed && _sceneObject is { IsAlive: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (_sceneObject is null || !_sceneObject.ActiveInHierarchy) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    public bool IsActiveAndEnabled => State == ComponentState.Running;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float seconds) => EngineLoop.Scheduler.AddDelayedCall(this, methodName, seconds);

    public bool IsInvoking(string methodName) => EngineLoop.Scheduler.HasDelayedCall(this, methodName);
    public bool IsInvoking() => EngineLoop.Scheduler.HasDelayedCall(this, null);
    public void CancelInvoke(string methodName) => EngineLoop.Scheduler.CancelDelayedCalls(this, methodName);
    public void CancelInvoke() => EngineLoop.Scheduler.CancelDelayedCalls(this, null);

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes after each wait.
    /// It stops when this component's object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (_sceneObject is null || !_sceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot be started on '{Name}': its object is not active.");
        return EngineLoop.Scheduler.StartRoutine(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        EngineLoop.QueueDestroy(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var wasActive = _sceneObject is { ActiveInHierarchy: true };
        _sceneObject?.RemoveComponent(this);
        DestroyFromObject(wasActive);
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>The object became (or is) active: create once, then enable when enabled.</summary>
    internal void Activate()
    {
        if (IsDestroyed) return;
        if (State == ComponentState.New)
        {
            State = ComponentState.Inactive;
            OnCreate();
            if (IsDestroyed || _sceneObject is not { ActiveInHierarchy: true }) return;
        }
        if (!_enabled || State == ComponentState.Running) return;
        State = ComponentState.Running;
        EngineLoop.Register(this, needsFirstFrame: !_started);
        OnEnable();
    }

    internal void Deactivate()
    {
        EngineLoop.Scheduler.StopRoutines(this);
        if (State != ComponentState.Running) return;
        State = ComponentState.Inactive;
        EngineLoop.Unregister(this);
        OnDisable();
    }

    internal void DestroyFromObject(bool wasActive)
    {
        if (IsDestroyed) return;
        var created = State != ComponentState.New;
        if (wasActive || State == ComponentState.Running) Deactivate();
        State = ComponentState.Destroyed;
        EngineLoop.Scheduler.Forget(this);
        if (created) OnDestroy();
    }

    internal void RunFirstFrame()
    {
        if (_started) return;
        _started = true;
        OnFirstFrame();
    }

    internal bool HasStarted => _started;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
