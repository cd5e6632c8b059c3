/*
 * Checks how the chosen character is put on the player. LoadPlayer has an object mode, which
 * leaves one model of a set active, and a material mode, which replaces one material slot of a
 * renderer; both turn the one-based GameConstants.activeCharacter into a zero-based index. Two
 * tests look at the results in the full scene, one counts the log lines, and the last builds a
 * bare World to test the renderer switch alone.
 */
using System.Drawing;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class LoadPlayerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Object_mode_shows_only_the_chosen_model_whatever_the_scene_had_on(int character)
    {
        GameConstants.activeCharacter = character;
        _game.Host.LoadScene(GameTestHost.GamePlay);
        var models = _game.Scene.CharacterModels;
        // The models are changed between the load and the first frame, because the choice is made
        // when the scene starts. The mix of on and off means that for any character at least one
        // model has to change.
        models[0].SetActive(true);
        models[1].SetActive(false);
        models[2].SetActive(true);
        _game.Step();

        for (int i = 0; i < models.Length; i++)
        {
            Assert.Equal(i == character - 1, models[i].ActiveSelf);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Material_mode_replaces_only_its_slot_with_the_characters_material(int character)
    {
        GameConstants.activeCharacter = character;
        var scene = _game.Start(1);
        // The slots around the replaced one are checked too, since the whole array is read back
        // and a wrong index or a shortened array would damage them.
        var slots = scene.SkinRenderer.Materials;

        Assert.Equal(3, slots.Length);
        Assert.Equal("Hull", slots[0].Name);
        Assert.Same(scene.CharacterSkins[character - 1], slots[1]);
        Assert.Equal("Metal", slots[2].Name);
    }

    [Fact]
    public void The_start_logs_the_character()
    {
        GameConstants.activeCharacter = 3;
        _game.Start(1);
        // One start logs the line twice, so the count catches a missing line as well as a repeated
        // start.
        Assert.Equal(2, _game.Log.Count("Start:character: 3"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_skinned_switch_picks_which_renderer_of_the_object_changes(bool skinned)
    {
        var world = new World { RethrowComponentErrors = true };
        var go = world.CreateObject("Sailor");
        // The object stays inactive while it is put together, so the loader does not start before
        // its mode, renderer switch and materials are set. Activating it and running one frame
        // then triggers the start.
        go.SetActive(false);
        var plain = go.AddComponent<MeshRenderer>();
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        var original = new Material("Original", Color.Gray);
        // Both renderers begin with the same material, so whichever differs afterwards is the one
        // the loader changed.
        plain.Materials = [original];
        skin.Materials = [original];
        var chosen = new Material("Chosen", Color.Red);
        var loader = go.AddComponent<LoadPlayer>();
        loader.isMaterial = true;
        loader.isSkinMesh = skinned;
        loader.materialToRender = [chosen];
        GameConstants.activeCharacter = 1;

        go.SetActive(true);
        world.Frame(0.02f);

        Assert.Same(skinned ? chosen : original, skin.Materials[0]);
        Assert.Same(skinned ? original : chosen, plain.Materials[0]);
        Assert.Equal([chosen], loader.mats);
    }
}
