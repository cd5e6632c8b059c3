using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class RemovalRoomTests
{
    private sealed class Part : Component
    {
    }

    /// <summary>
    /// Once a removal has lent out the world's working lists, removing an object with more components than
    /// any before it makes nothing: the list its components are taken into had its room made ahead.
    /// </summary>
    [Fact]
    public void Removing_an_object_with_many_components_after_a_small_one_allocates_nothing()
    {
        var world = new World { RethrowComponentErrors = true };
        var small = ManyPartObjects.WithParts<Part>(world, "small", 1);
        var large = ManyPartObjects.WithParts<Part>(world, "large", 12);
        world.Destroy(small);
        world.FlushDestroyed();

        world.Destroy(large);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.FlushDestroyed();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(large.IsDestroyed);
        Assert.Equal(0, allocated);
    }
}
