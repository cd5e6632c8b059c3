using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Autopilot;

/// <summary>
/// What the street-mission pilots do with their hands besides their mission: they answer the panels that
/// stop play (quitting with 0 on the complete panel and 1 on a failure, dismissing the objective dialog,
/// resuming from the pause menu, a click at most every <see cref="ClickInterval"/> seconds), keep the play
/// clock that gives up after <see cref="TimeLimitSeconds"/>, and drive with the left stick: steer towards a
/// point, throttle to a speed.
/// </summary>
public sealed class StreetPilotHands
{
    public const float TimeLimitSeconds = 180f;
    public const float ClickInterval = 0.6f;

    private readonly World _world;
    private readonly PacedClicks _clicks;
    private float _playTime;

    public StreetPilotHands(World world)
    {
        _world = world;
        _clicks = new PacedClicks(world, ClickInterval);
    }

    /// <summary>Lets go of the left stick; a pilot does this first every frame.</summary>
    public static void Release(DeviceInput device)
    {
        device.GamepadAxes[GamepadAxis.LeftX] = 0f;
        device.GamepadAxes[GamepadAxis.LeftY] = 0f;
    }

    /// <summary>True while a panel or dialog holds play (after answering it), or once the run is over.</summary>
    public bool HandlePanels(GamePlayManager gpm)
    {
        if (gpm.levelCompletePanel.ActiveInHierarchy)
        {
            _world.Platform.Quit(0);
            return true;
        }
        if (gpm.levelFailPanel.ActiveInHierarchy || gpm.confirmPanel.ActiveInHierarchy)
        {
            _world.Platform.Quit(1);
            return true;
        }
        if (gpm.dialogScript.GameObject.ActiveInHierarchy)
        {
            _clicks.Click("DismissButton");
            return true;
        }
        if (gpm.pausePanel.ActiveInHierarchy)
        {
            _clicks.Click("ResumeButton");
            return true;
        }
        return false;
    }

    /// <summary>Counts <paramref name="delta"/> of play; past the limit quits with 1 and answers true.</summary>
    public bool OutOfTime(float delta)
    {
        _playTime += delta;
        if (_playTime < TimeLimitSeconds)
        {
            return false;
        }
        _world.Platform.Quit(1);
        return true;
    }

    /// <summary>Steers <paramref name="car"/> towards <paramref name="aim"/> with the left stick, at <paramref name="throttle"/>.</summary>
    public static void Steer(DeviceInput device, Transform car, Vector3 aim, float throttle)
    {
        var to = aim - car.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
        {
            float lateral = Vector3.Dot(Vector3.Normalize(to), car.Right);
            device.GamepadAxes[GamepadAxis.LeftX] = Math.Clamp(lateral * 3f, -1f, 1f);
        }
        device.GamepadAxes[GamepadAxis.LeftY] = Math.Clamp(throttle, -1f, 1f);
    }

    /// <summary>The throttle that brings <paramref name="speed"/> (m/s) to <paramref name="wanted"/>.</summary>
    public static float ThrottleFor(float speed, float wanted) => Math.Clamp((wanted - speed) * 0.5f, -1f, 1f);
}
