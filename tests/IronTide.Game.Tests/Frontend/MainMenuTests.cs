/*
 * Checks the main menu in its default form: the stock seeded at first start, the physics made
 * ahead of the first battle, and what each button and the back key do. Most tests go through
 * StartAccepted, because the consent question blocks the back key until it is answered. They then
 * click by name, step frames and compare the recorded interstitials, opened links, click sounds
 * and active scene. Interstitials appear as placement indices: 1 for the play buttons, 6 for the
 * exit screen.
 */
using IronTide.Engine.Input;
using IronTide.Engine.Physics;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// Leaves a preference unwritten. Zero cannot serve, because a stored 0 is a real value that
    /// the seeding has to keep.
    /// </summary>
    private const int Absent = int.MinValue;

    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>Starts the menu and answers the consent question, so the menu itself is reachable.</summary>
    private void StartAccepted()
    {
        _menu.Start();
        _menu.Click("AcceptButton");
        // Clears the ad requests of the start and the answer, so later checks see those of the
        // tested action. Click sounds are not cleared; the counts hold because accepting makes
        // none.
        _menu.Ads.ClearRequests();
    }

    [Theory]
    [InlineData(Absent, Absent, Absent, 1, 3, 2)]
    [InlineData(5, 0, 7, 5, 0, 7)]
    [InlineData(Absent, 0, Absent, 1, 0, 2)]
    [InlineData(3, Absent, 0, 3, 3, 0)]
    public void The_first_start_seeds_the_stock_without_overwriting_stored_values(
        int unlocked, int rockets, int packs, int expectedUnlocked, int expectedRockets, int expectedPacks)
    {
        GameConstants.ResetToInitialValues();
        // The keys are spelled out here but read back through GameConstants below, so the test
        // also ties those names to the stored keys. Each is seeded on its own: with just 0 rockets
        // stored, the result is 1 level, 0 rockets and 2 packs.
        foreach (var (key, value) in new[] { ("unlockedLevels", unlocked), ("rocketCount", rockets), ("healthPacks", packs) })
        {
            if (value != Absent)
            {
                _menu.Prefs.SetInt(key, value);
            }
        }
        _menu.Start();

        // The fallback of -1 is no expected value, so a key that was never written fails the
        // check.
        Assert.Equal((expectedUnlocked, expectedRockets, expectedPacks),
            (_menu.Prefs.GetInt(GameConstants.unlockedLevels, -1), _menu.Prefs.GetInt(GameConstants.rocketCount, -1),
                _menu.Prefs.GetInt(GameConstants.healthPacks, -1)));
    }

    // Made behind the menu's first picture, never during it, and the first sea battle after the menu
    // then plays on that physics with its bodies in it.
    [Fact]
    public void The_menu_makes_the_physics_after_its_first_frame_and_the_sea_battle_uses_it()
    {
        _menu.Start();
        // Start has already run one frame, and the physics must still be missing after it. The
        // next step brings it, with no bodies.
        Assert.Null(_menu.World.GetSystem<PhysicsWorld>());

        _menu.Host.Step();
        var physics = _menu.World.GetSystem<PhysicsWorld>();
        Assert.NotNull(physics);
        Assert.Equal(0, physics.BodyCount);

        _menu.Host.Step(30);
        _menu.Host.LoadScene(SceneNames.GamePlay);
        _menu.Host.Step(5);
        // The same instance has to survive the scene change; a second one would mean the early
        // work was wasted and done again in the battle.
        Assert.Same(physics, _menu.World.GetSystem<PhysicsWorld>());
        Assert.True(physics.BodyCount > 0);
    }

    [Fact]
    public void Coming_back_from_a_paused_level_restores_game_time_and_sound()
    {
        _menu.World.Time.TimeScale = 0f;
        _menu.World.Platform.AudioPaused = true;
        _menu.Start();

        Assert.Equal(1f, _menu.World.Time.TimeScale);
        Assert.False(_menu.World.Platform.AudioPaused);
    }

    // The character screen clicks once more as it opens: its start steps to the first character.
    [Theory]
    [InlineData("PlayButton", SceneNames.LevelSelection, 1)]
    [InlineData("ModeButton", SceneNames.ModeSelection, 1)]
    [InlineData("CharacterButton", SceneNames.CharacterSelection, 2)]
    [InlineData("VehicleButton", SceneNames.VehicleSelection, 1)]
    public void A_play_button_clicks_requests_the_play_interstitial_and_loads_its_screen(string button, string scene, int clicks)
    {
        StartAccepted();
        _menu.Click(button);
        // The click takes one frame and the scene it asks for is loaded in the next, so the active
        // scene is read after this step.
        _menu.Host.Step();

        Assert.Equal([1], _menu.Interstitials());
        Assert.Equal(scene, _menu.ActiveScene);
        Assert.Equal(clicks, _menu.ClickSounds());
    }

    [Theory]
    [InlineData("RateUsButton", "rateUs")]
    [InlineData("MoreAppsButton", "moreApps")]
    public void The_store_buttons_open_their_pages_without_an_ad(string button, string link)
    {
        StartAccepted();
        _menu.Click(button);

        // The row carries a short name for the link, and the address itself is looked up when the
        // test runs.
        var expected = link == "rateUs" ? GameConstants.rateUsLink : GameConstants.moreAppsLink;
        Assert.Equal([expected], _menu.Host.Urls.Opened);
        Assert.Empty(_menu.Interstitials());
        Assert.Equal(1, _menu.ClickSounds());
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
    }

    [Fact]
    public void The_rate_link_is_the_store_page_of_this_app()
    {
        Assert.Equal(StoreSettings.AppDetailsAddress + StoreSettings.PackageName, GameConstants.rateUsLink);
        Assert.Equal(StoreSettings.MoreAppsAddress, GameConstants.moreAppsLink);
    }

    [Fact]
    public void Marketing_only_clicks()
    {
        StartAccepted();
        // Called on the menu component directly. The check for ads covers requests of every kind,
        // not interstitials alone.
        _menu.Menu.Marketing();
        _menu.Host.Step();

        Assert.Equal(1, _menu.ClickSounds());
        Assert.Empty(_menu.Ads.Requests);
        Assert.Empty(_menu.Host.Urls.Opened);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_consent_question_is_open()
    {
        _menu.Start();
        // The question is left unanswered on purpose, hence Start and not StartAccepted.
        _menu.TapBack();

        Assert.Empty(_menu.Interstitials());
        Assert.False(_menu.Shown("ExitPanel"));
    }

    [Fact]
    public void The_back_key_opens_the_exit_screen_with_an_ad_on_release_and_closes_it_again()
    {
        StartAccepted();
        _menu.Host.Hold(Key.Escape);
        // Five frames with the key down must bring neither ad nor panel, since the menu acts on
        // the release.
        _menu.Host.Step(5);
        Assert.Empty(_menu.Interstitials());
        Assert.False(_menu.Shown("ExitPanel"));

        _menu.Host.Release(Key.Escape);
        // Several frames follow the release, so an ad asked for again in each frame would show as
        // a longer list.
        _menu.Host.Step(3);
        Assert.Equal([6], _menu.Interstitials());
        Assert.True(_menu.Shown("ExitPanel"));

        _menu.TapBack();
        _menu.Host.Step();
        // The list is still the single 6 from opening: closing the screen with the same key asks
        // for no second ad.
        Assert.Equal([6], _menu.Interstitials());
        Assert.False(_menu.Shown("ExitPanel"));
        Assert.False(_menu.World.Platform.QuitRequested);
    }

    [Fact]
    public void The_exit_screen_stays_or_quits_without_a_click()
    {
        StartAccepted();
        _menu.TapBack();
        _menu.Click("ExitNoButton");
        Assert.False(_menu.Shown("ExitPanel"));
        Assert.False(_menu.World.Platform.QuitRequested);

        _menu.Click("ExitButton");
        _menu.Click("ExitYesButton");
        Assert.True(_menu.World.Platform.QuitRequested);
        // The count runs over the whole test, so the back key, No, the exit button and Yes are all
        // silent.
        Assert.Equal(0, _menu.ClickSounds());
    }

    [Fact]
    public void The_store_shows_one_pack_view_at_a_time_and_reports_being_shown()
    {
        StartAccepted();
        _menu.Click("StoreButton");
        Assert.True(_menu.Shown("StorePanel"));
        // The medical pack view is the one shown when the store opens. Both views are compared as
        // a pair, so two shown together or none at all would fail.
        Assert.Equal((true, false), (_menu.Shown("MediKitPack"), _menu.Shown("MissilePack")));

        _menu.Click("MissileTab");
        Assert.Equal((false, true), (_menu.Shown("MediKitPack"), _menu.Shown("MissilePack")));
        _menu.Click("MediKitTab");
        Assert.Equal((true, false), (_menu.Shown("MediKitPack"), _menu.Shown("MissilePack")));

        _menu.Click("StoreCloseButton");
        Assert.False(_menu.Shown("StorePanel"));
        // One click each for opening the store, the two tabs and closing it.
        Assert.Equal(4, _menu.ClickSounds());
        var screenLines = _menu.Host.Log.Capture.Select(l => l.Text).Where(t => t.StartsWith("Screen ", StringComparison.Ordinal));
        // Switching tabs adds no line, so one opening and one closing leave exactly this pair.
        Assert.Equal(["Screen Enabled", "Screen Disabled"], screenLines);
    }
}
