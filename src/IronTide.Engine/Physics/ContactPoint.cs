using System.Numerics;

namespace IronTide.Engine.Physics;

/// <summary>One point where two colliders touch; the normal points towards the receiving object.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
