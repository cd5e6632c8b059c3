/*
 * Checks the vehicle screen's stepping, names, hulls and paint, and the gunboat that lies behind
 * the main menu. The screen starts from the static GameConstants.activeCharacter, works on its own
 * currentCar while the player steps, and writes the number back only on Select. The character
 * screen shares that static number, so it can hold 3 or 4 although only two gunboats exist. Tests
 * that need such a number set it before opening.
 */
using IronTide.Engine.Input;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Selection;
using IronTide.Game.Scenes.VehicleSelection;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The vehicle screen of the game, and the chosen gunboat at anchor behind the other front-end screens.</summary>
public sealed class VehicleSelectionTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private VehicleSelection Screen => _menu.World.FindObjectOfType<VehicleSelection>()!;

    private void Open() => _menu.Open(SceneNames.VehicleSelection);

    /// <summary>
    /// Reads the name and both hulls together, so a step that changed only one of them would fail.
    /// </summary>
    private (string Name, bool Large, bool Small) Shown() =>
        (Screen.carName.Content, _menu.Shown(Gunboats.LargeName), _menu.Shown(Gunboats.SmallName));

    /// <summary>
    /// Takes button names without their ending, parted by spaces: "Next MainMenu" clicks NextButton
    /// and then MainMenuButton.
    /// </summary>
    private void Step(string clicks)
    {
        foreach (var click in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _menu.Click(click + "Button");
        }
    }

    [Fact]
    public void A_new_process_opens_on_the_large_gunboat_with_its_name()
    {
        Open();

        Assert.Equal(1, Screen.currentCar);
        Assert.Equal(("Luxury Saloon", true, false), Shown());
        Assert.Equal(0, _menu.ClickSounds());
    }

    /// <summary>
    /// Every row starts at 1. Three Next clicks go 1, 2, 1, 2, while Prev at 1 stays there, so
    /// going back does not wrap as going forward does.
    /// </summary>
    [Theory]
    [InlineData("Next", 2)]
    [InlineData("Next Next", 1)]
    [InlineData("Prev", 1)]
    [InlineData("Prev Prev", 1)]
    [InlineData("Next Prev", 1)]
    [InlineData("Next Next Next", 2)]
    public void Forward_wraps_from_2_to_1_and_back_stops_at_1_without_a_click(string clicks, int expected)
    {
        Open();
        Step(clicks);

        Assert.Equal(expected, Screen.currentCar);
        Assert.Equal(expected == 1 ? ("Luxury Saloon", true, false) : ("HunchBack Coupe", false, true), Shown());
        Assert.Equal(0, _menu.ClickSounds());
    }

    /// <summary>
    /// A stored 3 or 4 is kept as it is, with the hint in place of a name and neither hull shown.
    /// Next from 3 wraps to 1, but Prev only takes one off, so 4 becomes 3, still a number without
    /// a gunboat.
    /// </summary>
    [Theory]
    [InlineData(3, "Next", 1)]
    [InlineData(3, "Prev", 2)]
    [InlineData(4, "Prev", 3)]
    public void A_number_from_the_character_screen_changes_nothing_on_screen_until_a_step(int stored, string click, int after)
    {
        GameConstants.activeCharacter = stored;
        Open();
        _menu.Host.Step(3);

        Assert.Equal(stored, Screen.currentCar);
        Assert.Equal((VehicleSelectionScene.Hint, false, false), Shown());
        Assert.Equal("currentCar: " + stored, _menu.Host.Log.Capture[^1].Text);

        Step(click);
        Assert.Equal(after, Screen.currentCar);
    }

    [Fact]
    public void Select_stores_the_gunboat_and_the_menu_button_keeps_the_stored_number()
    {
        GameConstants.activeCharacter = 4;
        Open();
        // Stepping changes only the screen's own number, so leaving by the menu button must keep
        // the stored 4.
        Step("Next MainMenu");
        _menu.Host.Step();
        Assert.Equal((SceneNames.MainMenu, 4), (_menu.ActiveScene, GameConstants.activeCharacter));

        Open();
        // The screen opens at 4 again, so the first Next wraps to 1 and the second reaches 2,
        // which Select then stores.
        Step("Next Next Select");
        _menu.Host.Step();
        Assert.Equal((SceneNames.LevelSelection, 2), (_menu.ActiveScene, GameConstants.activeCharacter));
        // The count covers both visits. Steps are silent, so the two sounds belong to the MainMenu
        // and Select buttons.
        Assert.Equal(2, _menu.ClickSounds());
        Assert.Empty(_menu.Interstitials());
    }

    [Fact]
    public void Right_left_enter_and_escape_work_the_screen()
    {
        Open();
        _menu.TapKey(Key.Right);
        Assert.Equal(2, Screen.currentCar);
        // The first Left goes from 2 to 1 and the second must stay at 1.
        _menu.TapKey(Key.Left);
        _menu.TapKey(Key.Left);
        Assert.Equal(1, Screen.currentCar);
        _menu.TapKey(Key.Right);
        _menu.TapKey(Key.Enter);
        Assert.Equal((SceneNames.LevelSelection, 2), (_menu.ActiveScene, GameConstants.activeCharacter));

        Open();
        _menu.TapKey(Key.Escape);
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
    }

    [Fact]
    public void Each_gunboat_on_the_screen_keeps_its_own_paint_whatever_number_is_stored()
    {
        // With 2 stored, a screen that painted by the stored number would give the large hull the
        // wrong paint; each hull must keep the one for its own place.
        GameConstants.activeCharacter = 2;
        Open();
        var palette = new ShipPalette();

        Assert.Equal(palette.HullPaints[0].Name, HullPaint(Screen.largeCar));
        Assert.Equal(palette.HullPaints[1].Name, HullPaint(Screen.smallCar));
        Assert.True(Screen.smallCar.Transform.LocalScale.X < Screen.largeCar.Transform.LocalScale.X);
    }

    /// <summary>
    /// The hull depends only on whether the number is 1, but the paint follows the number itself at
    /// index stored - 1: vehicle 3 is the small hull in HullPaints[2].
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Behind_the_menu_the_large_gunboat_lies_for_vehicle_1_and_the_small_one_for_any_other_number_in_its_paint(int stored, bool large)
    {
        GameConstants.activeCharacter = stored;
        _menu.Open(SceneNames.MainMenu);

        var chosen = _menu.World.FindObjectOfType<SelectVehicle>()!;
        Assert.Equal((large, !large), (chosen.largeCar.ActiveSelf, chosen.smallCar.ActiveSelf));
        var shown = large ? chosen.largeCar : chosen.smallCar;
        Assert.Equal(new ShipPalette().HullPaints[stored - 1].Name, HullPaint(shown));
    }

    /// <summary>
    /// Compares paint by material name, read from the hull's own slot, because the palette in the
    /// test is a separate instance from the one the scene used.
    /// </summary>
    private static string HullPaint(Engine.Core.GameObject ship) =>
        ship.Transform.Find(PlayerShipPrefab.HullPath)!.GameObject.GetComponent<MeshRenderer>()!.Materials[PlayerShipModels.HullPaintSlot].Name;
}
