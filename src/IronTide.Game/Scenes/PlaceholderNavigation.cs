using IronTide.Engine.Core;

namespace IronTide.Game.Scenes;

/// <summary>The buttons of a placeholder front-end screen.</summary>
public sealed class PlaceholderNavigation : Component
{
    /// <summary>Plays the active level.</summary>
    public void play() => Scenes.LoadScene(SceneNames.GamePlay);

    public void mainMenu() => Scenes.LoadScene(SceneNames.MainMenu);
}
