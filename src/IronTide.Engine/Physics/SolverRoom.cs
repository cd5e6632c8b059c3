using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace IronTide.Engine.Physics;

/// <summary>
/// Gives a fresh solver its room ahead of play. Jitter2 (2.13) makes its contact arbiters as pairs first
/// touch (keeping those that end for later pairs) and grows its tables of arbiters, islands, contacts and
/// moved shapes as a scene gets busier, so the first volley into a crowd of boats made garbage in play.
/// Its pool gets <see cref="Arbiters"/> blank arbiters, as it would make them, and its tables their room;
/// no value the solver computes changes (a pooled arbiter is filled in whole when taken, and room does not
/// change the order in which a table is walked).
/// <para>
/// The narrow phase's deep-contact search keeps its working hull in tables of the thread it runs on, made the
/// first time a pair sinks deep into each other (35 KB, well into play); they are made here, on the thread that
/// makes and steps the solver, by one such search of two shapes of no world's.
/// </para>
/// <para>
/// The tables are private to the library and reached by reflection. Should a later version name one
/// otherwise, that one is left as it is (the physics tests check that the room is made).
/// </para>
/// </summary>
internal static class SolverRoom
{
    /// <summary>Arbiters made ahead, and the room each table gets for its entries.</summary>
    public const int Arbiters = 256;

    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly FieldInfo? PoolField = typeof(JitterWorld).GetField("arbiterPool", Private);
    private static readonly FieldInfo? ArbitersField = typeof(JitterWorld).GetField("arbiters", Private);
    private static readonly FieldInfo? ShardsField = ArbitersField?.FieldType.GetField("dictionaries", Private);

    // Tables with an EnsureCapacity of their own (lists, stacks, dictionaries).
    private static readonly FieldInfo?[] Tables =
    [
        typeof(JitterWorld).GetField("sortedContacts", Private),
        typeof(JitterWorld).GetField("islandRanges", Private),
        typeof(JitterWorld).GetField("dispatchArbiters", Private),
        typeof(JitterWorld).GetField("retiredArbiters", Private),
        typeof(JitterWorld).GetField("handleToIsland", Private),
        typeof(JitterWorld).GetField("inactivateIslands", Private),
        typeof(JitterWorld).GetField("ccdContacts", Private),
        typeof(JitterWorld).GetField("ccdPairs", Private),
    ];

    // The library's own growable bags: an array and a count of what is in it.
    private static readonly FieldInfo?[] Bags =
    [
        typeof(JitterWorld).GetField("deferredArbiters", Private),
        typeof(JitterWorld).GetField("brokenArbiters", Private),
    ];

    private static readonly FieldInfo? MovedField = typeof(DynamicTree).GetField("movedProxies", Private);
    // The tree's free node numbers: shapes leaving and re-entering (shots, sinking hulls) free nodes all the time.
    private static readonly FieldInfo? FreeNodesField = typeof(DynamicTree).GetField("freeNodes", Private);
    private static readonly FieldInfo? IslandPoolField = typeof(JitterWorld).GetField("islandPool", Private);

    /// <summary>Islands made ahead, each with room for a few bodies: touching bodies merge theirs.</summary>
    public const int Islands = 128;

    /// <summary>Contacts and connections a body has room for when it is made.</summary>
    public const int BodyContacts = 4;

    private static readonly FieldInfo? IslandBodiesField = typeof(Island).GetField("InternalBodies", Private | BindingFlags.Public);

    // A body's own tables of its contacts and of the bodies it touches, filled as it touches them.
    private static readonly FieldInfo? BodyContactsField = typeof(RigidBody).GetField("InternalContacts", Private);
    private static readonly FieldInfo? BodyConnectionsField = typeof(RigidBody).GetField("InternalConnections", Private);

    /// <summary>Arbiters waiting in the solver's pool, or -1 when the pool cannot be reached.</summary>
    public static int PooledArbiters(JitterWorld solver) => PoolField?.GetValue(solver) is Stack<Arbiter> pool ? pool.Count : -1;

