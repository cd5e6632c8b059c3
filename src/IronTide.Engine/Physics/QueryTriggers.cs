namespace IronTide.Engine.Physics;

/// <summary>Whether a ray cast sees trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>Triggers are passed through as if absent (the default of every query).</summary>
    Ignore,

    /// <summary>Triggers are struck like solid colliders.</summary>
    Collide,
}
