using System.Numerics;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// One shape to draw: where (<paramref name="World"/>, row-vector layout), with what material, how far
/// its centre is from the camera, and the radius of a sphere about its centre that holds it.
/// </summary>
public readonly record struct DrawItem(
    PrimitiveShape Shape,
    Matrix4x4 World,
    Material Material,
    bool ReceiveShadows,
    float Distance,
    float Radius,
    Renderer Renderer);
