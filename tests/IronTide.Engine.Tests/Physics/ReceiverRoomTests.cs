using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Tests.Core;

namespace IronTide.Engine.Tests.Physics;

public sealed class ReceiverRoomTests
{
    private sealed class Part : Component
    {
        public int Breaks;

        protected override void OnJointBreak(float force) => Breaks++;
    }

    /// <summary>
    /// A hook delivered to an object with more components than any reached before grows no list: the
    /// dispatcher's receivers had their room made with it.
    /// </summary>
    [Fact]
    public void A_hook_reaching_a_many_part_object_after_a_small_one_allocates_nothing()
    {
        var world = new World { RethrowComponentErrors = true };
        var dispatcher = new CallbackDispatcher(world);
        var small = ManyPartObjects.WithParts<Part>(world, "small", 1);
        var large = ManyPartObjects.WithParts<Part>(world, "large", 12);
        dispatcher.DeliverJointBreak(small, 1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        dispatcher.DeliverJointBreak(large, 1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(large.GetComponents<Part>(), p => Assert.Equal(1, p.Breaks));
        Assert.Equal(0, allocated);
    }
}
