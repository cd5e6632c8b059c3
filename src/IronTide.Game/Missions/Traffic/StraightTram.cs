using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Traffic;

/// <summary>Holds a tram at 90° about its parent's vertical axis, whatever turned it.</summary>
public sealed class StraightTram : Component
{
    protected override void Update() => Transform.LocalEulerAngles = new(0f, 90f, 0f);
}
