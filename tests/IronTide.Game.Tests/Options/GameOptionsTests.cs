/*
 * Checks how the options survive on disk by launching the game several times on one preferences
 * file. Each launch builds a new log, store and headless host, so nothing passes between launches
 * except the file. Damaged values are written to the file as raw JSON, because the options' own
 * setters are not the route by which such values arrive. The tests read the options object, the
 * warnings collected during the launch and, where it matters, the sound and UI systems or the file
 * itself.
 */
using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Options;
using IronTide.Game.Scenes;
using IronTide.Game.Tests.Frontend;

namespace IronTide.Game.Tests.Options;

/// <summary>The options as saved: kept across a restart, checked once when loaded, applied to the world's sound and UI.</summary>
public sealed class GameOptionsTests : IDisposable
{
    private readonly PrefsFile _file = new();

    public void Dispose() => _file.Dispose();

    /// <summary>A launch on the file as it is now: the world, the options, and every warning the launch logged.</summary>
    private (HeadlessHost Host, GameOptions Options, List<string> Warnings) Launch()
    {
        var warnings = new List<string>();
        var log = new Log();
        // The sink is attached before the store is created, so warnings raised while the file is
        // read are caught too.
        log.AddSink(LogLevel.Warning, line => warnings.Add(line.ToString()));
        var prefs = new Engine.Prefs.FilePreferences(_file.FilePath, log, GameLaunch.PreferenceRules());
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Prefs = prefs }, log);
        return (host, host.World.System<GameOptions>(), warnings);
    }

    /// <summary>
    /// Values go in as raw JSON text, for example {"int": 45}, which lets a test choose a wrong
    /// type as well as a wrong number.
    /// </summary>
    private void WriteFile(params (string Key, string Value)[] values)
    {
        string body = string.Join(",\n", values.Select(v => $"    \"{v.Key}\": {v.Value}"));
        File.WriteAllText(_file.FilePath, "{\"version\":1,\"values\":{\n" + body + "\n}}\n");
    }

    [Fact]
    public void Options_set_in_one_run_hold_in_the_next()
    {
        var (first, options, _) = Launch();
        options.MasterVolume = 40;
        // Three steps down from the default of 100 give 70, at ten a step.
        options.Step(GameOptions.MusicVolumeRule, -3);
        options.MouseSensitivity = 250;
        options.InvertAim = true;
        options.Fullscreen = true;
        options.FrameCap = 120;
        options.UiScale = 125;
        options.ColourBlind = true;
        options.PauseOnFocusLoss = false;
        options.ShowFps = true;
        options.Bind(ControlAction.Fire, Key.J);
        // A belongs to aim left at this point, so the two actions swap and aim left ends up with
        // the rocket's R, as the second launch must show.
        options.Bind(ControlAction.Rocket, Key.A);
        options.RememberWindow(40, 60, 1024, 600);
        // The first world is shut before another is opened on the same file.
        first.Quit();

        var (second, again, warnings) = Launch();
        // Everything the options save must pass the check made on loading; a warning here would
        // mean that the two disagree.
        Assert.Empty(warnings);
        Assert.Equal((40, 70, 100, 250), (again.MasterVolume, again.MusicVolume, again.EffectsVolume, again.MouseSensitivity));
        Assert.Equal((true, true, 120, 125), (again.InvertAim, again.Fullscreen, again.FrameCap, again.UiScale));
        Assert.Equal((true, false, true, false), (again.ColourBlind, again.PauseOnFocusLoss, again.ShowFps, again.Vsync));
        Assert.Equal((Key.J, Key.A, Key.R), (again.Bindings[ControlAction.Fire], again.Bindings[ControlAction.Rocket], again.Bindings[ControlAction.AimLeft]));
        Assert.Equal((40, 60, 1024, 600), again.WindowBounds);
        // Applied as the world starts, before any scene asks.
        Assert.Equal((0.4f, 0.7f, 1.25f), (second.World.System<AudioSystem>().MasterVolume, second.World.System<AudioSystem>().MusicVolume,
            second.World.System<UiSystem>().UserScale));
    }

    [Fact]
    public void Each_damaged_option_falls_back_to_its_default_with_one_log_line_and_the_good_ones_are_kept()
    {
        // Nine of the twelve entries are damaged: numbers out of range or not on offer, floats
        // where an int is expected, and key 75 (K) given to two actions. The float 83 is refused
        // for its type although it is a whole number.
        WriteFile(
            ("opt.masterVolume", "{\"int\": 500}"),
            ("opt.musicVolume", "{\"float\": 55.5}"),
            ("opt.effectsVolume", "{\"int\": 30}"),
            ("opt.frameCap", "{\"int\": 45}"),
            ("opt.uiScale", "{\"int\": -3}"),
            ("opt.showFps", "{\"int\": 2}"),
            ("opt.key.fire", "{\"int\": 9999}"),
            ("opt.key.rocket", "{\"int\": 256}"),
            ("opt.key.pause", "{\"int\": 75}"),
            ("opt.key.aimUp", "{\"int\": 75}"),
            ("opt.key.aimDown", "{\"float\": 83}"),
            ("unlockedLevels", "{\"int\": 4}"));

        var (host, options, warnings) = Launch();

        string[] damaged = ["opt.masterVolume", "opt.musicVolume", "opt.frameCap", "opt.uiScale", "opt.showFps", "opt.key.fire", "opt.key.rocket", "opt.key.aimUp", "opt.key.aimDown"];
        // The total and the single match per key together rule out both a repeated warning and one
        // about a good value.
        Assert.Equal(damaged.Length, warnings.Count);
        Assert.All(damaged, key => Assert.Single(warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal)));
        Assert.Contains(warnings, w => w.Contains("\"opt.masterVolume\" holds 500, not 0 to 100; using the default, 100", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"opt.key.aimUp\" holds K, which opt.key.pause holds already; using the default, W", StringComparison.Ordinal));
        Assert.Equal((100, 100, 30, 60, 100, false), (options.MasterVolume, options.MusicVolume, options.EffectsVolume, options.FrameCap, options.UiScale, options.ShowFps));
        // Pause keeps K because it is read before aim up, which falls back to W. The other damaged
        // keys return to their defaults.
        Assert.Equal([Key.Space, Key.R, Key.K, Key.A, Key.D, Key.W, Key.S], KeyBindings.Actions.Select(a => options.Bindings[a]));
        Assert.Equal(4, host.World.Prefs.GetInt("unlockedLevels"));
        host.Quit();

        // The second launch is silent only if the first left good values in the file in place of
        // the damaged ones, so a player is warned once.
        var (_, _, later) = Launch();
        Assert.Empty(later);
    }

    /// <summary>
    /// Volumes move by tens and stop at their ends. The frame cap moves through a list in which 0
    /// follows 120 as the last entry, so a step up from 0 stays there.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameOptions.MasterVolume), 100, -1, "90")]
    [InlineData(nameof(GameOptions.MasterVolume), 100, 1, "100")]
    [InlineData(nameof(GameOptions.MouseSensitivity), 10, -1, "10")]
    [InlineData(nameof(GameOptions.FrameCap), 60, 1, "120")]
    [InlineData(nameof(GameOptions.FrameCap), 120, 1, "0")]
    [InlineData(nameof(GameOptions.FrameCap), 0, 1, "0")]
    [InlineData(nameof(GameOptions.FrameCap), 30, -1, "30")]
    [InlineData(nameof(GameOptions.UiScale), 150, 1, "150")]
    public void Steps_stay_within_each_options_values(string option, int from, int steps, string expected)
    {
        var (host, options, _) = Launch();
        // The saved key is built from the property name, MasterVolume giving opt.masterVolume.
        // Renaming either one alone makes the lookup throw.
        var rule = GameOptions.Rules.Single(r => r.Key == "opt." + char.ToLowerInvariant(option[0]) + option[1..]);
        options.Write(rule, from);
        options.Step(rule, steps);
        Assert.Equal(expected, options.Read(rule).ToString(CultureInfo.InvariantCulture));
        // Saved at once: a store opened on the file now sees it.
        Assert.Equal(expected, _file.Open().GetInt(rule.Key).ToString(CultureInfo.InvariantCulture));
        host.Quit();
    }
}
