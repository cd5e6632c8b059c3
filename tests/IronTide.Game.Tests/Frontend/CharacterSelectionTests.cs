/*
 * Runs the character screen in the real front-end scene, by button clicks, by keys and now and
 * then by direct calls to CharacterSelection. Most tests open the scene, move the carousel with
 * Step, and compare the visible model, the lock, select and unlock controls, the click sounds and
 * the log. Choices are checked in GameConstants.activeCharacter and unlocks in the preferences.
 * The carousel counts from 1 and starts at 1 on each opening, so the number of Next clicks fixes
 * which captain is on show.
 */
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The character screen of the game: its carousel of four captains, their locks and the free unlock of the second.</summary>
public sealed class CharacterSelectionTests : IDisposable
{
    /// <summary>
    /// Ordered by captain number, so captain n is at index n - 1.
    /// </summary>
    private static readonly string[] Models = ["Captain1", "Captain2", "Captain3", "Captain4"];

    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Looked up on each use because every Open loads the scene anew with a new controller; it
    /// finds one only while the character scene is loaded.
    /// </summary>
    private CharacterSelection Screen => _menu.World.FindObjectOfType<CharacterSelection>()!;

    private void Open() => _menu.Open(SceneNames.CharacterSelection);

    /// <summary>The captain models drawn now (the fourth shows itself inside its entry).</summary>
    private List<string> ModelsShown() => Models.Where(_menu.Shown).ToList();

    /// <summary>
    /// Read as (lock, select, unlock): an available captain gives (false, true, false) and a locked
    /// one at rest gives (true, false, true).
    /// </summary>
    private (bool Lock, bool Select, bool Unlock) Controls() =>
        (_menu.Shown("LockImg"), _menu.Shown("SelectButton"), _menu.Shown("UnlockButton"));

    private string NameShown() => _menu.World.Find("NamePlate")!.GetComponentInChildren<Text>()!.Content;

