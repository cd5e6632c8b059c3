using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Puts the player's character at the gun: standing up through the turret's hatch, left of the barrels, turning
/// with the turret. The right hand is pinned to the traversing handle in front of the right shoulder, and
/// the right forearm points down the gun's line at a mark far ahead of the muzzle, so it rises and falls
/// with the gun. Tunic, headgear, skin and insignia are those of the character chosen in the front end, each
/// put on by its own <see cref="LoadPlayer"/>.
/// </summary>
public static class GunnerBuilder
{
    public const string GunnerName = "Gunner";
    public const string GripName = "GunnerGrip";
    public const string AimMarkName = "GunnerAimMark";

    /// <summary>Where the gunner stands on the turret, and where the handle sits: at arm's length ahead of the right shoulder.</summary>
    public static readonly Vector3 Station = new(-1f, 1.25f, -1.1f);

    public static readonly Vector3 Grip = new(-0.76f, 2.81f, -0.495f);

    /// <summary>The forearm bone lies along its own −Y: this turns that axis onto the line it is pointed along.</summary>
    public static readonly Vector3 ForearmOffset = new(-90f, 0f, 0f);

    public static GameObject Build(World world, Transform turret, Transform gunMount)
    {
        var palette = new GunnerPalette();
        var gunner = SoldierRig.BuildGunner(world, turret, palette, character: 0, GunnerName);
        gunner.Transform.LocalPosition = Station;

        var grip = world.CreateObject(GripName, turret);
        grip.Transform.LocalPosition = Grip;
        var mark = world.CreateObject(AimMarkName, gunMount);
        mark.Transform.LocalPosition = gunMount.InverseTransformPoint(turret.TransformPoint(Grip)) + new Vector3(0f, 0f, 250f);

        var hand = gunner.AddComponent<IKHandling>();
        hand.IKTarget = grip.Transform;
        var arm = gunner.AddComponent<AimScript>();
        arm.Target = mark.Transform;
        arm.Offset = ForearmOffset;

        Dress(gunner, SoldierModels.UniformSlot, palette.Skins);
        Dress(gunner, SoldierModels.HeadgearSlot, palette.Caps);
        Dress(gunner, SoldierModels.SkinSlot, palette.SkinTones);

        var insignia = new GameObject[CaptainInsignia.Characters];
        for (int i = 0; i < insignia.Length; i++)
        {
            insignia[i] = CaptainInsignia.Build(world, gunner, palette, i);
        }
        var worn = gunner.AddComponent<LoadPlayer>();
        worn.objectsToRender = insignia;
        return gunner;
    }

    private static void Dress(GameObject gunner, int slot, Material[] byCharacter)
    {
        var dress = gunner.AddComponent<LoadPlayer>();
        dress.isMaterial = true;
        dress.isSkinMesh = true;
        dress.MaterialLayerNumber = slot;
        dress.materialToRender = byCharacter;
    }
}
