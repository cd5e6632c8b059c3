using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Platform;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Hosting;

/// <summary>
/// Runs a world without a window: scenes by name, frames of a fixed real delta, recording backends for
/// links, sound and preferences. The harness of game tests, the autopilot and benchmarks.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(SceneCatalogue catalogue, HeadlessHostOptions? options = null, Log? log = null)
    {
        options ??= new HeadlessHostOptions();
        FrameDelta = options.FrameDelta;
        Prefs = options.Prefs ?? new MemoryPreferences();
        World = new World(new WorldOptions
        {
            Catalogue = catalogue,
            Log = log,
            Prefs = Prefs,
            UrlOpener = Urls,
            Seed = options.Seed,
        })
        {
            RethrowComponentErrors = options.RethrowComponentErrors,
        };
        Audio = RecordingAudioBackend.Attach(World);
    }

    public World World { get; }

    public float FrameDelta { get; set; }

    public Log Log => World.Log;

    public IPreferences Prefs { get; }

    /// <summary>What the game played.</summary>
    public RecordingAudioBackend Audio { get; }

    /// <summary>Links the game asked to open.</summary>
    public RecordingUrlOpener Urls { get; } = new();

    /// <summary>Device input for the coming frames (held keys, pointer …).</summary>
    public DeviceInput Input => World.Input.Device;

    public long Frame => World.Time.FrameCount;

    /// <summary>Builds a scene now, replacing the current one.</summary>
    public HeadlessHost LoadScene(string name)
    {
        World.Scenes.LoadNow(name);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(FrameDelta);
        }
    }

    /// <summary>Steps frames of real time until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); returns the frames stepped.</summary>
    /// <exception cref="TimeoutException">It did not hold within <paramref name="maxFrames"/> frames.</exception>
    public int StepUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }
            if (i < maxFrames)
            {
                World.Frame(FrameDelta);
            }
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames (scene \"{World.Scenes.ActiveScene.Name}\", time {World.Time.Time:0.###} s).");
    }

    /// <summary>Holds a key for the next frame (and later ones until released).</summary>
    public void Hold(Key key) => Input.KeysHeld.Add(key);

    public void Release(Key key) => Input.KeysHeld.Remove(key);

    /// <summary>Presses a key for exactly one frame.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Step();
        Release(key);
    }

    /// <summary>Moves the pointer for the next frame by <paramref name="by"/> pixels, as motion while the game has it captured.</summary>
    public void MovePointer(Vector2 by) => Input.MovePointer(by, World.Platform.PointerCaptured);

    /// <summary>Normal exit: OnApplicationQuit, then unsaved preferences saved.</summary>
    public void Quit() => World.Quit();
}
