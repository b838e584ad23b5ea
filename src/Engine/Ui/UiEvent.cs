namespace KittenNap.Engine;

/// <summary>
/// Listeners of one notification of a control. Listeners run in the order they were added; one that
/// throws is logged and the others still run. Adding or removing during a notification takes effect
/// from the next one.
/// </summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "A user-interface listener failed");
            }
        }
    }
}

/// <summary>Listeners of a notification that carries a value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "A user-interface listener failed");
            }
        }
    }
}

public abstract class UiEventBase<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void AddListener(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes one registration of <paramref name="listener"/> (the same method on the same target); nothing when absent.</summary>
    public void RemoveListener(TDelegate listener)
    {
        if (_listeners.Remove(listener)) _snapshot = null;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    protected TDelegate[] Snapshot() => _snapshot ??= _listeners.ToArray();
}
