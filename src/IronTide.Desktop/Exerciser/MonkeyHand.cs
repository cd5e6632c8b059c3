using System.Globalization;
using System.Numerics;
using IronTide.Desktop.Input;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Desktop.Exerciser;

/// <summary>
/// The exerciser's hand: draws each event from its own generator and does it through the devices and the
/// UI, as a person at the keyboard, mouse, pad or touch screen would: presses on widgets within reach and
/// on random points (and drags), the back key, other keys, fire and rocket inputs, aiming with a stick or
/// the mouse, the wheel, the window losing the focus or changing size, waiting, and in a sea battle now
/// and then the scripted outcomes that end a level. A full-screen ad is waited out or closed by its close
/// button. Whatever it holds, it lets go of by the end of the event.
/// </summary>
internal sealed class MonkeyHand
{
    private static readonly Key[] Keys =
    [
        Key.Space, Key.R, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Tab,
        Key.Backspace, Key.P, Key.M, Key.Digit1, Key.Digit2, Key.LeftControl, Key.LeftAlt, Key.LeftShift, Key.F1,
    ];

    private static readonly Vector2[] Screens = [new(1280, 720), new(1920, 1080), new(800, 600), new(2560, 1080), new(1024, 768), new(640, 360)];

    private readonly MonkeyRun _run;
    private readonly GameRandom _random;

    public MonkeyHand(MonkeyRun run, GameRandom random)
    {
        _run = run;
        _random = random;
    }

    private World World => _run.World;

    private DeviceInput Device => World.Input.Device;

    public MonkeyEvent Next()
    {
        if (AdCloser.AdUp(World))
        {
            return PastTheAd();
        }
        int roll = _random.Range(0, 100);
        return roll switch
        {
            < 30 => PressWidget(),
            < 42 => ClickPoint(),
            < 47 => HoldWidget(),
            < 54 => Back(),
            < 64 => KeyHold(),
            < 74 => Fire(),
            < 77 => Rocket(),
            < 87 => Aim(),
            < 91 => Wait(_random.Range(20, 240)),
            < 93 => Wheel(),
            < 95 => FocusLoss(),
            < 97 => Resize(),
            _ => Outcome(),
        };
    }

    private MonkeyEvent PastTheAd()
    {
        if (AdCloser.ClosePoint(World) is { } close && _random.Value() < 0.7f)
        {
            return new("close the ad", () =>
            {
                if (!World.Platform.PointerCaptured || TapKey(Key.Escape))
                {
                    PressAt(close, 0, 1);
                }
            });
        }
        return _random.Value() < 0.5f ? Wait(_random.Range(10, 90)) : ClickPoint();
    }

    private MonkeyEvent PressWidget()
    {
        var widgets = Reach.Widgets(World);
        if (widgets.Count == 0)
        {
            return ClickPoint();
        }
        var widget = widgets[_random.Range(0, widgets.Count)];
        return new($"press {widget.Target.Name}", () =>
        {
            if (!World.Platform.PointerCaptured)
            {
                PressAt(widget.Centre, 0, 1);
            }
            else if (widget.Selectable is { } selectable)
            {
                // A touch reaches the button whatever the mouse is doing.
                World.System<UiSystem>().TryClick(selectable, out _);
                _run.Frames(1);
            }
            else
            {
                ScriptedHold(widget.Target, _random.Range(1, 20));
            }
        });
    }

    private MonkeyEvent HoldWidget()
    {
        var widgets = Reach.Widgets(World).FindAll(w => w.Selectable is null);
        if (widgets.Count == 0)
        {
            return PressWidget();
        }
        var widget = widgets[_random.Range(0, widgets.Count)];
        int frames = _random.Range(5, 60);
        float drag = _random.Range(0f, 12f);
        return new($"hold {widget.Target.Name} {frames} frames", () =>
        {
            if (World.Platform.PointerCaptured)
            {
                ScriptedHold(widget.Target, frames);
            }
            else
            {
                PressAt(widget.Centre, drag, frames);
            }
        });
    }

    private MonkeyEvent ClickPoint()
    {
        var screen = Device.ScreenSize;
        var at = new Vector2(_random.Range(0f, screen.X - 1f), _random.Range(0f, screen.Y - 1f));
        int button = _random.Value() < 0.8f ? 0 : _random.Range(1, 3);
        int frames = _random.Range(1, 8);
        float drag = _random.Value() < 0.3f ? _random.Range(0f, 20f) : 0f;
        return new(string.Create(CultureInfo.InvariantCulture, $"press button {button} at {at.X:0},{at.Y:0} {frames} frames"), () =>
        {
            Device.PointerPosition = at;
            Hold(() => Device.PointerButtonsHeld[button] = true, () => Device.PointerButtonsHeld[button] = false, frames, drag);
        });
    }

    private MonkeyEvent Back() => new("back", () => TapKey(Key.Escape));

    private MonkeyEvent KeyHold()
    {
        var key = Keys[_random.Range(0, Keys.Length)];
        int frames = _random.Range(1, 30);
        return new($"key {key} {frames} frames", () => HoldKey(key, frames));
    }

    private MonkeyEvent Fire()
    {
        int frames = _random.Range(5, 60);
        return _random.Range(0, 4) switch
        {
            0 => new($"fire with Space {frames} frames", () => HoldKey(Key.Space, frames)),
            1 => new($"fire with the mouse {frames} frames", () => Hold(() => Device.PointerButtonsHeld[0] = true, () => Device.PointerButtonsHeld[0] = false, frames, 0f)),
            2 => new($"fire with the trigger {frames} frames", () => HoldPad(GamepadButton.RightTrigger, frames)),
            _ => new($"fire with the pad's south button {frames} frames", () => HoldPad(GamepadButton.South, frames)),
        };
    }

