using System.Numerics;

namespace IronTide.Engine.Physics;

/// <summary>
/// One point where two colliders touch, in world space. <see cref="Normal"/> points towards the object that
/// receives the callback; <see cref="Separation"/> is negative while the shapes overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
