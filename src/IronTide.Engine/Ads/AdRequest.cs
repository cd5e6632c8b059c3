namespace IronTide.Engine.Ads;

/// <summary>One request made to the ad mediation SDK.</summary>
/// <param name="Frame">The world frame it was made in (the last frame begun, for calls between frames).</param>
/// <param name="Kind">What was asked.</param>
/// <param name="Placement">The placement index, or -1 for requests without one (initialise, hide).</param>
public readonly record struct AdRequest(long Frame, AdRequestKind Kind, int Placement);
