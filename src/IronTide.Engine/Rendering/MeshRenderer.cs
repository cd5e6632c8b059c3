namespace IronTide.Engine.Rendering;

/// <summary>Draws its mesh at its object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
}
