using System.Numerics;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>The main camera of a frame, in world axes; matrices in System.Numerics' row-vector layout.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Forward,
    Vector3 Up,
    float FieldOfView,
    float NearClip,
    float FarClip,
    float Aspect,
    Matrix4x4 View,
    Matrix4x4 Projection);
