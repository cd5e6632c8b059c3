using IronTide.Engine.Audio;
using IronTide.Engine.Core;

namespace IronTide.Game.Frontend;

/// <summary>How the front end's screens lead on: the button's click, then the next scene loaded by name.</summary>
public static class ScreenChange
{
    public static void ClickTo(this Component screen, AudioSource click, string scene)
    {
        click.Play();
        screen.Scenes.LoadScene(scene);
    }
}
