using System.Buffers;

namespace KittenNap.Engine;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a component that adds or destroys others, a child
/// that moves), taken from a shared pool and given back when disposed, so that walking a tree allocates nothing.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable where T : class
{
    private readonly T[] _rented;
    private readonly int _count;

    public Snapshot(IReadOnlyList<T> list)
    {
        _count = list.Count;
        _rented = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        for (var i = 0; i < _count; i++) _rented[i] = list[i];
    }

    public ReadOnlySpan<T> Items => _rented.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count == 0) return;
        Array.Clear(_rented, 0, _count);
        ArrayPool<T>.Shared.Return(_rented);
    }
}

internal static class Snapshot
{
    public static Snapshot<T> Of<T>(IReadOnlyList<T> list) where T : class => new(list);
}
