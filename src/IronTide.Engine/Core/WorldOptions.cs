using IronTide.Engine.Platform;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Core;

/// <summary>What a host hands a new <see cref="World"/>; anything left null gets an in-memory or recording default.</summary>
public sealed class WorldOptions
{
    public Log? Log { get; init; }

    public IPreferences? Prefs { get; init; }

    public IUrlOpener? UrlOpener { get; init; }

    public SceneCatalogue? Catalogue { get; init; }

    /// <summary>Seed of <see cref="World.Random"/>; the same seed and inputs give the same game.</summary>
    public int Seed { get; init; } = 20261223;
}
