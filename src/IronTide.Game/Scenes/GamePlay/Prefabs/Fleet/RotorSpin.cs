using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Turns its object about a local axis at a steady rate on game time: rotors, a radar. A time scale of 0 stops it.</summary>
public sealed class RotorSpin : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 1080f;

    protected override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
