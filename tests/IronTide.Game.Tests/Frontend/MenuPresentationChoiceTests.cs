/*
 * Checks that the stored menu preference decides between the intro with its sliding dialog and the
 * exit screen, and that it is read anew at each load of the menu. Passing null as the menu exit
 * leaves the decision to that preference.
 */
using IronTide.Engine.Prefs;
using IronTide.Game.Frontend;
using IronTide.Game.Options;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.MainMenu;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The game's own catalogue builds the main menu the way the player chose in the preferences, at each visit.</summary>
public sealed class MenuPresentationChoiceTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void The_saved_choice_picks_the_intro_or_the_exit_screen(int? saved, bool intro)
    {
        var prefs = new MemoryPreferences();
        // A null row writes nothing and stands for a player who never chose. The 7 shows that a
        // value other than 1 gives the exit screen too.
        if (saved is { } value)
        {
            prefs.SetInt(GameOptions.MenuIntroRule.Key, value);
        }
        using var menu = new MenuHost(prefs, GameCatalogue.Create(menuExit: null)).Start();
        Assert.Equal(intro, menu.World.FindObjectOfType<MainMenuEfftecs>() is not null);
        Assert.Equal(!intro, menu.World.Find("ExitButton") is not null);
    }

    [Fact]
    public void A_changed_choice_shows_on_the_next_visit_to_the_menu()
    {
        var prefs = new MemoryPreferences();
        using var menu = new MenuHost(prefs, GameCatalogue.Create(menuExit: null)).Start();
        // Changed while the menu is already built, so the intro can appear only through the second
        // load.
        menu.World.System<GameOptions>().MenuIntro = true;
        menu.Open(SceneNames.MainMenu);
        Assert.NotNull(menu.World.FindObjectOfType<MainMenuEfftecs>());
    }
}
