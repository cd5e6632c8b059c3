/*
 * Ties scene names to the builders that fill a world for them. Create makes a new catalogue and
 * passes it to Register, which can equally fill a catalogue the caller already holds. The menu
 * exit style goes through both unchanged and affects the main menu's entry alone.
 */
using IronTide.Engine.Core;
using IronTide.Game.Scenes.CharacterSelection;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.LevelSelection;
using IronTide.Game.Scenes.MainMenu;
using IronTide.Game.Scenes.Missions;
using IronTide.Game.Scenes.ModeSelection;
using IronTide.Game.Scenes.Rampage;
using IronTide.Game.Scenes.VehicleSelection;

namespace IronTide.Game.Scenes;

/// <summary>Registers the game's scenes by name.</summary>
public static class GameCatalogue
{
    /// <summary>
    /// A catalogue holding every scene of the game, the main menu with <paramref name="menuExit"/>, or with the
    /// presentation the player chose in the preferences when it is null.
    /// </summary>
    public static SceneCatalogue Create(MenuExitStyle? menuExit = MenuExitStyle.ExitScreen)
    {
        var catalogue = new SceneCatalogue();
        Register(catalogue, menuExit);
        return catalogue;
    }

    /// <summary>
    /// Leaving out the style means ExitScreen; the player's preference applies only when null is
    /// passed explicitly, here or through Create.
    /// </summary>
    public static void Register(SceneCatalogue catalogue, MenuExitStyle? menuExit = MenuExitStyle.ExitScreen)
    {
        // The pattern unwraps a non-null style for BuilderWith; null falls through to the
        // preference builder.
        catalogue.Register(SceneNames.MainMenu, menuExit is { } style ? MainMenuScene.BuilderWith(style) : MainMenuScene.BuilderByPreference);
        catalogue.Register(SceneNames.ModeSelection, ModeSelectionScene.Builder);
        catalogue.Register(SceneNames.LevelSelection, LevelSelectionScene.Builder);
        // Builder returns the Build method uncalled, so registering creates none of this screen's
        // objects.
        catalogue.Register(SceneNames.CharacterSelection, CharacterSelectionScene.Builder);
        catalogue.Register(SceneNames.VehicleSelection, VehicleSelectionScene.Builder);
        catalogue.Register(SceneNames.GamePlay, GamePlayScene.Builder);
        catalogue.Register(SceneNames.ObstacleCourse, ObstacleCourseScene.Builder);
        catalogue.Register(SceneNames.WorkMachines, WorkMachinesScene.Builder);
        catalogue.Register(SceneNames.Race, RaceScene.Builder);
        catalogue.Register(SceneNames.GarbageRun, GarbageRunScene.Builder);
        catalogue.Register(SceneNames.Firefighting, FirefightingScene.Builder);
        catalogue.Register(SceneNames.Missions, MissionsScene.Builder);
        // One scene class serves three names; the mission given to BuilderFor tells them apart.
        catalogue.Register(SceneNames.Rampage, RampageScene.BuilderFor(RampageMission.Free));
        catalogue.Register(SceneNames.BearFight, RampageScene.BuilderFor(RampageMission.BearFight));
        catalogue.Register(SceneNames.TerroristEscape, RampageScene.BuilderFor(RampageMission.TerroristEscape));
        // The second name points to the level selection entry above, so its builder is stated
        // once.
        catalogue.Alias(SceneNames.LevelSelectionLowerCase, SceneNames.LevelSelection);
    }
}
