using System.Collections.Concurrent;
using System.Diagnostics;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>
/// Kills a process that saves without pause at varied moments and checks that the file it leaves is
/// always one whole save: either the one before the kill or the one it was writing, never a mix.
/// </summary>
public sealed class PreferenceSaveKillTests : IDisposable
{
    private const string ProbeAssembly = "IronTide.PrefsSaveProbe.dll";
    private const int KeyCount = 32;

    /// <summary>How long after "ready" each round kills the probe, in milliseconds; spread so the kill lands in every phase of a save.</summary>
    private static readonly int[] KillDelays = [0, 3, 1, 8, 0, 15, 2, 30, 5, 11, 1, 45, 4, 20, 7];

    /// <summary>Only guards against a probe that never starts; it is not a speed goal.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_save_interrupted_by_a_kill_leaves_the_old_or_the_new_file_never_a_mix()
    {
        string path = _folder.File("prefs.json");
        int previous = 0;
        foreach (int delay in KillDelays)
        {
            var errors = new ConcurrentQueue<string>();
            await RunAndKillProbe(path, delay, errors);

            var log = new Log();
            var prefs = new FilePreferences(path, log);

            Assert.True(log.Capture.Count == 0, $"Opening after a kill logged: {string.Join(" | ", log.Capture)}");
            Assert.Empty(errors);
            int n = prefs.GetInt("k00", -1);
            // The probe continues the counter and says "ready" only after a save of its own.
            Assert.True(n > previous, $"After the kill {delay} ms after ready the file holds {n}, not more than {previous}.");
            for (int k = 0; k < KeyCount; k++)
            {
                Assert.Equal(n, prefs.GetInt($"k{k:D2}", -1));
            }
            Assert.Equal(n / 2f, prefs.GetFloat("half", -1f));
            // A temporary file the kill left behind was removed by the open above.
            Assert.Equal(["prefs.json"], _folder.FileNames());
            previous = n;
        }
    }

    private static async Task RunAndKillProbe(string path, int delay, ConcurrentQueue<string> errors)
    {
        using var probe = StartProbe(path);
        try
        {
            probe.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { Length: > 0 } text)
                {
                    errors.Enqueue(text);
                }
            };
            probe.BeginErrorReadLine();
            string? line = await probe.StandardOutput.ReadLineAsync().WaitAsync(StartLimit);
            Assert.Equal("ready", line);
            if (delay > 0)
            {
                Thread.Sleep(delay);
            }
        }
        finally
        {
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }

    private static Process StartProbe(string path)
    {
        string probe = Path.Combine(AppContext.BaseDirectory, ProbeAssembly);
        Assert.True(File.Exists(probe), $"{probe} is missing; the test project references the probe project to copy it.");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(path);
        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
    }

    /// <summary>The dotnet host running the tests when it says so, else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return host is { Length: > 0 } && File.Exists(host) ? host : "dotnet";
    }
}
