using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Showcase;

/// <summary>Turns its object about a local axis at a steady rate (rotors, radar).</summary>
internal sealed class Spinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 720f;

    protected override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
