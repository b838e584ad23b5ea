namespace KittenNap.Engine;

/// <summary>Work the engine finishes at a later frame boundary; a routine may wait for it.</summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>Runs when the operation finishes, or at once if it already has.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
