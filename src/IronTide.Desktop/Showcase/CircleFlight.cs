using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Showcase;

/// <summary>Flies its object round a circle at a height, banked into the turn.</summary>
internal sealed class CircleFlight : Component
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 80f;

    public float Altitude { get; set; } = 40f;

    /// <summary>Degrees of the circle per second; negative flies the other way.</summary>
    public float DegreesPerSecond { get; set; } = 20f;

    public float StartDegrees { get; set; }

    public float Bank { get; set; } = 30f;

    protected override void Update() => Place(Time.Time);

    protected override void Start() => Place(Time.Time);

    private void Place(float time)
    {
        float a = (StartDegrees + DegreesPerSecond * time) * MathUtil.Deg2Rad;
        var offset = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Radius;
        float dir = MathF.Sign(DegreesPerSecond);
        var tangent = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * dir;
        Transform.Position = Centre + offset + Vector3.UnitY * (Altitude + MathF.Sin(time * 0.7f + StartDegrees) * 2f);
        float heading = MathF.Atan2(tangent.X, tangent.Z) * MathUtil.Rad2Deg;
        Transform.Rotation = MathUtil.FromEuler(0f, heading, Bank * dir);
    }
}
