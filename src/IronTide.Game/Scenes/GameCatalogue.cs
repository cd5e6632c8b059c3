using IronTide.Engine.Core;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.LevelSelection;
using IronTide.Game.Scenes.MainMenu;
using IronTide.Game.Scenes.ModeSelection;

namespace IronTide.Game.Scenes;

/// <summary>Registers the game's scenes by name.</summary>
public static class GameCatalogue
{
    /// <summary>A catalogue holding every scene of the game.</summary>
    public static SceneCatalogue Create()
    {
        var catalogue = new SceneCatalogue();
        Register(catalogue);
        return catalogue;
    }

    public static void Register(SceneCatalogue catalogue)
    {
        catalogue.Register(SceneNames.MainMenu, MainMenuScene.Builder);
        catalogue.Register(SceneNames.ModeSelection, ModeSelectionScene.Builder);
        catalogue.Register(SceneNames.LevelSelection, LevelSelectionScene.Builder);
        catalogue.Register(SceneNames.CharacterSelection, PlaceholderScene.Builder(SceneNames.CharacterSelection));
        catalogue.Register(SceneNames.VehicleSelection, PlaceholderScene.Builder(SceneNames.VehicleSelection));
        catalogue.Register(SceneNames.GamePlay, GamePlayScene.Builder);
        catalogue.Alias(SceneNames.LevelSelectionLowerCase, SceneNames.LevelSelection);
    }
}
