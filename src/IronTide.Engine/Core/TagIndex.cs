namespace IronTide.Engine.Core;

/// <summary>
/// The world's tagged objects by tag, each list in the order the objects joined the world (the order of
/// <see cref="World.Objects"/>), so that a look-up by tag walks only those objects. Untagged objects are
/// not listed. Destroyed objects leave the lists when the world removes them.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _lists = new(StringComparer.Ordinal);
    private long _joined;

    /// <summary>Counts the tags changed on objects already in the world.</summary>
    public int RetagCount { get; private set; }

    /// <summary>Room for <paramref name="count"/> more objects of <paramref name="tag"/>, made before they join (copies made ahead).</summary>
    public void MakeRoom(string tag, int count)
    {
        if (tag != GameObject.Untagged)
        {
            var list = ListFor(tag);
            list.EnsureCapacity(list.Count + count);
        }
    }

    /// <summary>An object joins the world: it is numbered and listed under its tag.</summary>
    public void Add(GameObject go)
    {
        go.JoinOrder = ++_joined;
        if (go.Tag != GameObject.Untagged)
        {
            ListFor(go.Tag).Add(go);
        }
    }

    /// <summary>An object in the world changed its tag from <paramref name="old"/>.</summary>
    public void Retag(GameObject go, string old)
    {
        RetagCount++;
        if (old != GameObject.Untagged && _lists.TryGetValue(old, out var before))
        {
            before.Remove(go);
        }
        if (go.Tag == GameObject.Untagged)
        {
            return;
        }
        var list = ListFor(go.Tag);
        int at = list.Count;
        while (at > 0 && list[at - 1].JoinOrder > go.JoinOrder)
        {
            at--;
        }
        list.Insert(at, go);
    }

    /// <summary>The objects listed under <paramref name="tag"/>; false for the untagged, which are not listed.</summary>
    public bool TryGet(string tag, out List<GameObject> list)
    {
        if (tag == GameObject.Untagged)
        {
            list = null!;
            return false;
        }
        list = _lists.TryGetValue(tag, out var found) ? found : Empty;
        return true;
    }

    /// <summary>Drops the objects the world has removed.</summary>
    public void RemoveDestroyed()
    {
        // Walked as pairs: the first ask for the values would make their collection.
        foreach (var (_, list) in _lists)
        {
            list.RemoveAll(static o => o.IsDestroyed);
        }
    }

    private static readonly List<GameObject> Empty = new();

    private List<GameObject> ListFor(string tag)
    {
        if (!_lists.TryGetValue(tag, out var list))
        {
            list = new List<GameObject>();
            _lists[tag] = list;
        }
        return list;
    }
}
