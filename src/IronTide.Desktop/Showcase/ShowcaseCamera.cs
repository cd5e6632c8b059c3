/*
 * Orbits its object round Focus, computing the angle from the current time rather than adding up
 * steps, so frame rate does not change the path.
 */
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Showcase;

/// <summary>Circles slowly round the fleet at a low height, looking at its centre.</summary>
internal sealed class ShowcaseCamera : Component
{
    public Vector3 Focus { get; set; } = new(0f, 4f, 0f);

    public float Radius { get; set; } = 62f;

    public float Height { get; set; } = 13f;

    public float DegreesPerSecond { get; set; } = 3f;

    public float StartDegrees { get; set; } = 200f;

    protected override void LateUpdate() => Place(Time.Time);

    protected override void Start() => Place(Time.Time);

    private void Place(float time)
    {
        float a = (StartDegrees + DegreesPerSecond * time) * MathUtil.Deg2Rad;
        // Height is added to Focus, so the defaults give y = 4 + 13 = 17, bobbing 0.6 either way.
        Transform.Position = Focus + new Vector3(MathF.Sin(a) * Radius, Height + MathF.Sin(time * 0.5f) * 0.6f, MathF.Cos(a) * Radius);
        Transform.Forward = Focus - Transform.Position;
    }
}
