using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.Selection;

/// <summary>Turns its object about its vertical axis at a steady rate on game time, so a model on it shows every side.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees a second; positive turns clockwise seen from above.</summary>
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
