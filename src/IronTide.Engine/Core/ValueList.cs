namespace IronTide.Engine.Core;

/// <summary>
/// A growable list of values kept in an array with a count, for the engine's own structs. The runtime's
/// <see cref="List{T}"/> over such a struct is generic code of the runtime library that the ahead-of-time
/// compiler cannot make for the engine, so a fresh process waited for the JIT at each of its methods' first
/// use; this type is the engine's own, and its code over the engine's structs is made ahead of time.
/// </summary>
public sealed class ValueList<T>
{
    private T[] _items;

    /// <summary>A list with room for <paramref name="capacity"/> values made now.</summary>
    public ValueList(int capacity = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _items = new T[capacity];
    }

    public int Count { get; private set; }

    /// <summary>The values the list has room for before it grows.</summary>
    public int Capacity => _items.Length;

    /// <summary>The value at <paramref name="index"/>, to read or to write.</summary>
    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {Count} values.");
            }
            return ref _items[index];
        }
    }

    /// <summary>
    /// A copy of the values held, in their order. (There is no span of them: a span over one of the engine's
    /// structs is the runtime library's generic code as well, left to the JIT; walk the list by index.)
    /// </summary>
    public T[] ToArray()
    {
        var copy = new T[Count];
        Array.Copy(_items, copy, Count);
        return copy;
    }

    public void Add(in T value)
    {
        if (Count == _items.Length)
        {
            var grown = new T[Math.Max(4, _items.Length * 2)];
            Array.Copy(_items, grown, Count);
            _items = grown;
        }
        _items[Count++] = value;
    }

    /// <summary>Drops the values from <paramref name="count"/> on, keeping the first <paramref name="count"/>.</summary>
    public void Truncate(int count)
    {
        if ((uint)count > (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, $"The list holds {Count} values.");
        }
        // Cleared so that the dropped values hold on to no objects.
        Array.Clear(_items, count, Count - count);
        Count = count;
    }

    public void Clear() => Truncate(0);

    /// <summary>
    /// Puts the values in the order <paramref name="compare"/> gives, keeping equal ones in their order (an
    /// insertion sort: for the short lists it is meant for).
    /// </summary>
    public void Sort(Comparison<T> compare)
    {
        for (int i = 1; i < Count; i++)
        {
            var value = _items[i];
            int j = i - 1;
            while (j >= 0 && compare(_items[j], value) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = value;
        }
    }
}
