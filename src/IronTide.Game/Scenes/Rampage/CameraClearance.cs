using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Buildings;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// Keeps the chase camera out of the towers: after the camera has been placed behind the ape, a tower's
/// walls between the ape and the camera draw the camera in to just in front of them, so that the player
/// sees the ape, not the inside of a wall.
/// </summary>
[ExecutionOrder(Order)]
public sealed class CameraClearance : Component
{
    /// <summary>After the chase camera, which runs at the default order.</summary>
    public const int Order = 100;

    /// <summary>How far in front of the wall the camera is drawn in to.</summary>
    public const float Margin = 0.8f;

    /// <summary>The point the camera looks at.</summary>
    public Transform target = null!;

    protected override void LateUpdate()
    {
        var from = target.Position;
        var towards = Transform.Position - from;
        float length = towards.Length();
        if (length <= Margin)
        {
            return;
        }
        var direction = towards / length;
        if (World.System<PhysicsWorld>().Raycast(from, direction, length, out var hit) && hit.GameObject.CompareTag(CameraShake.BuildingTag))
        {
            Transform.Position = from + direction * MathF.Max(0f, hit.Distance - Margin);
        }
    }
}
