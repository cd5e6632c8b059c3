using System.Security.Cryptography;
using IronTide.Engine.Prefs;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.Replay;

/// <summary>
/// The replay file: a 16-byte header line <c>IronTide replay\n</c>, the format version (2 bytes), the
/// length of the body (4 bytes), the body, and a SHA-256 of everything before it (32 bytes); numbers in
/// the header are little-endian. The body holds the <see cref="RecordedRun"/>: the build's version, the
/// fingerprint of <see cref="InputNumbering"/>, seed, scene, level, no-ads, autopilot skill, the
/// preferences, the frames and the end (frame count, exit code, state hash). A file is read whole and
/// checked before anything runs: header, version, length, checksum, then every frame decoded once.
/// Written to a temporary file that is flushed and renamed over the target, so a file is either whole or
/// absent.
/// </summary>
internal static class ReplayFile
{
    public const ushort Version = 1;

    /// <summary>The largest file taken for a replay (about a day of play at 60 frames a second).</summary>
    public const long MaximumLength = 512L * 1024 * 1024;

    private const int HeaderLength = 16 + 2 + 4;
    private const int ChecksumLength = 32;

    public static ReadOnlySpan<byte> Magic => "IronTide replay\n"u8;

    /// <summary>Writes <paramref name="run"/> to <paramref name="path"/>, making its folders when needed.</summary>
    /// <exception cref="IOException">The file could not be written; an old file at the path is left as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not take the file.</exception>
    public static void Write(string path, RecordedRun run)
    {
        var bytes = Encode(run);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temporary = full + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Reads and checks the replay at <paramref name="path"/>.</summary>
    /// <exception cref="ReplayRefusedException">It cannot be played; the message says why, worded to follow "it".</exception>
    public static RecordedRun Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                throw new ReplayRefusedException(Directory.Exists(path) ? "is a folder" : "does not exist");
            }
            if (info.Length > MaximumLength)
            {
                throw new ReplayRefusedException($"is not an Iron Tide replay (it is larger than any replay, {info.Length} bytes)");
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayRefusedException($"cannot be read ({e.Message.TrimEnd('.')})");
        }
        return Decode(bytes);
    }

    public static byte[] Encode(RecordedRun run)
    {
        var body = new ReplayWriter();
        body.String(run.GameVersion);
        body.UInt64(InputNumbering.Fingerprint);
        body.Signed(run.Seed);
        body.String(run.Scene);
        body.Varint((ulong)(run.Level ?? 0));
        body.Byte(run.NoAds ? (byte)1 : (byte)0);
        body.Byte(run.Autoplay is { } skill ? (byte)(1 + (int)skill) : (byte)0);
        body.Varint((ulong)run.Prefs.Count);
        foreach (var (key, value) in run.Prefs)
        {
            body.String(key);
            body.Byte(value.IsFloat ? (byte)1 : (byte)0);
            if (value.IsFloat)
            {
                body.Float(value.Float);
            }
            else
            {
                body.UInt32(unchecked((uint)value.Int));
            }
        }
        body.Varint((ulong)run.Frames.Length);
        body.Bytes(run.Frames.Span);
        body.Varint((ulong)run.FrameCount);
        body.Signed(run.ExitCode);
        body.UInt64(run.StateHash);

        var file = new ReplayWriter();
        file.Bytes(Magic);
        file.UInt16(Version);
        var bodyBytes = body.ToArray();
        file.UInt32((uint)bodyBytes.Length);
        file.Bytes(bodyBytes);
        var content = file.ToArray();
        file.Bytes(SHA256.HashData(content));
        return file.ToArray();
    }

    /// <exception cref="ReplayRefusedException">The bytes are not a replay this build can play.</exception>
    public static RecordedRun Decode(byte[] bytes)
    {
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new ReplayRefusedException("is not an Iron Tide replay");
        }
        if (bytes.Length < HeaderLength)
        {
            throw new ReplayRefusedException($"is cut short: it ends inside its header, after {bytes.Length} bytes");
        }
        var header = new ReplayReader(bytes.AsMemory(Magic.Length, HeaderLength - Magic.Length));
        ushort version = header.UInt16();
        if (version != Version)
        {
            throw new ReplayRefusedException($"is a replay of format version {version}; this build plays version {Version}");
        }
        long expected = HeaderLength + (long)header.UInt32() + ChecksumLength;
        if (bytes.Length < expected)
        {
            throw new ReplayRefusedException($"is cut short: {bytes.Length} of its {expected} bytes are there");
        }
        if (bytes.Length > expected)
        {
            throw new ReplayRefusedException($"is damaged: {bytes.Length - expected} bytes follow its end");
        }
        int contentLength = (int)expected - ChecksumLength;
        if (!SHA256.HashData(bytes.AsSpan(0, contentLength)).AsSpan().SequenceEqual(bytes.AsSpan(contentLength)))
        {
            throw new ReplayRefusedException("is damaged: its checksum does not match its content");
        }
        try
        {
            var run = Body(new ReplayReader(bytes.AsMemory(HeaderLength, contentLength - HeaderLength)));
            CheckFrames(run);
            return run;
        }
        catch (ReplayFormatException e)
        {
            throw new ReplayRefusedException("is damaged: " + e.Message);
        }
    }

    private static RecordedRun Body(ReplayReader body)
    {
        string gameVersion = body.String();
        if (body.UInt64() != InputNumbering.Fingerprint)
        {
            throw new ReplayRefusedException("was recorded by a build that numbers keys and buttons differently");
        }
        int seed = checked((int)body.Signed());
        string scene = body.String();
        ulong level = body.Varint();
        bool noAds = Flag(body.Byte(), "no-ads");
        byte autoplay = body.Byte();
        if (autoplay > 0 && !Enum.IsDefined((AutopilotSkill)(autoplay - 1)))
        {
            throw new ReplayFormatException($"autopilot skill {autoplay - 1} does not exist");
        }
        var prefs = new List<KeyValuePair<string, PreferenceValue>>();
        int count = body.Count("preferences");
        for (int i = 0; i < count; i++)
        {
            string key = body.String();
            var value = Flag(body.Byte(), "preference kind") ? PreferenceValue.OfFloat(body.Float()) : PreferenceValue.OfInt(unchecked((int)body.UInt32()));
            prefs.Add(new(key, value));
        }
        var frames = body.Take(body.Count("bytes of frames")).ToArray();
        var run = new RecordedRun
        {
            GameVersion = gameVersion,
            Seed = seed,
            Scene = scene,
            Level = level == 0 ? null : checked((int)level),
            NoAds = noAds,
            Autoplay = autoplay == 0 ? null : (AutopilotSkill)(autoplay - 1),
            Prefs = prefs,
            Frames = frames,
            FrameCount = checked((long)body.Varint()),
            ExitCode = checked((int)body.Signed()),
            StateHash = body.UInt64(),
        };
        if (!body.AtEnd)
        {
            throw new ReplayFormatException($"{body.Left} bytes follow the run's end");
        }
        return run;
    }

    /// <summary>Decodes every frame once, so a run never starts on frames that turn out to be damaged.</summary>
    private static void CheckFrames(RecordedRun run)
    {
        var frames = new FrameDecoder(run.Frames);
        long count = 0;
        while (frames.Next())
        {
            count++;
        }
        if (count != run.FrameCount || !frames.AtEnd)
        {
            throw new ReplayFormatException($"its frames count {count}, its end says {run.FrameCount}");
        }
    }

    private static bool Flag(byte value, string what) => value switch
    {
        0 => false,
        1 => true,
        _ => throw new ReplayFormatException($"the {what} flag reads {value}"),
    };
}
