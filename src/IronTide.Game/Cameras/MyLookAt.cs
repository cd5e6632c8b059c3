using IronTide.Engine.Core;

namespace IronTide.Game.Cameras;

/// <summary>Turns its object to face <see cref="target"/> every frame, world up as up.</summary>
public sealed class MyLookAt : Component
{
    public Transform target = null!;

    protected override void Update() => Transform.LookAt(target);
}
