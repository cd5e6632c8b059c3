using IronTide.Engine.Core;
using IronTide.Game.Scenes;

namespace IronTide.Desktop.Exerciser;

/// <summary>
/// Watches for a game that can no longer be played: no widget within reach (<see cref="Reach"/>), no
/// full-screen ad that will go, and no time passing in a sea battle, for <see cref="LimitSeconds"/> of
/// real time. It reports such a stretch once, when it reaches the limit.
/// </summary>
internal sealed class SoftlockWatch
{
    public const double LimitSeconds = 30;

    private double? _stuckSince;

    /// <summary>Checks the frame just run; true the first time the game has been stuck for the limit.</summary>
    public bool Stuck(World world)
    {
        if (Progresses(world))
        {
            _stuckSince = null;
            return false;
        }
        double now = world.Time.UnscaledTimeExact;
        _stuckSince ??= now;
        if (now - _stuckSince.Value < LimitSeconds)
        {
            return false;
        }
        _stuckSince = double.PositiveInfinity;
        return true;
    }

    /// <summary>Seconds of real time the game has been stuck so far; 0 while it moves on.</summary>
    public double StuckFor(World world) => _stuckSince is { } since && double.IsFinite(since) ? world.Time.UnscaledTimeExact - since : 0;

    private static bool Progresses(World world) =>
        (world.Scenes.ActiveScene.Name == SceneNames.GamePlay && world.Time.FrameDelta > 0f)
        || AdCloser.AdGoesOn(world)
        || Reach.Widgets(world).Count > 0;
}
