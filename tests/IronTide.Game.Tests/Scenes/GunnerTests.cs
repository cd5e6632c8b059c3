/*
 * Checks the character at the turret gun in level 1: the materials and insignia for a chosen
 * character, and the pose of the right arm as keys move the turret. Both tests look the gunner up
 * by name under the turret of the live scene, using the constants that the game code exposes for
 * those names.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Input;
using IronTide.Engine.Rendering;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>The player's character at the gun of the real scene: dressed as chosen, hand on the handle and forearm along the gun wherever it points.</summary>
public sealed class GunnerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_gunner_is_dressed_as_the_chosen_character(int character)
    {
        GameConstants.ResetToInitialValues();
        // Set after the reset, which could overwrite it. The run resets the constants again, and
        // keepCharacter makes it carry this choice across.
        GameConstants.activeCharacter = character;
        using var run = new GamePlaySceneRun(1, keepCharacter: true);
        var gunner = run.Manager.player.Transform.Find(PlayerShipPrefab.TurretPath + "/" + GunnerBuilder.GunnerName)!.GameObject;
        var slots = gunner.GetComponent<SkinnedMeshRenderer>()!.Materials;
        var palette = new GunnerPalette();
        // Characters count from 1 and the palette from 0, so character 3 reads index 2. Names are
        // compared because this palette is a new instance.
        Assert.Equal(palette.Skins[character - 1].Name, slots[SoldierModels.UniformSlot].Name);
        Assert.Equal(palette.Caps[character - 1].Name, slots[SoldierModels.HeadgearSlot].Name);
        Assert.Equal(palette.SkinTones[character - 1].Name, slots[SoldierModels.SkinSlot].Name);
        for (int n = 1; n <= CaptainInsignia.Characters; n++)
        {
            Assert.Equal(n == character, gunner.Transform.Find("Insignia" + n)!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_right_hand_stays_on_the_handle_and_the_forearm_along_the_gun_as_the_turret_turns_and_the_gun_rises()
    {
        using var run = new GamePlaySceneRun(1);
        run.Play();
        var aim = run.World.FindObjectOfType<TurretAim>()!;
        var gunner = aim.Transform.Find(GunnerBuilder.GunnerName)!.GameObject.GetComponent<Animator>()!;
        var grip = aim.Transform.Find(GunnerBuilder.GripName)!;
        // The keys act in turn on the same turret with no reset between them, so each pose starts
        // from the last.
        foreach (var key in new[] { Key.Left, Key.Up, Key.Down })
        {
            run.Host.Hold(key);
            run.StepSeconds(0.6f);
            run.Host.Release(key);
            run.Host.Step();

            var forearm = gunner.GetBoneTransform(HumanBone.RightLowerArm)!;
            // Turns the forearm's local down axis into world space. A dot product above 0.99
            // allows about 8 degrees between it and the gun's forward direction.
            var along = Vector3.Transform(-Vector3.UnitY, forearm.Rotation);
            Assert.True(Vector3.Dot(along, aim.GunMount.Forward) > 0.99f, $"forearm along the gun after {key}");
            var hand = gunner.GetBoneTransform(HumanBone.RightHand)!.Position;
            Assert.True(Vector3.Distance(hand, grip.Position) < 0.2f, $"hand {Vector3.Distance(hand, grip.Position):0.00} m from the grip after {key}");
        }
    }
}
