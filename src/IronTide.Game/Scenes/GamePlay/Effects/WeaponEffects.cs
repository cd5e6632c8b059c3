using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>The weapons' muzzle effects: the gun's twin flames at its barrel ends and the launcher's blast.</summary>
public static class WeaponEffects
{
    /// <summary>Where the barrels end on the gun mount (the barrel mesh runs 8.15 m along +Z from ±0.7 m).</summary>
    public static readonly Vector3[] BarrelMuzzles = [new(-0.7f, 0f, 8.2f), new(0.7f, 0f, 8.2f)];

    private static readonly Mesh FlashMesh = Mesh.Compose("Muzzle flash",
        MeshPart.At(PrimitiveShape.Cone(1.1f, 2.2f), new Vector3(0f, 0f, 1.1f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Sphere(0.9f), new Vector3(0f, 0f, 0.2f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cone(0.22f, 1.3f), new Vector3(0.55f, 0f, 0.45f), new Vector3(90f, 50f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cone(0.22f, 1.3f), new Vector3(-0.55f, 0f, 0.45f), new Vector3(90f, -50f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cone(0.22f, 1.3f), new Vector3(0f, 0.55f, 0.45f), new Vector3(40f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cone(0.22f, 1.3f), new Vector3(0f, -0.55f, 0.45f), new Vector3(140f, 0f, 0f), 1));

    /// <summary>
    /// The gun's muzzle-flash object on the mount, built hidden: a flame at each barrel end that blinks
    /// with the shots of <paramref name="gun"/>.
    /// </summary>
    public static GameObject GunFlash(World world, GameObject mount, gunShooting gun)
    {
        var root = world.CreateObject("MuzzleFire", mount.Transform);
        var outer = new Material("Muzzle flame", Color.FromArgb(190, 255, 178, 64)) { Unlit = true, Emission = Color.FromArgb(255, 255, 150, 40) };
        var core = new Material("Muzzle core", Color.FromArgb(235, 255, 250, 225)) { Unlit = true, Emission = Color.FromArgb(255, 255, 240, 200) };
        var flames = new GameObject[BarrelMuzzles.Length];
        for (int i = 0; i < flames.Length; i++)
        {
            var flame = world.CreateObject("Flame" + (i + 1), root.Transform);
            flame.Transform.LocalPosition = BarrelMuzzles[i];
            var renderer = flame.AddComponent<MeshRenderer>();
            renderer.Mesh = FlashMesh;
            renderer.Materials = [outer, core];
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
            flame.SetActive(false);
            flames[i] = flame;
        }
        var pulse = root.AddComponent<MuzzleFlashPulse>();
        pulse.Gun = gun;
        pulse.Flames = flames;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The launcher's muzzle-flash object on the pod, built hidden: each time it is shown, a burst of flame
    /// at the tube's mouth and a back-blast out of its rear, both gone before the gun hides it again.
    /// </summary>
    public static GameObject LauncherBlast(World world, GameObject pod, Vector3 mouth)
    {
        var root = world.CreateObject("MuzzleFire", pod.Transform);
        Burst(world, root, "MouthFlame", mouth + new Vector3(0f, 0f, 0.3f), Vector3.Zero, 18, 7f);
        Burst(world, root, "BackBlast", new Vector3(mouth.X, mouth.Y, -1.8f), new Vector3(0f, 180f, 0f), 26, 10f);
        root.SetActive(false);
        return root;
    }

    private static void Burst(World world, GameObject parent, string name, Vector3 position, Vector3 euler, int count, float speed)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        var flames = ParticleLooks.Flames(go, radius: 0.2f);
        flames.Shape = ParticleShape.Cone;
        flames.ConeAngle = 22f;
        flames.StartSpeed = new FloatRange(speed * 0.4f, speed);
        flames.StartLifetime = new FloatRange(0.08f, 0.25f);
        flames.StartSize = new FloatRange(0.4f, 0.9f);
        flames.EndSizeMultiplier = 2f;
        ParticleLooks.OneBurst(flames, 0.4f, count);
    }
}
