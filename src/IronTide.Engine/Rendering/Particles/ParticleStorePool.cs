using System.Numerics;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>
/// Particle stores that removed emitters gave back, by size (powers of two from 16), for the next emitter
/// that needs one: explosions and trails of short-lived objects take a store instead of growing their own.
/// A size keeps a bounded number of stores; what is given back beyond it is let go.
/// </summary>
internal sealed class ParticleStorePool
{
    private const int SmallestShift = 4;
    private const int Sizes = 17;
    private const int KeptPerSize = 32;

    // Every size's stack is made with the pool, so a store given back in play makes nothing.
    private readonly Stack<Particle[]>[] _free = MakeStacks();

    /// <summary>Stores waiting, over all sizes.</summary>
    public int Count { get; private set; }

    /// <summary>A store of at least <paramref name="size"/> particles (a power of two from 16, up to the largest pooled size); its old contents are never read.</summary>
    public Particle[] Take(int size)
    {
        if (size <= 0)
        {
            return [];
        }
        int bucket = Bucket(size);
        if (bucket >= Sizes)
        {
            return new Particle[size];
        }
        if (_free[bucket] is { Count: > 0 } free)
        {
            Count--;
            return free.Pop();
        }
        return new Particle[1 << (bucket + SmallestShift)];
    }

    /// <summary>Takes back a store no emitter holds any more.</summary>
    public void Give(Particle[] store)
    {
        int length = store.Length;
        if (length < 1 << SmallestShift || !BitOperations.IsPow2(length))
        {
            return;
        }
        int bucket = Bucket(length);
        if (bucket >= Sizes)
        {
            return;
        }
        var free = _free[bucket];
        if (free.Count < KeptPerSize)
        {
            free.Push(store);
            Count++;
        }
    }

    private static Stack<Particle[]>[] MakeStacks()
    {
        var stacks = new Stack<Particle[]>[Sizes];
        for (int i = 0; i < Sizes; i++)
        {
            stacks[i] = new Stack<Particle[]>(KeptPerSize);
        }
        return stacks;
    }

    private static int Bucket(int size) => Math.Max(0, BitOperations.Log2((uint)size - 1) + 1 - SmallestShift);
}
