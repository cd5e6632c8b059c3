/*
 * Checks both outcomes of NativeLibraryCheck.TryLoad: raylib loads with no problem text, and a
 * made-up name gives false and a single line instead of an exception.
 */
using System.Runtime.InteropServices;
using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Platform;

public sealed class NativeLibraryCheckTests
{
    [Fact]
    public void The_raylib_library_shipped_with_the_package_loads_here()
    {
        Assert.True(NativeLibraryCheck.TryLoad(out string problem), problem);
        Assert.Equal("", problem);
    }

    [Fact]
    public void A_library_that_cannot_be_loaded_gives_one_line_naming_it()
    {
        bool loaded = NativeLibraryCheck.TryLoad("irontide_no_such_library", typeof(NativeLibraryCheckTests).Assembly, out string problem);

        Assert.False(loaded);
        Assert.Contains("irontide_no_such_library", problem);
        Assert.DoesNotContain('\n', problem);
        // The glibc hint is expected on 64-bit x86 Linux; on other platforms the test does not ask
        // for it.
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64)
        {
            Assert.Contains("glibc 2.35", problem);
        }
    }
}
