namespace IronTide.Game.Missions.Crane;

/// <summary>The local axis a machine part turns about, as the index of its Euler angle.</summary>
public enum PartAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
