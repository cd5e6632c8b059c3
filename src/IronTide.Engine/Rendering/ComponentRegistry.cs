using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>The enabled components of one kind, in the order they were enabled.</summary>
public sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    /// <summary>The members in order (walked without allocating).</summary>
    public ListView<T> Items => new(_items);

    public int Count => _items.Count;

    /// <summary>Makes room for <paramref name="count"/> members now.</summary>
    internal void Reserve(int count)
    {
        _items.EnsureCapacity(count);
        _members.EnsureCapacity(count);
    }

    internal void Add(T item)
    {
        if (_members.Add(item))
        {
            _items.Add(item);
        }
    }

    internal void Remove(T item)
    {
        if (_members.Remove(item))
        {
            _items.Remove(item);
        }
    }
}
