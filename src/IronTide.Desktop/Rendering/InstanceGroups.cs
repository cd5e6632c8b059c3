using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Finds, in one pass's draw list, the shapes drawn many times with the same material (tracers, crews'
/// limbs), so that each such group costs one instanced draw instead of one draw per copy. The rest stay
/// single draws in the list's order; a group is drawn where its first member stands in that order, its
/// members in theirs. Nothing is allocated once the lists have grown to the scene's size.
/// </summary>
internal sealed class InstanceGroups
{
    /// <summary>Copies of a shape and material needed before they are drawn as one group, unless set otherwise.</summary>
    public const int DefaultMinimum = 8;

    private readonly Dictionary<(PrimitiveShape, Material, bool), int> _counts = new();
    private readonly Dictionary<(PrimitiveShape, Material, bool), int> _groupIndex = new();
    private readonly List<InstanceGroup> _pool = new();
    private int[] _groupOf = new int[256];

    /// <summary>Copies of a shape and material needed before they are drawn as one group.</summary>
    public int Minimum { get; set; } = DefaultMinimum;

    /// <summary>The groups of the last <see cref="Build"/>, in the order of their first members.</summary>
    public int Count { get; private set; }

    public InstanceGroup this[int index] => _pool[index];

    /// <summary>
    /// Makes room for <paramref name="items"/> draw items in up to <paramref name="groups"/> groups of up to
    /// <paramref name="copies"/> copies each now, rather than while drawing.
    /// </summary>
    public void Reserve(int items, int groups, int copies)
    {
        if (_groupOf.Length < items)
        {
            _groupOf = new int[items];
        }
        _counts.EnsureCapacity(items);
        _groupIndex.EnsureCapacity(groups);
        while (_pool.Count < groups)
        {
            _pool.Add(new InstanceGroup());
        }
        foreach (var group in _pool)
        {
            group.Reserve(copies);
        }
    }

    /// <summary>The group of the item at <paramref name="index"/> in the last list built, or −1 for a single draw.</summary>
    public int GroupOf(int index) => _groupOf[index];

    public void Build(List<DrawItem> items)
    {
        _counts.Clear();
        _groupIndex.Clear();
        Count = 0;
        if (_groupOf.Length < items.Count)
        {
            _groupOf = new int[items.Count * 2];
        }
        foreach (var item in items)
        {
            var key = (item.Shape, item.Material, item.ReceiveShadows);
            _counts[key] = _counts.GetValueOrDefault(key) + 1;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var key = (item.Shape, item.Material, item.ReceiveShadows);
            if (_counts[key] < Minimum)
            {
                _groupOf[i] = -1;
                continue;
            }
            if (!_groupIndex.TryGetValue(key, out int g))
            {
                g = Count++;
                _groupIndex[key] = g;
                if (_pool.Count < Count)
                {
                    _pool.Add(new InstanceGroup());
                }
                _pool[g].Start(item.Shape, item.Material, item.ReceiveShadows, i);
            }
            _groupOf[i] = g;
            _pool[g].Add(GlSpace.DrawMatrix(item.World));
        }
    }
}
