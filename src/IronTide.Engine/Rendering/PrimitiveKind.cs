namespace IronTide.Engine.Rendering;

/// <summary>
/// The generated shapes meshes are composed of. Each is centred on its local origin and fills the box
/// given by <see cref="PrimitiveShape.Size"/>; round shapes have their axis along +Y.
/// </summary>
public enum PrimitiveKind
{
    /// <summary>A cuboid.</summary>
    Box,

    /// <summary>A sphere (an ellipsoid when the size is not uniform).</summary>
    Sphere,

    /// <summary>A capped cylinder along Y.</summary>
    Cylinder,

    /// <summary>A cone along Y with its base at the bottom and its apex at the top.</summary>
    Cone,

    /// <summary>A cylinder with round ends along Y; the round ends have the radius of the X size.</summary>
    Capsule,

    /// <summary>A flat square facing +Y, of Size.X by Size.Z.</summary>
    Plane,

    /// <summary>A ring about Y: Size.X is the outer diameter, Size.Y the thickness of the tube.</summary>
    Torus,

    /// <summary>A triangular prism: full width at the back (−Z) narrowing to an edge at the front (+Z). Bows, fins, wings.</summary>
    Wedge,
}
