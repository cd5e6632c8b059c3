using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Autopilot;

/// <summary>
/// A pilot's hand on the panels: it clicks a button by name as a click would, at most once per
/// <see cref="Interval"/> seconds of real time, the time a person takes to read a panel before pressing.
/// </summary>
public sealed class PacedClicks
{
    private readonly World _world;
    private float _next;

    public PacedClicks(World world, float interval)
    {
        _world = world;
        Interval = interval;
    }

    public float Interval { get; }

    /// <summary>Clicks <paramref name="button"/> once the interval since the last try has passed; true when it clicked.</summary>
    public bool Click(string button)
    {
        if (_world.Time.UnscaledTime < _next)
        {
            return false;
        }
        _next = _world.Time.UnscaledTime + Interval;
        return _world.System<UiSystem>().TryClickByName(button, out _);
    }
}
