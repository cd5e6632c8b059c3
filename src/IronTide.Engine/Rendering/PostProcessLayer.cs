using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>On a camera: while enabled, that camera's picture takes the active <see cref="PostProcessVolume"/>.</summary>
public sealed class PostProcessLayer : Component
{
}
