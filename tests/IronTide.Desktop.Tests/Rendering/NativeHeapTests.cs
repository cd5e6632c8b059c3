/*
 * Checks that KeepFreedMemory returns true on Linux and false on other systems.
 */
using IronTide.Desktop.Rendering;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class NativeHeapTests
{
    [Fact]
    public void The_heap_setting_applies_on_linux_and_is_skipped_elsewhere()
    {
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.KeepFreedMemory());
    }
}
