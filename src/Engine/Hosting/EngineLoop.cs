namespace KittenNap.Engine;

/// <summary>
/// The per-frame loop that every host runs. One frame, in this order:
/// <list type="number">
/// <item>advance the clocks;</item>
/// <item>apply queued scene loads and unloads;</item>
/// <item>poll input (and start the pointer's look over as the arrow);</item>
/// <item>route pointer events to the user interface, then move the keyboard focus among its controls;</item>
/// <item><c>OnFirstFrame</c> of components enabled since the last frame;</item>
/// <item><c>OnFrame</c> of every running component;</item>
/// <item>resume routines whose wait is over;</item>
/// <item>run delayed calls that are due;</item>
/// <item>advance tweens;</item>
/// <item>place the main camera on the live virtual camera of highest priority;</item>
/// <item>the physics step: trigger-volume reports (enter, stay, exit), with every object where this frame left it;</item>
/// <item>destroy what was marked for the end of the frame;</item>
/// <item>flush the preferences store if anything changed.</item>
/// </list>
/// The host renders after <see cref="RunFrame"/> returns.
/// </summary>
public static class EngineLoop
{
    // Components that joined or left during a frame are kept in place (removals null their slot) and the
    // lists are compacted at the frame boundary, so iteration never allocates or skips. Each component knows its
    // slot, so joining and leaving cost the same however many components run.
    private static readonly List<Component?> Running = new();
    private static readonly List<Component?> PendingFirstFrame = new();
    private static readonly List<SceneObject> DestroyObjects = new();
    private static readonly List<Component> DestroyComponents = new();
    private static bool _runningHasHoles;

    internal static Scheduler Scheduler { get; private set; } = new();

    public static bool IsInFrame { get; private set; }
    public static int RunningRoutines => Scheduler.RunningRoutines;

    public static void RunFrame(double unscaledSeconds)
    {
        IsInFrame = true;
        try
        {
            Time.Advance(unscaledSeconds);
            SceneManager.ApplyQueued();
            Input.BeginFrame();
            PointerCursor.BeginFrame();
            UiInput.RouteFrame();
            KeyboardFocus.RouteFrame(UiInput.FrameDrawOrder);
            RunFirstFrames();
            RunOnFrame();
            Scheduler.ResumeRoutines();
            Scheduler.RunDueCalls();
            Tweens.Advance();
            VirtualCamera.ApplyToMainCamera();
            Physics.Step();
            DestroyQueued();
            Prefs.FlushIfDirty();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    internal static void Register(Component component, bool needsFirstFrame)
    {
        Unregister(component);
        if (needsFirstFrame)
        {
            component.LoopSlot = PendingFirstFrame.Count;
            component.InPendingList = true;
            PendingFirstFrame.Add(component);
        }
        else
        {
            AddRunning(component);
        }
    }

    internal static void Unregister(Component component)
    {
        var slot = component.LoopSlot;
        if (slot < 0) return;
        var list = component.InPendingList ? PendingFirstFrame : Running;
        if (slot < list.Count && ReferenceEquals(list[slot], component))
        {
            list[slot] = null;
            if (!component.InPendingList) _runningHasHoles = true;
        }
        component.LoopSlot = -1;
        component.InPendingList = false;
    }

    private static void AddRunning(Component component)
    {
        component.LoopSlot = Running.Count;
        component.InPendingList = false;
        Running.Add(component);
    }

    internal static void QueueDestroy(SceneObject obj) => DestroyObjects.Add(obj);
    internal static void QueueDestroy(Component component) => DestroyComponents.Add(component);

    private static void RunFirstFrames()
    {
        // A component enabled by another's OnFirstFrame gets its own first frame in the same pass.
        for (var i = 0; i < PendingFirstFrame.Count; i++)
        {
            var c = PendingFirstFrame[i];
            if (c is null) continue;
            if (c.State != ComponentState.Running)
            {
                c.LoopSlot = -1;
                c.InPendingList = false;
                continue;
            }
            AddRunning(c);
            Guard(c, static c => c.RunFirstFrame());
        }
        PendingFirstFrame.Clear();
    }

    private static void RunOnFrame()
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = Running[i];
            if (c is null || c.State != ComponentState.Running) continue;
            Guard(c, static c => c.OnFrame());
        }
        if (_runningHasHoles) Compact();
    }

    /// <summary>Closes the holes left by components that stopped running, keeping the order and each one's slot.</summary>
    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is not { } c) continue;
            c.LoopSlot = kept;
            Running[kept++] = c;
        }
        Running.RemoveRange(kept, Running.Count - kept);
        _runningHasHoles = false;
    }

    private static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name} on '{c.Name}' failed");
        }
    }

    private static void DestroyQueued()
    {
        for (var i = 0; i < DestroyComponents.Count; i++) DestroyComponents[i].DestroyNow();
        DestroyComponents.Clear();
        for (var i = 0; i < DestroyObjects.Count; i++) SceneObject.DestroyNow(DestroyObjects[i]);
        DestroyObjects.Clear();
    }

    internal static void Reset()
    {
        Running.Clear();
        PendingFirstFrame.Clear();
        DestroyObjects.Clear();
        DestroyComponents.Clear();
        _runningHasHoles = false;
        // A frame that threw part-way never got to say it was over.
        IsInFrame = false;
        Scheduler = new Scheduler();
    }
}
