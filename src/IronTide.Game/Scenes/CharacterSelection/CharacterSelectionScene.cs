using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Selection;
using IronTide.Game.Scenes.Ui;
using CharacterController = IronTide.Game.Frontend.CharacterSelection;

namespace IronTide.Game.Scenes.CharacterSelection;

/// <summary>
/// The character-selection scene ("CharacterSelection"): the four captains on a turning platform off the
/// anchored gunboat, the captain's name under him, the step buttons, the lock badge ("LockImg") over a
/// locked captain, "SelectButton" or "UnlockButton" at the bottom right and the way back to the menu,
/// the keyboard, and over them the hidden unlock panels, a dialog and a loading overlay.
/// </summary>
public static class CharacterSelectionScene
{
    /// <summary>The scene's builder, as the catalogue registers it.</summary>
    public static Action<World> Builder => Build;

    public static readonly StagePlan Stage = new(
        Target: new Vector3(0f, 1.75f, 0f),
        Distance: 5.2f,
        Pitch: 4f,
        Yaw: 180f,
        FieldOfView: 40f,
        DegreesPerSecond: 24f,
        StartHeading: 0f,
        Props:
        [
            new SceneryProp(SceneryKind.Island, -160f, -420f, Heading: 20f, Scale: 0.8f),
            new SceneryProp(SceneryKind.Lighthouse, -168f, -410f, Scale: 0.8f),
            new SceneryProp(SceneryKind.Freighter, 240f, -620f, Heading: 100f),
        ]);

    public static void Build(World world)
    {
        var turntable = SelectionStage.Build(world, Stage);
        var anchored = Gunboats.Place(world, PlayerShipPrefab.Create(world, new ShipPalette()), null, "AnchoredGunboat", 1f);
        anchored.Transform.Position = new Vector3(26f, 0f, -70f);
        anchored.Transform.LocalEulerAngles = new Vector3(0f, 120f, 0f);

        var screen = world.CreateObject("CharacterSelection").AddComponent<CharacterController>();
        screen.btnSound = FrontEndScreen.ClickSound(world, screen.Transform);
        screen.characters = CaptainStand.Build(world, turntable, screen);

        var parts = CarouselScreen.Build(world, "CAPTAIN", "CHOOSE WHO MANS THE GUN", screen.prevCar, screen.nextCar, screen.toMainMenu);
        var label = parts.Canvas.AddComponent<CaptainNameLabel>();
        label.Screen = screen;
        label.Label = parts.Name;
        screen.lockImg = LockBadge(world, parts.Canvas);
        var select = CarouselScreen.ChoiceButton(world, parts, new ButtonPlan("SelectButton", "SELECT", "check", ButtonTone.Go, screen.toLevelSelection));
        var unlock = CarouselScreen.ChoiceButton(world, parts, new ButtonPlan("UnlockButton", "UNLOCK", "lock", ButtonTone.Neutral, screen.unlockCharacter));
        screen.selectBtn = select.GameObject;
        screen.unlockBtn = unlock.GameObject;

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        var panelKeys = UnlockPanelsBuilder.Build(world, panels, screen);
        var dialog = UiKit.Modal(world, panels, "CharacterDialog", new Vector2(620f, 300f), Vector2.Zero, "CAPTAIN");
        screen.dialogTxt = UiKit.Label(world, dialog.Card, "DialogText", "", UiFontSizes.Body, UiKit.Top, new Vector2(0f, -110f),
            new Vector2(560f, 120f));
        screen.dialog = UiKit.Hidden(dialog.Root);
        screen.loading = FrontEndScreen.LoadingOverlay(world, panels);

        var keys = screen.GameObject.AddComponent<ScreenKeys>();
        keys.Previous = parts.Previous;
        keys.Next = parts.Next;
        keys.Choices = [select, unlock];
        keys.Back = parts.Menu;
        keys.Panels = panelKeys;
    }

    /// <summary>The lock over a locked captain: a dark disc with a padlock and "LOCKED" under it.</summary>
    private static GameObject LockBadge(World world, GameObject canvas)
    {
        var badge = UiKit.Rect(world, canvas, "LockImg", UiKit.Centre, CarouselScreen.ModelCentre + new Vector2(0f, -10f), new Vector2(132f));
        UiKit.Backdrop(badge, UiPalette.HudPlate, 66f, 2f, UiPalette.Accent);
        UiKit.Icon(world, badge, "Icon", "lock", UiKit.Centre, new Vector2(0f, 12f), 60f, UiPalette.Accent);
        UiKit.Label(world, badge, "Caption", "LOCKED", UiFontSizes.Caption, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(120f, 26f),
            bold: true, color: UiPalette.Accent);
        return UiKit.Hidden(badge);
    }
}
