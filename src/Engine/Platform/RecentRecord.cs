using System.Collections;

namespace KittenNap.Engine;

/// <summary>
/// The last <see cref="Capacity"/> items added, oldest first: what the stand-ins for devices keep for tests to read,
/// so that a long session without a device keeps flat memory. A capacity of 0 keeps nothing.
/// </summary>
public sealed class RecentRecord<T> : IReadOnlyList<T>
{
    private readonly T[] _items;
    private int _start;

    public RecentRecord(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _items = new T[capacity];
    }

    public int Capacity => _items.Length;
    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(T item)
    {
        if (_items.Length == 0) return;
        if (Count < _items.Length)
        {
            _items[(_start + Count++) % _items.Length] = item;
            return;
        }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _start = 0;
        Count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
