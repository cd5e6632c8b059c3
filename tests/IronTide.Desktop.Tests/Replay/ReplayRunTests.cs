/*
 * Checks that a recorded run can be played back to the same result, that the seed decides the
 * final state, and that unusable files are refused before the run. A test starts the game through
 * GameRun and reads its exit code, its error lines and the "result:" and "state:" lines, which
 * Line picks out. Tapes and preferences live in a ScratchFolder that belongs to the test instance.
 */
using IronTide.Desktop.Replay;
using IronTide.Desktop.Tests.CommandLine;
using IronTide.Desktop.Tests.Platform;

namespace IronTide.Desktop.Tests.Replay;

/// <summary>Runs recorded with --record and played back with --replay, headless, through the real launcher.</summary>
[Collection(GameRunCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    /// <summary>From the menu into level 1: aim with the mouse, fire with the key and the button, sink, revive by the rewarded video, fire on.</summary>
    private static readonly string[] ScriptedRevive =
    [
        "--no-ads", "--press", "AcceptButton@5", "--press", "PlayButton@20", "--press", "Level1Button@40", "--press", "DismissButton@60",
        "--mouse", "4,-1@70-120", "--key", "Space@70-250", "--click", "left@260-280", "--press", "DebugLose@300",
        "--press", "ReviveButton@450", "--press", "WatchVideoButton@480", "--key", "Space@500-650", "--frames", "700",
    ];

    /// <summary>
    /// xUnit creates a new instance for each test case, so cases do not share this object, and
    /// Dispose runs after each case.
    /// </summary>
    private readonly ScratchFolder _folder = new("replay");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The scripted run loses at frame 300 and revives after the video at 480, hence "playing" with
    /// full health. The autopilot prefix stops after the outcome, leaving its time and health open.
    /// </summary>
    public static TheoryData<string, string[], string> Runs() => new()
    {
        { "scripted", ScriptedRevive, "result: level=1 outcome=playing time=9.2 health=100 destroyed=0/3" },
        { "autopilot", ["--no-ads", "--scene", "GamePlay", "--level", "1", "--autoplay", "--seed", "9"], "result: level=1 outcome=complete " },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_replay_of_a_recording_ends_in_the_recorded_state(string what, string[] args, string result)
    {
        string tape = _folder.File(what + ".replay");
        var recorded = GameRun.Of([.. args, "--headless", "--prefs", _folder.File(what + ".json"), "--record", tape]);
        // The replay is given only the tape: no seed, scene or preferences, so whatever shaped the
        // run has to come from the recording.
        var replayed = GameRun.Of("--headless", "--replay", tape);

        // Pins the recorded run itself first; without this, two runs that both failed in the same
        // way could still match.
        Assert.StartsWith(result, Line(recorded, "result:"));
        Assert.Equal(Line(recorded, "result:"), Line(replayed, "result:"));
        Assert.Equal(Line(recorded, "state:"), Line(replayed, "state:"));
        Assert.Equal(recorded.Code, replayed.Code);
        Assert.DoesNotContain("[Error]", replayed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_seed_gives_the_same_state_and_another_seed_another()
    {
        string[] Run(int seed) => ["--headless", "--no-ads", "--scene", "GamePlay", "--level", "3", "--press", "DismissButton@5", "--key", "Space@10-900",
            "--frames", "900", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", _folder.File($"seed{seed}.json")];

        // The seed is the only setting that matters between the runs; scene, level, keys and frame
        // count are fixed, so a differing state comes from the seed.
        string first = Line(GameRun.Of(Run(11)), "state:");
        Assert.Equal(first, Line(GameRun.Of(Run(11)), "state:"));
        Assert.NotEqual(first, Line(GameRun.Of(Run(13)), "state:"));
    }

    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "truncated", "is cut short: 100 of its " },
        { "flipped byte", "is damaged: its checksum does not match its content" },
        { "foreign file", "is not an Iron Tide replay" },
        { "wrong version", "is a replay of format version 2; this build plays version 1" },
        { "empty", "is not an Iron Tide replay" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_replay_is_refused_in_one_line_before_the_run(string damage, string reason)
    {
        string good = _folder.File("good.replay");
        // Makes a short valid recording, and the preference file that later serves as the foreign
        // file.
        GameRun.Of("--headless", "--frames", "30", "--press", "AcceptButton@5", "--prefs", _folder.File("good.json"), "--record", good);
        byte[] bytes = File.ReadAllBytes(good);
        // The wrong version alters the byte just after the magic: 1 XOR 3 is 2, the version the
        // message names. That message must appear rather than the checksum one. The default arm
        // covers "empty".
        byte[] damaged = damage switch
        {
            "truncated" => bytes[..100],
            "flipped byte" => Flip(bytes, bytes.Length / 2),
            "foreign file" => File.ReadAllBytes(_folder.File("good.json")),
            "wrong version" => Flip(bytes, ReplayFile.Magic.Length, 0x03),
            _ => [],
        };
        string path = _folder.File("damaged.replay");
        File.WriteAllBytes(path, damaged);

        var run = GameRun.Of("--headless", "--replay", path);

        Assert.Equal(2, run.Code);
        Assert.StartsWith($"IronTide: cannot play the replay \"{path}\": it {reason}", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        // No output at all shows that the run never began.
        Assert.Empty(run.Output);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_stops_the_run_before_it_starts()
    {
        File.WriteAllText(_folder.File("notes.txt"), "");
        // The target lies beneath notes.txt, which is a file, so no folder can be made there and
        // the write must fail.
        var run = GameRun.Of("--headless", "--frames", "5", "--record", _folder.File("notes.txt", "run.replay"));

        Assert.Equal(2, run.Code);
        Assert.Contains("--record cannot write", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Empty(run.Output);
    }

    /// <summary>
    /// Works on a clone, so the caller's bytes stay intact. The default mask turns over a single
    /// bit.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at, byte mask = 0x40)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= mask;
        return copy;
    }

    /// <summary>
    /// Fails unless exactly one output line begins with the given text, so a missing or repeated
    /// line is caught here.
    /// </summary>
    private static string Line(GameRun run, string start) =>
        Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith(start, StringComparison.Ordinal));
}
