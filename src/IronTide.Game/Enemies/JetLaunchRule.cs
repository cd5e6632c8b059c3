using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Enemies;

/// <summary>
/// A missile launch rule of a level: when the named jet reaches <see cref="LaunchWaypoint"/> with the latch
/// open, every jet of the level launches and closes its latch; the named jet reaching
/// <see cref="RearmWaypoint"/> opens it again.
/// </summary>
public sealed record JetLaunchRule(string JetName, Func<LevelManager, GameObject> Jet, int LaunchWaypoint, JetLatch Latch, int RearmWaypoint);
