namespace IronTide.Engine.Paths;

/// <summary>What a <see cref="SplineFollower"/> does at the end of its path.</summary>
public enum PathLoopMode
{
    /// <summary>Stops at the last waypoint (at the first again, for a closed path) and reports the path completed.</summary>
    Once,

    /// <summary>Starts over: a closed path runs on round; an open one jumps back to its first waypoint.</summary>
    Loop,

    /// <summary>Turns round at each end and runs the waypoints back.</summary>
    PingPong,
}
