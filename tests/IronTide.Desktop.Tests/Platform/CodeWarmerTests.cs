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

    [Fact]
    public void Precompiled_assemblies_are_told_from_IL_only_ones_and_not_warmed()
    {
        // The runtime's own library ships compiled ReadyToRun; test assemblies are always built as IL only.
        Assert.True(CodeWarmer.IsPrecompiled(typeof(object).Assembly));
        Assert.False(CodeWarmer.IsPrecompiled(typeof(Tripwire).Assembly));
        Assert.Null(CodeWarmer.StartForIlOnly(typeof(object).Assembly));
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
