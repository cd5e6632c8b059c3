/*
 * A growable list of values is checked for growth, writes in place, bounds, truncation and a
 * stable sort. Of fills a list with keys and the index each was added at, so that equal keys can
 * still be told apart. Elements are tuples, which shows that the indexer hands out the stored
 * value and not a copy.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class ValueListTests
{
    private static ValueList<(int Key, int Order)> Of(params int[] keys)
    {
        // Room for one only, so that a second value already makes the list grow.
        var list = new ValueList<(int Key, int Order)>(1);
        for (int i = 0; i < keys.Length; i++)
        {
            list.Add((keys[i], i));
        }
        return list;
    }

    [Fact]
    public void Values_added_past_the_room_made_keep_their_order_and_can_be_written_in_place()
    {
        var list = Of(5, 6, 7, 8, 9, 10);
        list[2].Key = 70;

        Assert.Equal(6, list.Count);
        Assert.True(list.Capacity >= 6);
        Assert.Equal([5, 6, 70, 8, 9, 10], list.ToArray().Select(v => v.Key));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_outside_the_values_held_is_refused_even_where_there_is_room(int index)
    {
        var list = Of(1, 2, 3);
        // Makes sure index 3 falls inside the room made, so the refusal must come from the count
        // and not from the array's own bounds.
        Assert.True(list.Capacity > 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[index]);
    }

    [Fact]
    public void Truncating_keeps_the_first_values_and_lets_go_of_the_objects_the_dropped_ones_held()
    {
        var list = new ValueList<(object? Held, int N)>(4);
        // The object is made in another method, so this one keeps no strong reference that could
        // hold it through the collection.
        var dropped = Hold(list);
        list.Add((null, 2));
        list.Truncate(1);
        GC.Collect();

        Assert.Equal(1, list.Count);
        Assert.Equal(0, list[0].N);
        Assert.False(dropped.IsAlive);
        // Truncating cannot lengthen the list: 2 is more than the one value left.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Truncate(2));
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    private static WeakReference Hold(ValueList<(object? Held, int N)> list)
    {
        var held = new object();
        list.Add((null, 0));
        list.Add((held, 1));
        return new WeakReference(held);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 3, 1, 2, 1, 3, 0, 2, 2 })]
    [InlineData(new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 9, 8 })]
    public void Sorting_orders_by_the_comparison_and_keeps_equal_values_in_their_order(int[] keys)
    {
        var list = Of(keys);
        list.Sort(static (a, b) => a.Key.CompareTo(b.Key));

        // LINQ's OrderBy is stable, so it gives the expected order; comparing whole pairs checks
        // the added index as well as the key.
        var expected = keys.Select((k, i) => (k, i)).OrderBy(v => v.k).ToArray();
        Assert.Equal(expected, list.ToArray());
    }
}
