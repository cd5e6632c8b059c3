using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>Keeps its object at an offset from the main camera (the rain falls round the viewer).</summary>
internal sealed class CameraFollower : Component
{
    public Vector3 Offset { get; set; } = new(0f, 25f, 0f);

    protected override void LateUpdate()
    {
        if (Camera.Main(World) is { } camera)
        {
            Transform.Position = camera.Transform.Position + camera.Transform.Forward * 15f + Offset;
        }
    }
}
