/*
 * Drives the keyboard focus ring on the menu, the exit panel and the pause menu, and checks where
 * it starts, what it can reach and what Enter does. Tap sends a key through the host and steps
 * once, after which Focused gives the name under the ring. Most checks use the shared menu host,
 * while the level test builds its own gameplay run.
 */
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Scenes;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The keyboard and pad on the screens: where the ring starts, what it can reach, what Enter presses.</summary>
public sealed class ScreenKeysTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private UiFocus Focus => _menu.World.System<UiSystem>().Focus;

    /// <summary>
    /// Gives null while the ring is hidden, even if the focus still holds an element, so a name
    /// here means the player can see the ring on it.
    /// </summary>
    private string? Focused => Focus.Shown ? Focus.Focused?.GameObject.Name : null;

    private void Tap(Key key, bool shift = false)
    {
        if (shift)
        {
            // Shift has to be down before the key is tapped; the release below also runs when
            // Shift was not held.
            _menu.Host.Hold(Key.LeftShift);
        }
        _menu.Host.Tap(key);
        _menu.Host.Release(Key.LeftShift);
        _menu.Host.Step();
    }

    [Fact]
    public void On_the_menu_Enter_answers_the_consent_then_the_ring_walks_the_menu_and_Enter_presses_what_it_is_on()
    {
        _menu.Start();
        Tap(Key.Tab);
        Assert.Equal("AcceptButton", Focused);
        // One Tab forward and one back return the ring to AcceptButton, so Enter gives consent.
        Tap(Key.Tab);
        Tap(Key.Tab, shift: true);
        Tap(Key.Enter);
        Assert.False(_menu.Consent.privacyPanel.ActiveInHierarchy);

        // The panel it was on is gone: the next key shows the ring on the menu's own first choice.
        Tap(Key.Down);
        Assert.Equal("PlayButton", Focused);
        Tap(Key.Down);
        Assert.NotEqual("PlayButton", Focused);
        // The name is read before Enter, because the scene change takes the button away. A button
        // missing from the switch maps to its own name, and a failure then shows which one was
        // reached.
        string chosen = Focused!;
        Tap(Key.Enter);
        _menu.Host.Step(3);

        Assert.Equal(chosen switch
        {
            "ModeButton" => SceneNames.ModeSelection,
            "CharacterButton" => SceneNames.CharacterSelection,
            "VehicleButton" => SceneNames.VehicleSelection,
            "MissionsButton" => SceneNames.Missions,
            _ => chosen,
        }, _menu.ActiveScene);
    }

    [Fact]
    public void The_exit_screen_holds_the_ring_on_its_answers_and_Enter_with_no_ring_stays()
    {
        _menu.Start();
        Tap(Key.Enter);
        Tap(Key.Escape);
        Assert.True(_menu.Menu.exitPanel.ActiveInHierarchy);

        // Four Tabs over two answers go past the end of the list, so the ring must wrap rather
        // than escape to the menu behind.
        for (int i = 0; i < 4; i++)
        {
            Tap(Key.Tab);
            Assert.Contains(Focused, new[] { "ExitYesButton", "ExitNoButton" });
        }
        // With the ring hidden, Enter must close the panel as staying does, without asking the
        // platform to quit.
        Focus.Hide();
        Tap(Key.Enter);

        Assert.False(_menu.Menu.exitPanel.ActiveInHierarchy);
        Assert.False(_menu.World.Platform.QuitRequested);
    }

    [Fact]
    public void In_a_level_the_keys_aim_while_it_runs_and_walk_the_pause_menu_when_it_is_up()
    {
        using var run = new GamePlaySceneRun(level: 1);
        var focus = run.Ui.Focus;
        run.Play();
        run.Host.Tap(Key.Down);
        run.Host.Step();
        Assert.False(focus.Shown);

        run.Host.Tap(Key.Escape);
        run.Host.Step(2);
        Assert.NotNull(run.World.Find("PausePanel"));
        run.Host.Tap(Key.Down);
        run.Host.Step();
        Assert.Equal("ResumeButton", focus.Focused?.GameObject.Name);
        var pause = run.World.Find("PausePanel")!.Transform;
        Assert.All(focus.Candidates(), c => Assert.True(IsUnder(c.Transform, pause), c.GameObject.Name + " is not on the pause menu"));
    }

    /// <summary>
    /// Climbs the parents starting from the transform itself, so the root counts as under itself;
    /// running out of parents gives false.
    /// </summary>
    private static bool IsUnder(Engine.Core.Transform t, Engine.Core.Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }
}