    private MonkeyEvent Rocket() => _random.Range(0, 3) switch
    {
        0 => new("rocket with R", () => HoldKey(Key.R, 2)),
        1 => new("rocket with the right mouse button", () => Hold(() => Device.PointerButtonsHeld[1] = true, () => Device.PointerButtonsHeld[1] = false, 2, 0f)),
        _ => new("rocket with the right shoulder", () => HoldPad(GamepadButton.RightShoulder, 2)),
    };

    private MonkeyEvent Aim()
    {
        int frames = _random.Range(5, 60);
        var direction = new Vector2(_random.Range(-1f, 1f), _random.Range(-1f, 1f));
        if (_random.Value() < 0.5f)
        {
            var axes = _random.Value() < 0.7f ? (GamepadAxis.RightX, GamepadAxis.RightY) : (GamepadAxis.LeftX, GamepadAxis.LeftY);
            return new(string.Create(CultureInfo.InvariantCulture, $"aim with the stick {direction.X:0.00},{direction.Y:0.00} {frames} frames"), () =>
                Hold(() => (Device.GamepadAxes[axes.Item1], Device.GamepadAxes[axes.Item2]) = (direction.X, direction.Y),
                    () => (Device.GamepadAxes[axes.Item1], Device.GamepadAxes[axes.Item2]) = (0f, 0f), frames, 0f));
        }
        var step = direction * 15f;
        return new(string.Create(CultureInfo.InvariantCulture, $"aim with the mouse {step.X:0.0},{step.Y:0.0} a frame, {frames} frames"), () =>
        {
            for (int i = 0; i < frames; i++)
            {
                Device.MovePointer(step, World.Platform.PointerCaptured);
                if (!_run.Frames(1))
                {
                    return;
                }
            }
        });
    }

    private MonkeyEvent Wait(int frames) => new($"wait {frames} frames", () => _run.Frames(frames));

    private MonkeyEvent Wheel()
    {
        float notches = _random.Range(-3, 4);
        return new(string.Create(CultureInfo.InvariantCulture, $"wheel {notches:0}"), () =>
        {
            Device.Wheel += notches;
            _run.Frames(1);
        });
    }

    private MonkeyEvent FocusLoss()
    {
        int frames = _random.Range(5, 90);
        return new($"focus lost {frames} frames", () => Hold(() => Device.HasFocus = false, () => Device.HasFocus = true, frames, 0f));
    }

    private MonkeyEvent Resize()
    {
        var size = Screens[_random.Range(0, Screens.Length)];
        return new(string.Create(CultureInfo.InvariantCulture, $"window {size.X:0}x{size.Y:0}"), () =>
        {
            Device.ScreenSize = size;
            _run.Frames(1);
        });
    }

    /// <summary>In a sea battle, the scripted win or loss that lets the run reach the ends of levels; elsewhere a wait.</summary>
    private MonkeyEvent Outcome()
    {
        if (World.Scenes.ActiveScene.Name != SceneNames.GamePlay)
        {
            return Wait(_random.Range(20, 120));
        }
        string button = _random.Value() < 0.6f ? DebugOutcomes.WinButton : DebugOutcomes.LoseButton;
        return new($"press the input button {button}", () =>
        {
            World.System<ScriptedPressSystem>().PressFor(button, World.Time.FrameCount + 1);
            _run.Frames(2);
        });
    }

    // ---- doing ----

    /// <summary>Taps a key for one frame; false when the game was started again meanwhile.</summary>
    private bool TapKey(Key key)
    {
        Device.KeysHeld.Add(key);
        bool same = _run.Frames(1);
        Device.KeysHeld.Remove(key);
        return same && _run.Frames(1);
    }

    private void HoldKey(Key key, int frames) => Hold(() => Device.KeysHeld.Add(key), () => Device.KeysHeld.Remove(key), frames, 0f);

    private void HoldPad(GamepadButton button, int frames) =>
        Hold(() => Device.GamepadButtonsHeld.Add(button), () => Device.GamepadButtonsHeld.Remove(button), frames, 0f);

    /// <summary>Presses the primary button at <paramref name="at"/> for <paramref name="frames"/> frames, wandering up to <paramref name="drag"/> pixels a frame, then lets go.</summary>
    private void PressAt(Vector2 at, float drag, int frames)
    {
        Device.PointerPosition = at;
        Hold(() => Device.PointerButtonsHeld[0] = true, () => Device.PointerButtonsHeld[0] = false, frames, drag);
    }

    /// <summary>
    /// Holds something for <paramref name="frames"/> frames (moving the pointer up to <paramref name="drag"/>
    /// pixels a frame meanwhile), then lets go and runs the frame of the release. A relaunch ends it: the
    /// new game's devices start empty.
    /// </summary>
    private void Hold(Action press, Action release, int frames, float drag)
    {
        var world = World;
        press();
        for (int i = 0; i < frames; i++)
        {
            if (drag > 0f)
            {
                Device.MovePointer(new Vector2(_random.Range(-drag, drag), _random.Range(-drag, drag)), world.Platform.PointerCaptured);
            }
            if (!_run.Frames(1))
            {
                return;
            }
        }
        release();
        _run.Frames(1);
    }

    private void ScriptedHold(GameObject target, int frames)
    {
        var ui = World.System<UiSystem>();
        try
        {
            ui.PointerDown(target);
        }
        catch (InvalidOperationException)
        {
            return;
        }
        if (_run.Frames(frames))
        {
            ui.PointerUp(target);
            _run.Frames(1);
        }
    }
}
