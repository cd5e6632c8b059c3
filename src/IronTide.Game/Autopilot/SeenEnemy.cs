using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Autopilot;

/// <summary>An enemy as the autopilot sees it: where it is, how fast it moves (from the last frames), and whether it flies.</summary>
public sealed class SeenEnemy
{
    public SeenEnemy(GameObject body, bool flies)
    {
        Body = body;
        Flies = flies;
        Position = body.Transform.Position;
    }

    public GameObject Body { get; }

    public bool Flies { get; }

    public Vector3 Position { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The middle of what can be hit: a vessel's hull stands above its waterline.</summary>
    public Vector3 Centre => Position + (Flies ? Vector3.Zero : new Vector3(0f, 1.2f, 0f));

    /// <summary>Follows the body over one more frame; velocity is smoothed so a turn does not jolt the aim.</summary>
    public void Observe(float delta)
    {
        var now = Body.Transform.Position;
        if (delta > 0f)
        {
            Velocity = Vector3.Lerp(Velocity, (now - Position) / delta, 0.3f);
        }
        Position = now;
    }
}
