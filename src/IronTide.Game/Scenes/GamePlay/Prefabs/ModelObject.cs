using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Makes the objects models are drawn on: a named child at a local position with a mesh renderer.</summary>
public static class ModelObject
{
    public static GameObject Create(World world, Transform parent, string name, Mesh mesh, Vector3 position, Material[] materials)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return go;
    }
}
