using IronTide.Engine.Ads;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Game;
using IronTide.Game.Autopilot;
using IronTide.Game.Scenes;

namespace IronTide.Benchmarks;

/// <summary>
/// A level of the sea battle played by the autopilot, as <c>--scene GamePlay --level N --autoplay --no-ads</c>
/// sets it up: the benchmarks' common workload. Level 7 is the busiest (nine enemies, the longest fight).
/// </summary>
internal static class SeaBattle
{
    public const string Scene = "GamePlay";
    public const int BusiestLevel = 7;
    public const int Levels = 8;
    public const int Seed = 7;

    /// <summary>
    /// A headless host with the game's scenes, ready for <see cref="Load"/>; quiet log, preferences in memory,
    /// and, as in the long runs of the tools, no record of the sounds played (the tests' log of every change
    /// of every voice, which grows all run).
    /// </summary>
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions
        {
            Prefs = new MemoryPreferences(),
            RethrowComponentErrors = false,
            Seed = Seed,
        }, QuietLog());
        host.World.System<AudioSystem>().Backend = null;
        return host;
    }

    /// <summary>A log that prints warnings and errors only (on the standard error), its capture's room made ahead as the game makes it.</summary>
    public static Log QuietLog()
    {
        var log = new Log();
        log.ReserveCapture();
        log.AddSink(LogLevel.Warning, line => Console.Error.WriteLine(line.ToString()));
        return log;
    }

    /// <summary>Chooses the level and the autopilot, turns ads off, then builds the scene.</summary>
    public static void Load(World world, int level)
    {
        Prepare(world, level);
        world.Scenes.LoadNow(Scene);
    }

    /// <summary>The launch choices of an autopilot run of <paramref name="level"/>, before the scene is built.</summary>
    public static void Prepare(World world, int level)
    {
        GameLaunch.Configure(level, AutopilotSkill.Fair);
        if (AdMediation.Of(world) is HouseAdMediation ads)
        {
            ads.NoAds = true;
        }
    }
}
