namespace IronTide.Engine.Ads;

/// <summary>
/// One request made to the ad mediation SDK, kept in its history. A class: the history lives as long as
/// the world, and a list of objects runs on the runtime's shared code, where a list of this value would
/// wait for the JIT at the first request.
/// </summary>
/// <param name="Frame">The world frame it was made in (the last frame begun, for calls between frames).</param>
/// <param name="Kind">What was asked.</param>
/// <param name="Placement">The placement index, or -1 for requests without one (initialise, hide).</param>
public sealed record AdRequest(long Frame, AdRequestKind Kind, int Placement);
