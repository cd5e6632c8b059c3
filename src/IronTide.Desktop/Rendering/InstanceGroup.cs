using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Rendering;

/// <summary>Draw items of one pass that share shape, material and shadow receiving: their draw matrices (raylib layout), drawn at once.</summary>
internal sealed class InstanceGroup
{
    public PrimitiveShape Shape { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    public bool ReceiveShadows { get; private set; }

    /// <summary>Index in the pass's list of the group's first member: the group is drawn there.</summary>
    public int First { get; private set; }

    public Matrix4x4[] Matrices { get; private set; } = new Matrix4x4[16];

    public int Count { get; private set; }

    public void Start(PrimitiveShape shape, Material material, bool receiveShadows, int first)
    {
        Shape = shape;
        Material = material;
        ReceiveShadows = receiveShadows;
        First = first;
        Count = 0;
    }

    /// <summary>Makes room for <paramref name="count"/> copies now, rather than while drawing.</summary>
    public void Reserve(int count)
    {
        if (Matrices.Length < count)
        {
            var larger = new Matrix4x4[count];
            Matrices.AsSpan(0, Count).CopyTo(larger);
            Matrices = larger;
        }
    }

    public void Add(in Matrix4x4 drawMatrix)
    {
        if (Count == Matrices.Length)
        {
            var larger = new Matrix4x4[Count * 2];
            Matrices.CopyTo(larger, 0);
            Matrices = larger;
        }
        Matrices[Count++] = drawMatrix;
    }
}
