using System.Numerics;
using IronTide.Desktop.CommandLine;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Input;

/// <summary>
/// Input scripted on the command line, for unattended runs and screenshots: --key holds keys over a
/// range of frames, --mouse moves the pointer by so many pixels in each frame of a range (as captured
/// motion while the game has the pointer captured), --click holds a mouse button over a range, and
/// --press presses a named button at a frame. Call <see cref="Apply"/> once per frame,
/// before the world's frame; frame numbers are <see cref="GameClock.FrameCount"/> of the frame about to run
/// (the first frame is 1).
/// A press goes, in this order of preference, to a clickable UI button or toggle of that name, to a
/// UI object of that name with pointer handlers (pressed in that frame, released in the next), or to
/// the input button of that name, held for that one frame.
/// </summary>
internal sealed class ScriptedInput : IFrameFeed
{
    private readonly (string Name, long Frame)[] _presses;
    private readonly (Key Key, long From, long To)[] _keys;
    private readonly (Vector2 By, long From, long To)[] _moves;
    private readonly (int Button, long From, long To)[] _holds;
    private readonly OwnKeys _heldKeys = new();
    // The keys held this frame, in a set kept from frame to frame.
    private readonly HashSet<Key> _now = new();
    private readonly bool[] _heldButtons = new bool[3];
    private readonly List<(string Name, long Frame)> _pointerReleases = new();
    private int _nextPress;

    public ScriptedInput(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _presses = options.Presses.OrderBy(p => p.Frame).ToArray();
        _keys = options.Keys.ToArray();
        _moves = options.PointerMoves.ToArray();
        _holds = options.PointerHolds.ToArray();
    }

    /// <summary>True when the command line scripted anything.</summary>
    public bool IsEmpty => _presses.Length == 0 && _keys.Length == 0 && _moves.Length == 0 && _holds.Length == 0;

    public bool HasFrames => true;

    /// <summary>Applies the script for the coming frame; the frame lasts what the host's clock gives.</summary>
    public float Next(World world, float hostDelta)
    {
        Apply(world);
        return hostDelta;
    }

    public void Apply(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        long frame = world.Time.FrameCount + 1;
        HoldKeys(world.Input.Device, frame);
        MovePointer(world, frame);
        HoldButtons(world.Input.Device, frame);
        ReleasePointers(world, frame);
        while (_nextPress < _presses.Length && _presses[_nextPress].Frame <= frame)
        {
            var (name, at) = _presses[_nextPress++];
            if (at < frame)
            {
                world.Log.Warning($"Scripted press of \"{name}\" for frame {at} skipped: the run was already at frame {frame}");
                continue;
            }
            Press(world, name, frame);
        }
    }

    private void HoldKeys(DeviceInput device, long frame)
    {
        var now = _now;
        now.Clear();
        foreach (var (key, from, to) in _keys)
        {
            if (frame >= from && frame <= to)
            {
                now.Add(key);
            }
        }
        _heldKeys.Hold(device, now);
    }

    private void MovePointer(World world, long frame)
    {
        var by = Vector2.Zero;
        foreach (var (step, from, to) in _moves)
        {
            if (frame >= from && frame <= to)
            {
                by += step;
            }
        }
        if (by != Vector2.Zero)
        {
            world.Input.Device.MovePointer(by, world.Platform.PointerCaptured);
        }
    }

    /// <summary>Holds the scripted buttons; lets go only of those it held itself, so the mouse's own stay as they are.</summary>
    private void HoldButtons(DeviceInput device, long frame)
    {
        for (int button = 0; button < _heldButtons.Length; button++)
        {
            bool now = Array.Exists(_holds, h => h.Button == button && frame >= h.From && frame <= h.To);
            if (now)
            {
                device.PointerButtonsHeld[button] = true;
            }
            else if (_heldButtons[button])
            {
                device.PointerButtonsHeld[button] = false;
            }
            _heldButtons[button] = now;
        }
    }

    private void Press(World world, string name, long frame)
    {
        var ui = world.GetSystem<UiSystem>();
        string why = "there is no UI";
        if (ui is not null)
        {
            if (ui.TryClickByName(name, out var failure))
            {
                world.Log.Info($"Scripted press at frame {frame}: clicked the UI button \"{name}\"");
                return;
            }
            why = failure ?? why;
            try
            {
                ui.PointerDown(name);
                _pointerReleases.Add((name, frame + 1));
                world.Log.Info($"Scripted press at frame {frame}: pressed the UI object \"{name}\" (released in the next frame)");
                return;
            }
            catch (InvalidOperationException)
            {
                // Not a pointer target either: fall through to the input button.
            }
        }
        world.System<ScriptedPressSystem>().PressFor(name, frame);
        world.Log.Info($"Scripted press at frame {frame}: no UI button \"{name}\" ({why.TrimEnd('.')}), so the input button \"{name}\" is pressed for one frame");
    }

    private void ReleasePointers(World world, long frame)
    {
        for (int i = _pointerReleases.Count - 1; i >= 0; i--)
        {
            var (name, at) = _pointerReleases[i];
            if (at > frame)
            {
                continue;
            }
            _pointerReleases.RemoveAt(i);
            try
            {
                world.GetSystem<UiSystem>()?.PointerUp(name);
            }
            catch (InvalidOperationException ex)
            {
                world.Log.Debug($"Scripted release of \"{name}\" at frame {frame} not needed: {ex.Message}");
            }
        }
    }
}
