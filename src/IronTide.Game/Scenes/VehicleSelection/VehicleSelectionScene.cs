using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Selection;
using IronTide.Game.Scenes.Ui;
using VehicleController = IronTide.Game.Frontend.VehicleSelection;

namespace IronTide.Game.Scenes.VehicleSelection;

/// <summary>
/// The vehicle-selection scene ("VehicleSelection"): the two gunboats turning slowly at sea (the large one
/// in the paint of vehicle 1, the small one in that of vehicle 2, whatever is chosen), the name of the one
/// on show, the step buttons, "SelectButton" and the way back to the menu, and the keyboard. Both
/// gunboats start hidden, with a hint on the name plate, until the screen shows vehicle 1 or 2.
/// </summary>
public static class VehicleSelectionScene
{
    /// <summary>The scene's builder, as the catalogue registers it.</summary>
    public static Action<World> Builder => Build;

    public const string Hint = "CHOOSE A GUNBOAT";

    public static readonly StagePlan Stage = new(
        Target: new Vector3(0f, 4.5f, 1f),
        Distance: 58f,
        Pitch: 7f,
        Yaw: 180f,
        FieldOfView: 40f,
        DegreesPerSecond: 14f,
        StartHeading: 230f,
        Props:
        [
            new SceneryProp(SceneryKind.Island, 260f, -700f, Heading: 30f),
            new SceneryProp(SceneryKind.Lighthouse, 250f, -690f),
            new SceneryProp(SceneryKind.FishingBoat, -150f, -380f, Heading: 70f, Variant: 1),
        ]);

    public static void Build(World world)
    {
        var turntable = SelectionStage.Build(world, Stage);
        var palette = new ShipPalette();
        var template = PlayerShipPrefab.Create(world, palette);

        var screen = world.CreateObject("VehicleSelection").AddComponent<VehicleController>();
        screen.btnSound = FrontEndScreen.ClickSound(world, screen.Transform);
        screen.largeCar = UiKit.Hidden(Gunboats.PlaceInOwnPaint(world, template, palette, turntable, 1));
        screen.smallCar = UiKit.Hidden(Gunboats.PlaceInOwnPaint(world, template, palette, turntable, 2));

        var parts = CarouselScreen.Build(world, "GUNBOAT", "CHOOSE YOUR SHIP", screen.prevCar, screen.nextCar, screen.toMainMenu,
            stepOffset: 470f);
        screen.carName = parts.Name;
        screen.carName.Content = Hint;
        var select = CarouselScreen.ChoiceButton(world, parts, new ButtonPlan("SelectButton", "SELECT", "check", ButtonTone.Go, screen.toLevelSelection));

        var keys = screen.GameObject.AddComponent<ScreenKeys>();
        keys.Previous = parts.Previous;
        keys.Next = parts.Next;
        keys.Choices = [select];
        keys.Back = parts.Menu;
    }
}
