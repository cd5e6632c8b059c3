using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Enemies;

/// <summary>
/// A crew rule of a level: while the named helicopter is at <see cref="AlertWaypoint"/> every helicopter of
/// the level alerts its crew member; while it is at <see cref="StandDownWaypoint"/> every helicopter stands
/// its crew down. The rules hold no latch.
/// </summary>
public sealed record HeliCrewRule(string HelicopterName, Func<LevelManager, GameObject> Helicopter, int AlertWaypoint, int StandDownWaypoint);
