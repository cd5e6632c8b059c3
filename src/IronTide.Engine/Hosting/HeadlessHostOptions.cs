using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Hosting;

/// <summary>Settings of a <see cref="HeadlessHost"/>.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>Real seconds per frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    /// <summary>The store to use; an empty in-memory store when null.</summary>
    public IPreferences? Prefs { get; init; }

    public int Seed { get; init; } = new WorldOptions().Seed;

    /// <summary>Let exceptions from component hooks fail the test instead of only logging them.</summary>
    public bool RethrowComponentErrors { get; init; } = true;
}
