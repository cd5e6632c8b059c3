using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Traffic;

/// <summary>Keeps a vehicle upright on its heading: every frame its pitch and roll are taken away.</summary>
public sealed class StraightTraffic : Component
{
    protected override void Update() =>
        Transform.LocalEulerAngles = new(0f, Transform.LocalEulerAngles.Y, 0f);
}
