namespace IronTide.Engine.Physics;

/// <summary>
/// Layer numbers and masks. A layer is <see cref="Core.GameObject.Layer"/>, 0 to 31; a mask has bit n set
/// for layer n. Which layers meet is set on <see cref="PhysicsWorld.IgnoreLayerCollision"/>.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;

    /// <summary>Objects on this layer are left out of ray casts that use <see cref="DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycast = 2;

    public const int Count = 32;

    public const int AllLayers = ~0;

    /// <summary>Every layer except <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    /// <summary>The mask with only <paramref name="layer"/> set.</summary>
    public static int Mask(int layer) => 1 << (layer & 31);

    /// <summary>True when <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;
}
