/*
 * Makes a soldier from one painted box with an animator, and hangs a rifle object with a muzzle
 * anchor beneath it, so both follow wherever the soldier is moved or turned.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Stand-in soldier until the real rig lands: a box with an animator.</summary>
public static class SoldierRig
{
    public static GameObject Build(World world, Transform parent, EnemyPalette palette, string name)
    {
        var soldier = world.CreateObject(name, parent);
        var renderer = soldier.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Of(PrimitiveShape.Box(0.6f, 1.8f, 0.4f));
        renderer.Materials = [palette.Uniform];
        soldier.AddComponent<Animator>();
        var rifle = world.CreateObject("Rifle", soldier.Transform);
        rifle.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0.3f);
        // This offset is in the rifle's space; the rifle is given no rotation, so the muzzle ends
        // up at (0.2, 1.4, 1.2) from the soldier.
        world.CreateObject("Muzzle", rifle.Transform).Transform.LocalPosition = new Vector3(0f, 0f, 0.9f);
        return soldier;
    }
}
