/*
 * Follows GameConstants.activeCharacter from the selection screens into gameplay. Choose opens a
 * selection scene and clicks through it, which must end on level selection; PlayAndLook then
 * starts level 1 and reads two material names off the player's ship. LookOf gives the names
 * expected for a number, so each comparison checks tunic and hull together.
 */
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>
/// The one number the character and vehicle screens share, carried into the gameplay scene: whichever
/// screen stores last decides the gunner's tunic and the hull's paint.
/// </summary>
public sealed class ChosenCharacterFlowTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>Plays level 1 from level selection; returns the gunner's tunic and the hull's paint.</summary>
    private (string Tunic, string Hull) PlayAndLook()
    {
        // A selection must have been stored just before, since selecting is what leads to this
        // screen.
        Assert.Equal(SceneNames.LevelSelection, _menu.ActiveScene);
        _menu.Click("Level1Button");
        _menu.Host.Step();
        Assert.Equal(SceneNames.GamePlay, _menu.ActiveScene);
        var ship = _menu.World.Find("PlayerShip")!.Transform;
        // Only the uniform slot of the gunner's materials and the paint slot of the hull's depend
        // on the choice compared here, so the other slots are not read.
        var tunic = ship.Find(PlayerShipPrefab.TurretPath + "/" + GunnerBuilder.GunnerName)!.GameObject
            .GetComponent<SkinnedMeshRenderer>()!.Materials[SoldierModels.UniformSlot].Name;
        var hull = ship.Find(PlayerShipPrefab.HullPath)!.GameObject.GetComponent<MeshRenderer>()!.Materials[PlayerShipModels.HullPaintSlot].Name;
        return (tunic, hull);
    }

    /// <summary>
    /// Numbers start at 1 and the palettes at 0, so number 2 takes entry 1 of both.
    /// </summary>
    private static (string Tunic, string Hull) LookOf(int number) =>
        (new GunnerPalette().Skins[number - 1].Name, new ShipPalette().HullPaints[number - 1].Name);

    private void Choose(string scene, params string[] clicks)
    {
        _menu.Open(scene);
        foreach (var click in clicks)
        {
            _menu.Click(click);
        }
        _menu.Host.Step();
    }

    [Fact]
    public void The_captain_chosen_last_is_the_one_the_gameplay_scene_shows()
    {
        // The vehicle screen stores 2 first, so the 1 seen later can only come from the character
        // screen writing over it.
        Choose(SceneNames.VehicleSelection, "NextButton", "SelectButton");
        Assert.Equal(2, GameConstants.activeCharacter);
        // The character screen opens on 1 whatever the vehicle screen stored, and stores what it shows.
        Choose(SceneNames.CharacterSelection, "SelectButton");

        Assert.Equal(1, GameConstants.activeCharacter);
        Assert.Equal(LookOf(1), PlayAndLook());
        Assert.Contains("Start:character: 1", _menu.Host.Log.Capture.Select(l => l.Text));
    }

    [Fact]
    public void The_gunboat_chosen_after_the_captain_wins_and_opens_on_the_captains_number()
    {
        // The second captain starts locked, so the unlock and its confirmation have to come before
        // Select.
        Choose(SceneNames.CharacterSelection, "NextButton", "UnlockButton", "ConfirmUnlockButton", "SelectButton");
        Assert.Equal(2, GameConstants.activeCharacter);
        Assert.Equal(LookOf(2), PlayAndLook());

        _menu.Open(SceneNames.VehicleSelection);
        // Unlike the character screen, this one opens on the stored number, here 2, so a single
        // Prev leads to 1.
        Assert.Equal("HunchBack Coupe", _menu.World.Find("NamePlate")!.GetComponentInChildren<Engine.UI.Text>()!.Content);
        _menu.Click("PrevButton");
        _menu.Click("SelectButton");
        _menu.Host.Step();

        Assert.Equal(1, GameConstants.activeCharacter);
        Assert.Equal(LookOf(1), PlayAndLook());
    }

    [Theory]
    [InlineData(3, "car2")]
    [InlineData(4, "car3")]
    public void A_captain_unlocked_by_his_saved_key_plays_in_his_own_tunic_and_paint(int character, string key)
    {
        _menu.Prefs.SetInt(key, 1);
        // With the key already saved no unlock clicks are needed; captain 4 takes three Next
        // clicks and then Select.
        Choose(SceneNames.CharacterSelection, [.. Enumerable.Repeat("NextButton", character - 1), "SelectButton"]);

        Assert.Equal(character, GameConstants.activeCharacter);
        Assert.Equal(LookOf(character), PlayAndLook());
    }
}
