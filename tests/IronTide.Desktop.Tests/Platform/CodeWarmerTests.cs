using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Platform;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Methods_are_compiled_without_running_any_type_initialiser_or_method()
    {
        int compiled = CodeWarmer.Warm([typeof(Tripwire).Assembly]);

        Assert.True(compiled > 100, $"only {compiled} methods were compiled");
        Assert.Equal(0, Trips.Count);
    }

    private static class Trips
    {
        public static int Count;
    }

    private static class Tripwire
    {
        // Runs only if something initialises the type or calls its method.
        public static readonly int Armed = Trip();

        public static int Trip() => ++Trips.Count;
    }
}
