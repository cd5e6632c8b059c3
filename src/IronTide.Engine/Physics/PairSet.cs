using System.Runtime.InteropServices;

namespace IronTide.Engine.Physics;

/// <summary>
/// The pairs of one kind (triggers or collisions) and their step-to-step diff: a pair touched in a step
/// enters if it is new, stays if not; a pair not touched in a step exits.
/// </summary>
internal sealed class PairSet<TPair>
    where TPair : ContactPair
{
    /// <summary>Pairs at once that the set has room for from the start.</summary>
    public const int RoomMadeAhead = 256;

    private readonly Dictionary<PairKey, TPair> _pairs = new(RoomMadeAhead);
    private readonly List<PairKey> _ended = new(RoomMadeAhead / 4);
    private readonly Func<Collider, Collider, TPair> _create;
    private readonly ContactEventKind _enter;
    private readonly ContactEventKind _stay;
    private readonly ContactEventKind _exit;
    // Pairs that ended in a step, taken up again by the next steps' new pairs (their exits were delivered
    // by then, and no callback keeps the views it was handed); null when the set makes every pair anew.
    private readonly Stack<TPair>? _spare;
    // Pairs ended by a collider leaving: their exits wait for the next step's delivery, so they are spare
    // only from that step's collection on.
    private readonly List<TPair>? _retiring;

    public PairSet(Func<Collider, Collider, TPair> create, ContactEventKind enter, ContactEventKind stay, ContactEventKind exit, bool reusesEnded = false)
    {
        _create = create;
        _spare = reusesEnded ? new Stack<TPair>(RoomMadeAhead / 4) : null;
        _retiring = reusesEnded ? new List<TPair>(RoomMadeAhead / 4) : null;
        _enter = enter;
        _stay = stay;
        _exit = exit;
    }

    public int Count => _pairs.Count;

    public Dictionary<PairKey, TPair>.ValueCollection Pairs => _pairs.Values;

    /// <summary>The pair of <paramref name="a"/> and <paramref name="b"/>, created if new, marked as touching in <paramref name="step"/>.</summary>
    public TPair Touch(Collider a, Collider b, long step)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairKey.Of(a, b), out bool exists);
        if (!exists)
        {
            pair = Take(a, b);
        }
        pair!.SeenStep = step;
        return pair;
    }

    public TPair GetOrAdd(Collider a, Collider b)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairKey.Of(a, b), out bool exists);
        if (!exists)
        {
            pair = Take(a, b);
        }
        return pair!;
    }

    /// <summary>A spare pair filled in for <paramref name="a"/> and <paramref name="b"/>, or a new one when none is spare.</summary>
    private TPair Take(Collider a, Collider b)
    {
        if (_spare is { Count: > 0 })
        {
            var pair = _spare.Pop();
            pair.Refill(a, b);
            return pair;
        }
        return _create(a, b);
    }

    /// <summary>Turns this step's findings into enter, stay and exit events and forgets ended pairs.</summary>
    public void Collect(long step, List<ContactEvent> events)
    {
        if (_retiring is { Count: > 0 })
        {
            foreach (var pair in _retiring)
            {
                _spare!.Push(pair);
            }
            _retiring.Clear();
        }
        _ended.Clear();
        foreach (var pair in _pairs.Values)
        {
            if (pair.SeenStep != step)
            {
                _ended.Add(pair.Key);
                if (pair.Announced)
                {
                    pair.Ended();
                    events.Add(new ContactEvent(_exit, pair));
                }
            }
            else if (pair.IsNew)
            {
                pair.IsNew = false;
                events.Add(new ContactEvent(_enter, pair));
            }
            else
            {
                events.Add(new ContactEvent(_stay, pair));
            }
        }
        foreach (var key in _ended)
        {
            if (_pairs.Remove(key, out var ended))
            {
                _spare?.Push(ended);
            }
        }
    }

    /// <summary>Makes <paramref name="count"/> blank pairs spare, so the first pairs of a busy scene are not made in play.</summary>
    public void MakeSpare(int count, Func<TPair> blank)
    {
        while (_spare is not null && _spare.Count < count)
        {
            _spare.Push(blank());
        }
    }

    /// <summary>Lets go of the spare pairs (a scene was left: they would hold its colliders).</summary>
    public void DropSpare()
    {
        _spare?.Clear();
        _retiring?.Clear();
    }

    /// <summary>Ends every pair of a collider leaving the world; their exits go to <paramref name="pending"/>.</summary>
    public void End(Collider collider, List<ContactEvent> pending)
    {
        _ended.Clear();
        foreach (var pair in _pairs.Values)
        {
            if (pair.First == collider || pair.Second == collider)
            {
                _ended.Add(pair.Key);
                if (pair.Announced)
                {
                    pair.Ended();
                    pending.Add(new ContactEvent(_exit, pair));
                }
            }
        }
        foreach (var key in _ended)
        {
            if (_pairs.Remove(key, out var ended))
            {
                _retiring?.Add(ended);
            }
        }
    }
}
