/*
 * Checks quitting by signal at two levels. One test feeds QuitSignals directly; the others start
 * the built game as a child process, wait until its error output reports a loaded scene, send a
 * real signal and check the exit code. They then look at what the quit left behind, either the
 * saved preferences or the printed result line. The child writes its preferences into the test's
 * scratch folder, and the test reads them once the child has exited.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using IronTide.Desktop.Platform;
using IronTide.Engine.Core;
using IronTide.Desktop.Tests.Window;
using IronTide.Engine.Prefs;

namespace IronTide.Desktop.Tests.Platform;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP end the game as a quit: the world's quit step runs and the preferences are
/// saved, then the process exits with 128 plus the signal's number.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuitSignalTests : IDisposable
{
    /// <summary>Only guards against a game that never starts or never ends; it is not a speed goal.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A new folder for each test case means the game finds no preferences file, so it starts as a
    /// first start and seeds its values.
    /// </summary>
    private readonly ScratchFolder _folder = new("signal");

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [Theory]
    [InlineData(PosixSignal.SIGINT, 130)]
    [InlineData(PosixSignal.SIGTERM, 143)]
    [InlineData(PosixSignal.SIGHUP, 129)]
    public void The_exit_code_is_128_plus_the_number_of_the_first_signal(PosixSignal signal, int code)
    {
        using var signals = new QuitSignals();
        Assert.False(signals.Received);
        Assert.Null(signals.ExitCode);

        signals.Receive(signal);
        // The second signal always differs from the first, so a code taken from the latest one
        // would show: SIGTERM followed by SIGHUP must stay 143, not become 129.
        signals.Receive(signal == PosixSignal.SIGTERM ? PosixSignal.SIGHUP : PosixSignal.SIGTERM);

        Assert.True(signals.Received);
        Assert.Equal(code, signals.ExitCode);
    }

    [UnixTheory]
    [InlineData(2, 130)]
    [InlineData(15, 143)]
    [InlineData(1, 129)]
    public async Task A_signal_quits_the_running_game_which_saves_the_values_a_first_start_seeded(int signal, int code)
    {
        // The frame limit is set high so that the signal, not the limit, ends the run.
        var (exit, _) = await RunAndSignal(["--headless", "--frames", "5000000"], "MainMenu", signal);

        Assert.Equal(code, exit);
        AssertTheSeededValuesAreSaved();
    }

    [UnixTheory]
    [InlineData(15, 143)]
    [InlineData(1, 129)]
    public async Task A_signal_during_a_sea_battle_runs_the_level_controllers_quit_step(int signal, int code)
    {
        var (exit, output) = await RunAndSignal(["--headless", "--frames", "5000000", "--scene", "GamePlay", "--level", "2"], "GamePlay", signal);

        Assert.Equal(code, exit);
        // The outcome is still "playing", so the line was printed by quitting in mid-battle and
        // not by a win or a loss.
        Assert.StartsWith("result: level=2 outcome=playing ", output, StringComparison.Ordinal);
    }

    [UnixDisplayFact]
    public async Task A_signal_quits_the_game_in_its_window_which_saves_the_values_a_first_start_seeded()
    {
        var (exit, _) = await RunAndSignal(["--size", "320x320"], "MainMenu", 15);

        Assert.Equal(143, exit);
        AssertTheSeededValuesAreSaved();
    }

    /// <summary>Starts the game, sends it <paramref name="signal"/> once <paramref name="scene"/> has loaded; returns its exit code and output.</summary>
    private async Task<(int Code, string Output)> RunAndSignal(string[] args, string scene, int signal)
    {
        var start = GameProcess.StartInfo([.. args, "--log-level", "debug", "--prefs", PrefsPath]);
        using var game = Process.Start(start)!;
        try
        {
            // Output is drained from the start, because a child that fills its pipe blocks on
            // writing and would never exit.
            var output = game.StandardOutput.ReadToEndAsync();
            // The handlers are in place before the first scene loads, and the first frame always runs.
            await WaitForLine(game.StandardError, $"Scene \"{scene}\" loaded").WaitAsync(Limit);
            // The error pipe must be drained for the same reason, but only once the line reader is
            // done: a StreamReader allows one pending read at a time.
            var rest = game.StandardError.ReadToEndAsync();
            Assert.Equal(0, Kill(game.Id, signal));
            await game.WaitForExitAsync().WaitAsync(Limit);
            await rest;
            return (game.ExitCode, await output);
        }
        finally
        {
            // After a timeout or a failed assertion the game may still be running, and disposing
            // the Process object does not end it.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private void AssertTheSeededValuesAreSaved()
    {
        var log = new Log();
        var saved = new FilePreferences(PrefsPath, log);
        Assert.Empty(log.Capture);
        Assert.Equal((1, 3, 2), (saved.GetInt("unlockedLevels"), saved.GetInt("rocketCount"), saved.GetInt("healthPacks")));
    }

    private static async Task WaitForLine(StreamReader reader, string text)
    {
        // A null line means the stream has ended, so a game that dies early fails the test at once
        // instead of using up the whole time limit.
        while (await reader.ReadLineAsync() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return;
            }
        }
        throw new InvalidOperationException($"The game ended its error output without printing \"{text}\".");
    }

    /// <summary>
    /// Process.Kill cannot send a chosen signal; on Unix it ends the process outright, and no quit
    /// step would run.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
