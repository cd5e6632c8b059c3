using System.Diagnostics;
using IronTide.Desktop.CommandLine;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Game.Autopilot;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Desktop.Exerciser;

/// <summary>
/// The exerciser: starts the game headless at the chosen scene on fresh preferences kept in memory, and
/// sends it a number of random events (<see cref="MonkeyHand"/>) drawn from a generator of its own seeded
/// by the run's seed, with a few frames between them. After every frame it counts what went wrong: each
/// error the game logs (an exception in a component's callback is logged so, the world being told not
/// to rethrow), each frame whose simulation took longer than the slow-frame limit, and each softlock
/// (<see cref="SoftlockWatch"/>); every one is logged with its frame, its scene and the last events.
/// When the game quits, or after a softlock, it starts the game again, as a person would, on the same
/// preferences, and goes on.
/// </summary>
internal sealed class MonkeyRun
{
    public const int RecentEvents = 20;

    /// <summary>A frame whose simulation takes longer counts as an error on the command line.</summary>
    public static readonly TimeSpan SlowFrame = TimeSpan.FromSeconds(1);

    /// <summary>Mixed into the run's seed for the exerciser's own generator.</summary>
    private const int SeedMix = 0x4D6F6E6B;

    private readonly LaunchOptions _options;
    private readonly SceneCatalogue _catalogue;
    private readonly Log _log;
    private readonly TimeSpan? _slowFrame;
    private readonly int _seed;
    private readonly MemoryPreferences _prefs = new();
    private readonly MonkeyHand _hand;
    private readonly Queue<string> _recent = new();
    private readonly List<string> _scenes = new();
    private readonly SortedSet<int> _levels = new();
    private readonly List<string> _incidents = new();
    private readonly List<LogLine> _errors = new();
    private HeadlessHost _host = null!;
    private SoftlockWatch _watch = new();
    private int _launches;
    private int _errorCount;
    private int _softlocks;
    private long _frames;

    /// <param name="options">The start scene, level, seed and ads of the run, and the number of events.</param>
    /// <param name="catalogue">The game's scenes.</param>
    /// <param name="log">The run's log; every error line it receives counts.</param>
    /// <param name="slowFrame">A frame whose simulation takes longer counts as an error; null counts none.</param>
    public MonkeyRun(LaunchOptions options, SceneCatalogue catalogue, Log log, TimeSpan? slowFrame)
    {
        _options = options;
        _catalogue = catalogue;
        _log = log;
        _slowFrame = slowFrame;
        _seed = options.Seed ?? new WorldOptions().Seed;
        _hand = new MonkeyHand(this, new GameRandom(unchecked(_seed ^ SeedMix)));
        log.AddSink(LogLevel.Error, _errors.Add);
    }

    /// <summary>The world of the game as it runs now; another one after a relaunch.</summary>
    public World World => _host.World;

    public MonkeyReport Run(Func<bool> stopRequested)
    {
        Launch();
        int sent = 0;
        while (sent < _options.MonkeyEvents && !stopRequested())
        {
            sent++;
            var next = _hand.Next();
            Remember($"#{sent} at frame {World.Time.FrameCount + 1} in {World.Scenes.ActiveScene.Name}: {next.What}");
            next.Act();
            Frames(1 + (sent % 3));
        }
        _host.Quit();
        CountErrors();
        return new MonkeyReport
        {
            Events = sent,
            Errors = _errorCount,
            Softlocks = _softlocks,
            Scenes = _scenes,
            Frames = _frames,
            Relaunches = _launches - 1,
            Levels = _levels.ToList(),
            Incidents = _incidents,
        };
    }

    /// <summary>Runs up to <paramref name="count"/> frames; false when the game was started again meanwhile, which ends the event in progress.</summary>
    public bool Frames(int count)
    {
        int launch = _launches;
        for (int i = 0; i < count && launch == _launches; i++)
        {
            Frame();
        }
        return launch == _launches;
    }

    private void Frame()
    {
        var world = World;
        long start = Stopwatch.GetTimestamp();
        world.Frame(_host.FrameDelta);
        var took = Stopwatch.GetElapsedTime(start);
        _frames++;
        string scene = world.Scenes.ActiveScene.Name;
        if (!_scenes.Contains(scene))
        {
            _scenes.Add(scene);
        }
        if (scene == SceneNames.GamePlay)
        {
            _levels.Add(GameConstants.activeLevel);
        }
        CountErrors();
        if (_slowFrame is { } limit && took > limit)
        {
            _errorCount++;
            Incident("slow frame", $"its simulation took {took.TotalSeconds:0.000} s");
        }
        if (_watch.Stuck(world))
        {
            _softlocks++;
            Incident("softlock", $"for {SoftlockWatch.LimitSeconds:0} s no widget was within reach, no ad went on and no time passed in play");
            Relaunch("after the softlock");
        }
        else if (world.Platform.QuitRequested)
        {
            Relaunch("the game quit");
        }
    }

    private void CountErrors()
    {
        // Incidents are logged as warnings, so counting never feeds itself.
        var errors = _errors.ToArray();
        _errors.Clear();
        foreach (var error in errors)
        {
            _errorCount++;
            Incident("error", error.Text.Split('\n')[0]);
        }
    }

    private void Incident(string kind, string detail)
    {
        string line = $"Exerciser: {kind} at frame {World.Time.FrameCount} in {World.Scenes.ActiveScene.Name}: {detail}; the last {_recent.Count} events: {string.Join(" | ", _recent)}";
        _incidents.Add(line);
        _log.Warning(line);
    }

    private void Remember(string what)
    {
        if (_recent.Count == RecentEvents)
        {
            _recent.Dequeue();
        }
        _recent.Enqueue(what);
    }

    private void Relaunch(string why)
    {
        _host.Quit();
        CountErrors();
        _log.Info($"Exerciser: the game starts again ({why})");
        Launch();
    }

    private void Launch()
    {
        _launches++;
        _host = GameLauncher.OpenHeadless(_options with { Seed = _seed }, _catalogue, _log, _prefs, TextWriter.Null, AutopilotMode.PlaysOneLevel, keepSounds: false);
        _host.LoadScene(_options.Scene);
        _watch = new SoftlockWatch();
        CountErrors();
    }
}
