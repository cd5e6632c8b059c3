using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Exerciser;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;
using IronTide.Engine.Prefs;
using IronTide.Engine.UI;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.GamePlay.Levels;

namespace IronTide.Desktop.Soak;

/// <summary>
/// A long evening's play in one process and one world: from the main menu on fresh preferences in memory,
/// the autopilot plays the sea levels 1 to 8 (or the first few) one after another, a number of rounds over, while the run
/// goes from one level to the next through the panels' own buttons as a person would (the consent
/// answered, PLAY, level 1, NEXT LEVEL after each win, RESTART after a loss the pilot gives up on, MAIN
/// MENU after the last, ads closed once they let themselves be). After each level it prints the
/// <see cref="SoakFigures"/>, taken between the frame that loaded the next screen and the first that runs
/// it: the level left behind is gone and nothing of the new one has run yet (its random sky not drawn, no
/// enemy sent), so the figures of one round and the next differ only by what the level left behind. At
/// the end <see cref="SoakGrowth"/> judges them.
/// </summary>
internal sealed class SoakRun
{
    /// <summary>Frames of 1/60 s a person takes between two clicks.</summary>
    public const int ClickInterval = 30;

    /// <summary>Losses in a row at one level after which the run gives up on it.</summary>
    public const int TriesPerLevel = 5;

    /// <summary>Frames one attempt at a level may take before the run gives up: half an hour of play.</summary>
    private const long AttemptLimit = 30L * 60 * 60;

    private readonly LaunchOptions _options;
    private readonly SceneCatalogue _catalogue;
    private readonly Log _log;
    private readonly TextWriter _output;
    private readonly int _levels;
    private readonly List<SoakFigures> _figures = new();
    private HeadlessHost _host = null!;
    private int _round = 1;
    private int _level = 1;
    private int _losses;
    private long _attemptStart;
    private long _nextClick;
    private (int Round, int Level)? _measureAfterLoad;
    private bool _loaded;
    private string? _failure;
    private bool _done;

    /// <param name="options">The rounds, seed, ads and the autopilot's skill.</param>
    /// <param name="catalogue">The game's scenes.</param>
    /// <param name="log">The run's log.</param>
    /// <param name="output">Where the figures' lines go.</param>
    /// <param name="levels">How many levels a round plays, from level 1 (all of them but in a short test).</param>
    public SoakRun(LaunchOptions options, SceneCatalogue catalogue, Log log, TextWriter output, int levels = LevelContent.LevelCount)
    {
        _levels = levels;
        _options = options;
        _catalogue = catalogue;
        _log = log;
        _output = output;
    }

    private World World => _host.World;

    /// <summary>Plays the rounds, printing each level's figures and then the verdict.</summary>
    public SoakResult Run(Func<bool> stopRequested)
    {
        int rounds = _options.SoakRounds ?? 1;
        _host = GameLauncher.OpenHeadless(_options with { Level = null }, _catalogue, _log, new MemoryPreferences(), TextWriter.Null, AutopilotMode.PlaysOn, keepSounds: false);
        World.Scenes.SceneLoaded += _ => _loaded = true;
        _host.LoadScene(SceneNames.MainMenu);
        while (!_done && _failure is null && !stopRequested())
        {
            _loaded = false;
            World.Frame(_host.FrameDelta);
            // Between the frame that loaded a screen and the first that runs it.
            if (_loaded)
            {
                Measure(rounds);
            }
            if (!_done)
            {
                Act();
            }
        }
        _host.Quit();
        if (!_done && _failure is null)
        {
            _failure = $"stopped in round {_round} at level {_level}";
        }
        var result = new SoakResult(_figures, SoakGrowth.Find(_figures), _failure);
        _output.WriteLine(result.Line());
        return result;
    }

    private void Measure(int rounds)
    {
        if (_measureAfterLoad is not { } due)
        {
            return;
        }
        _measureAfterLoad = null;
        var figures = SoakFigures.Measure(World, due.Round, due.Level);
        _figures.Add(figures);
        _output.WriteLine(figures.Line());
        _output.Flush();
        _done = due.Round == rounds && due.Level == _levels;
    }

    private void Act()
    {
        if (World.Time.FrameCount < _nextClick)
        {
            return;
        }
        if (AdCloser.AdUp(World))
        {
            CloseAd();
            return;
        }
        switch (World.Scenes.ActiveScene.Name)
        {
            case SceneNames.MainMenu:
                _ = Click("AcceptButton") || Click("PlayButton");
                break;
            case SceneNames.LevelSelection:
                Click($"Level{_level}Button");
                break;
            case SceneNames.GamePlay:
                Play();
                break;
            default:
                _failure = $"the run found itself in the scene \"{World.Scenes.ActiveScene.Name}\"";
                break;
        }
    }

    private void Play()
    {
        var gpm = World.FindObjectOfType<GamePlayManager>();
        var pilot = World.FindObjectOfType<SeaBattleAutopilot>();
        if (gpm is null || pilot is null)
        {
            return;
        }
        if (World.Time.FrameCount - _attemptStart > AttemptLimit)
        {
            _failure = $"level {_level} of round {_round} did not end within {AttemptLimit / 3600} minutes of play";
            return;
        }
        if (gpm.levelCompletePanel.ActiveInHierarchy)
        {
            if (gpm.rateUsPanel.ActiveInHierarchy)
            {
                Click("RateLaterButton");
                return;
            }
            bool last = _level == _levels;
            if (Click(last ? "CompleteMainMenuButton" : "NextButton"))
            {
                Leave();
            }
            return;
        }
        if (pilot.GaveUp)
        {
            Restart(gpm);
        }
    }

    /// <summary>A level won: its figures are taken once the next screen is up.</summary>
    private void Leave()
    {
        _measureAfterLoad = (_round, _level);
        _losses = 0;
        _attemptStart = World.Time.FrameCount;
        if (_level == _levels)
        {
            _level = 1;
            _round++;
        }
        else
        {
            _level++;
        }
    }

    /// <summary>The pilot has given the level up: back from the reward offer, then RESTART, as a person tries again.</summary>
    private void Restart(GamePlayManager gpm)
    {
        if (gpm.confirmPanel.ActiveInHierarchy)
        {
            Click("ConfirmBackButton");
            return;
        }
        string button = gpm.levelFailPanel.ActiveInHierarchy ? "FailRestartButton" : gpm.pausePanel.ActiveInHierarchy ? "PauseRestartButton" : "PauseButton";
        if (Click(button) && button != "PauseButton")
        {
            _log.Info($"Soak: round {_round}, level {_level} lost; played again");
            _attemptStart = World.Time.FrameCount;
            if (++_losses >= TriesPerLevel)
            {
                _failure = $"the autopilot lost level {_level} of round {_round} {_losses} times in a row";
            }
        }
    }

    private void CloseAd()
    {
        if (AdCloser.ClosePoint(World) is not { } close)
        {
            return;
        }
        var device = World.Input.Device;
        if (World.Platform.PointerCaptured)
        {
            device.KeysHeld.Add(Key.Escape);
            World.Frame(_host.FrameDelta);
            device.KeysHeld.Remove(Key.Escape);
        }
        device.PointerPosition = close;
        device.PointerButtonsHeld[0] = true;
        World.Frame(_host.FrameDelta);
        device.PointerButtonsHeld[0] = false;
        _nextClick = World.Time.FrameCount + ClickInterval;
    }

    private bool Click(string name)
    {
        bool clicked = World.System<UiSystem>().TryClickByName(name, out _);
        if (clicked)
        {
            _nextClick = World.Time.FrameCount + ClickInterval;
        }
        return clicked;
    }
}