    /// <summary>Makes the room in a solver that has not stepped yet; returns how many of its tables got it.</summary>
    public static int Make(JitterWorld solver)
    {
        int made = 0;
        if (PoolField?.GetValue(solver) is Stack<Arbiter> pool)
        {
            pool.EnsureCapacity(Arbiters);
            while (pool.Count < Arbiters)
            {
                pool.Push(new Arbiter());
            }
            made++;
        }
        if (ArbitersField?.GetValue(solver) is { } sharded && ShardsField?.GetValue(sharded) is Dictionary<ArbiterKey, Arbiter>[] shards)
        {
            // Keys spread over the shards; each gets room for twice its share.
            int share = 2 * Arbiters / Math.Max(1, shards.Length);
            foreach (var shard in shards)
            {
                shard.EnsureCapacity(share);
            }
            made++;
        }
        foreach (var field in Tables)
        {
            if (field?.GetValue(solver) is { } table && EnsureRoom(table, Arbiters))
            {
                made++;
            }
        }
        foreach (var field in Bags)
        {
            made += GrowBag(field?.GetValue(solver)) ? 1 : 0;
        }
        if (IslandPoolField?.GetValue(solver) is Stack<Island> islands)
        {
            // Blank islands, as the solver makes them, whose body sets already have their room, in a pool
            // with room for as many as the arbiters.
            islands.EnsureCapacity(Arbiters);
            while (islands.Count < Islands)
            {
                var island = new Island();
                (IslandBodiesField?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(BodyContacts);
                islands.Push(island);
            }
            made++;
        }
        made += GrowBag(MovedField?.GetValue(solver.DynamicTree)) ? 1 : 0;
        if (FreeNodesField?.GetValue(solver.DynamicTree) is Stack<int> freeNodes)
        {
            freeNodes.EnsureCapacity(Arbiters);
            made++;
        }
        MakeDeepContactRoom();
        return made;
    }

    /// <summary>
    /// Gives one of the solver's lists, stacks or dictionaries room for <paramref name="count"/> entries, called
    /// as itself (a list of the library's private entries through a call made for its entry type): no method
    /// is looked up and invoked by reflection. False for a table of another kind.
    /// </summary>
    private static bool EnsureRoom(object table, int count)
    {
        switch (table)
        {
            case List<Arbiter> list:
                list.EnsureCapacity(count);
                return true;
            case Stack<Island> stack:
                stack.EnsureCapacity(count);
                return true;
            case Stack<(Island, bool)> stack:
                stack.EnsureCapacity(count);
                return true;
            case Dictionary<int, int> table32:
                table32.EnsureCapacity(count);
                return true;
            case Dictionary<ArbiterKey, Arbiter> pairs:
                pairs.EnsureCapacity(count);
                return true;
        }
        var type = table.GetType();
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
        {
            return false;
        }
        typeof(SolverRoom).GetMethod(nameof(ListRoom), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type.GetGenericArguments()[0]).CreateDelegate<Action<object, int>>()(table, count);
        return true;
    }

    private static void ListRoom<T>(object list, int count) => ((List<T>)list).EnsureCapacity(count);

    /// <summary>
    /// Runs one deep-contact search of two overlapping spheres, which makes this thread's working hull once
    /// (later searches fill it in afresh from their own first points, so what they find is unchanged).
    /// </summary>
    public static void MakeDeepContactRoom()
    {
        var sphere = new SphereShape(1f);
        NarrowPhase.Collision(sphere, sphere, JQuaternion.Identity, new JVector(0.5f, 0f, 0f), out _, out _, out _, out _);
    }

    /// <summary>Gives an empty bag a larger array of the same kind; true when it did (or it was large enough).</summary>
    private static bool GrowBag(object? bag)
    {
        if (bag?.GetType().GetField("array", Private) is not { } arrayField || bag.GetType().GetField("counter", Private) is not { } counterField
            || arrayField.GetValue(bag) is not Array array || counterField.GetValue(bag) is not int count)
        {
            return false;
        }
        if (array.Length < Arbiters && count == 0)
        {
            arrayField.SetValue(bag, Array.CreateInstance(array.GetType().GetElementType()!, Arbiters));
        }
        return true;
    }

    /// <summary>How many tables <see cref="Make(JitterWorld)"/> reaches in this version of the library.</summary>
    public static int TableCount => 2 + Tables.Length + Bags.Length + 3;

    /// <summary>Gives a body just made room for its first contacts; true when both its tables were reached.</summary>
    public static bool Make(RigidBody body)
    {
        bool contacts = BodyContactsField?.GetValue(body) is HashSet<Arbiter> set && set.EnsureCapacity(BodyContacts) >= 0;
        bool connections = BodyConnectionsField?.GetValue(body) is List<RigidBody> list && list.EnsureCapacity(BodyContacts) >= 0;
        return contacts && connections;
    }
}