    /// <summary>
    /// The trailing space in each prefix limits the match to step lines such as "next 2"; the list
    /// is oldest first and includes the line logged on opening.
    /// </summary>
    private List<string> StepLines() =>
        _menu.Host.Log.Capture.Select(l => l.Text).Where(t => t.StartsWith("next ", StringComparison.Ordinal) || t.StartsWith("prev ", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Each word gets "Button" appended, so "Next Unlock" clicks NextButton and then UnlockButton,
    /// with a frame stepped for each.
    /// </summary>
    private void Step(string clicks)
    {
        foreach (var click in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _menu.Click(click + "Button");
        }
    }

    [Fact]
    public void The_screen_opens_on_the_first_captain_whatever_was_chosen_before_with_a_click_and_its_log_line()
    {
        // A stored 3 differs from the opening 1, so the test can tell that the screen neither
        // starts from the stored captain nor overwrites it just by opening.
        GameConstants.activeCharacter = 3;
        Open();

        Assert.Equal(1, Screen.currentCharacter);
        Assert.Equal(["Captain1"], ModelsShown());
        Assert.Equal((false, true, false), Controls());
        Assert.Equal(["next 1"], StepLines());
        Assert.Equal(1, _menu.ClickSounds());
        Assert.Equal("CAPTAIN REED", NameShown());
        Assert.Equal(3, GameConstants.activeCharacter);
    }

    [Theory]
    [InlineData("Next", 2, "next 2")]
    [InlineData("Next Next", 3, "next 3")]
    [InlineData("Next Next Next", 4, "next 4")]
    [InlineData("Next Next Next Next", 1, "next 1")]
    [InlineData("Prev", 4, "prev 4")]
    [InlineData("Prev Prev", 3, "prev 3")]
    [InlineData("Next Prev", 1, "prev 1")]
    public void The_carousel_steps_both_ways_over_its_four_captains_and_wraps_at_both_ends(string clicks, int expected, string line)
    {
        Open();
        Step(clicks);

        Assert.Equal(expected, Screen.currentCharacter);
        Assert.Equal(line, StepLines()[^1]);
        Assert.Equal([Models[expected - 1]], ModelsShown());
        // Every step clicks, as the opening did.
        Assert.Equal(1 + clicks.Split(' ').Length, _menu.ClickSounds());
    }

    [Fact]
    public void The_fourth_captain_is_none_of_the_three_switched_models_and_shows_himself_locked_by_the_third_key()
    {
        Open();
        Step("Prev");

        // The first three models are switched by the controller and the fourth is not, so his
        // entry is active whichever captain is on show. That is why visibility is asked of
        // "Captain4" separately from the entry's own active flag.
        Assert.All(Screen.characters.Take(3), model => Assert.False(model.ActiveSelf));
        Assert.True(Screen.characters[3].ActiveSelf);
        Assert.Equal(["Captain4"], ModelsShown());
        Assert.Equal((true, false, true), Controls());
        Assert.Equal("ADMIRAL STERLING", NameShown());
    }

    [Theory]
    [InlineData(2, "car1")]
    [InlineData(3, "car2")]
    [InlineData(4, "car3")]
    public void A_locked_captain_is_available_once_his_saved_key_holds_1_and_only_then(int character, string key)
    {
        // The value 2 shows that the key is compared with exactly 1 and not merely tested for
        // being non-zero.
        foreach (var (stored, available) in new[] { (0, false), (2, false), (1, true) })
        {
            _menu.Prefs.SetInt(key, stored);
            Open();
            // Each pass reopens the screen, which returns to captain 1, so character - 1 steps
            // reach the wanted one: two for captain 3.
            Step(string.Join(' ', Enumerable.Repeat("Next", character - 1)));

            Assert.Equal((!available, available, !available), Controls());
        }
    }

    [Fact]
    public void A_fresh_install_offers_the_second_captain_free_and_the_unlock_is_saved_at_once_and_holds_after_a_restart()
    {
        using var file = new PrefsFile();
        using (var first = new MenuHost(file.Open()))
        {
            first.Open(SceneNames.CharacterSelection);
            first.Click("NextButton");
            Assert.Equal((true, false, true), (first.Shown("LockImg"), first.Shown("SelectButton"), first.Shown("UnlockButton")));

            first.Click("UnlockButton");
            Assert.True(first.Shown("ConfirmationPanel"));
            // The lock is hidden while the confirmation is up, though nothing is unlocked yet;
            // declining has to bring it back.
            Assert.False(first.Shown("LockImg"));

            first.Click("ConfirmUnlockButton");
            Assert.Equal((false, false, true, false), (first.Shown("ConfirmationPanel"), first.Shown("LockImg"),
                first.Shown("SelectButton"), first.Shown("UnlockButton")));
            // On disk before the run ends.
            Assert.Equal(1, file.Open().GetInt(GameConstants.car1));
        }

        // This host has its own preferences opened from the same file, so an available captain
        // here means that the unlock was read back from it.
        using var second = new MenuHost(file.Open());
        second.Open(SceneNames.CharacterSelection);
        second.Click("NextButton");
        Assert.Equal((false, true, false), (second.Shown("LockImg"), second.Shown("SelectButton"), second.Shown("UnlockButton")));
    }

    [Fact]
    public void Not_now_closes_the_confirmation_brings_the_lock_back_and_stores_nothing()
    {
        Open();
        Step("Next Unlock");
        _menu.Click("ConfirmCancelButton");

        Assert.False(_menu.Shown("ConfirmationPanel"));
        Assert.Equal((true, false, true), Controls());
        Assert.False(_menu.Prefs.HasKey(GameConstants.car1));
    }

    [Theory]
    [InlineData(3, "CompletionPanel")]
    [InlineData(4, "CompletionPanel2")]
    public void The_third_and_fourth_captains_have_a_note_and_no_unlock(int character, string panel)
    {
        Open();
        Step(string.Join(' ', Enumerable.Repeat("Next", character - 1)));
        _menu.Click("UnlockButton");
        Assert.True(_menu.Shown(panel));
        Assert.False(_menu.Shown("LockImg"));

        _menu.Click(panel + "OkButton");
        Assert.False(_menu.Shown(panel));
        Assert.Equal((true, false, true), Controls());

        // Stepping away and back redraws the captain, which shows that dismissing the note left
        // him locked. For captain 4 the path is 4, 1 by wrapping, then 4 again.
        Step("Next Prev");
        Assert.Equal((character, true), (Screen.currentCharacter, _menu.Shown("LockImg")));
        Assert.False(_menu.Prefs.HasKey(GameConstants.car2) || _menu.Prefs.HasKey(GameConstants.car3));
    }

    [Fact]
    public void Unlock_on_the_first_captain_opens_nothing()
    {
        Open();
        // Called directly because the unlock button is hidden on the first captain.
        Screen.unlockCharacter();
        _menu.Host.Step();

        Assert.False(_menu.Shown("ConfirmationPanel") || _menu.Shown("CompletionPanel") || _menu.Shown("CompletionPanel2"));
        Assert.Equal((false, true, false), Controls());
    }

    [Fact]
    public void Select_stores_the_captain_on_show_and_opens_level_selection_without_an_ad()
    {
        // The key car1 belongs to the second captain, so presetting it makes the select button
        // available after one Next.
        _menu.Prefs.SetInt(GameConstants.car1, 1);
        Open();
        Step("Next Select");
        // One more frame lets the scene change asked for by the click finish before the active
        // scene is read.
        _menu.Host.Step();

        Assert.Equal(2, GameConstants.activeCharacter);
        Assert.Equal(SceneNames.LevelSelection, _menu.ActiveScene);
        // One sound for the opening, one for Next and one for Select.
        Assert.Equal(3, _menu.ClickSounds());
        Assert.Empty(_menu.Interstitials());
    }

    [Fact]
    public void The_menu_button_leaves_the_stored_captain_as_it_was()
    {
        GameConstants.activeCharacter = 2;
        Open();
        // Prev wraps from 1 to 4, so the captain on show differs from the stored 2 when the screen
        // is left.
        Step("Prev MainMenu");
        _menu.Host.Step();

        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
        Assert.Equal(2, GameConstants.activeCharacter);
    }

    [Fact]
    public void The_lock_only_hides_the_select_button_the_operation_itself_stores_a_locked_captain()
    {
        Open();
        Step("Next Next");
        // The select button is hidden for a locked captain, so the method is called directly; it
        // stores the number on show without looking at the lock.
        Screen.toLevelSelection();
        _menu.Host.Step();

        Assert.Equal(3, GameConstants.activeCharacter);
    }

    [Fact]
    public void Right_and_left_step_the_carousel_and_enter_selects_the_captain_on_show()
    {
        Open();
        // The keys lead from 1 to 2, back to 1, round to 4 and forward to 1, which covers the wrap
        // in both directions before Enter selects.
        _menu.TapKey(Key.Right);
        Assert.Equal(2, Screen.currentCharacter);
        _menu.TapKey(Key.Left);
        _menu.TapKey(Key.Left);
        Assert.Equal(4, Screen.currentCharacter);
        _menu.TapKey(Key.Right);

        _menu.TapKey(Key.Enter);
        Assert.Equal(SceneNames.LevelSelection, _menu.ActiveScene);
        Assert.Equal(1, GameConstants.activeCharacter);
    }

    [Fact]
    public void Enter_on_a_locked_captain_asks_first_then_unlocks_then_selects()
    {
        Open();
        _menu.TapKey(Key.Right);

        _menu.TapKey(Key.Enter);
        Assert.True(_menu.Shown("ConfirmationPanel"));
        // The carousel rests while the panel is up.
        _menu.TapKey(Key.Right);
        Assert.Equal(2, Screen.currentCharacter);

        // Enter acts on the current state: the first press opened the confirmation, this one
        // confirms it, and the next selects the captain now unlocked.
        _menu.TapKey(Key.Enter);
        Assert.Equal(1, _menu.Prefs.GetInt(GameConstants.car1));
        Assert.Equal((false, true, false), Controls());

        _menu.TapKey(Key.Enter);
        Assert.Equal((SceneNames.LevelSelection, 2), (_menu.ActiveScene, GameConstants.activeCharacter));
    }

    [Fact]
    public void Escape_closes_an_open_panel_first_then_goes_back_to_the_menu_without_opening_its_exit_screen()
    {
        GameConstants.policyPanelOn = true;
        Open();
        _menu.TapKey(Key.Right);
        _menu.TapKey(Key.Enter);

        _menu.TapKey(Key.Escape);
        Assert.False(_menu.Shown("ConfirmationPanel"));
        Assert.True(_menu.Shown("LockImg"));
        Assert.Equal(SceneNames.CharacterSelection, _menu.ActiveScene);

        _menu.TapKey(Key.Escape);
        // The extra frames on the menu would reveal the same key press being taken a second time
        // there, where the back key can open the exit screen.
        _menu.Host.Step(3);
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
        Assert.False(_menu.Shown("ExitPanel"));
        Assert.Empty(_menu.Interstitials());
    }
}
