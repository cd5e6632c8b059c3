/*
 * Checks the settings panel in its two homes, the main menu and the gameplay pause menu, along
 * with what its switches and reward videos leave behind. A click changes the scene at once and
 * writes a preference, and later scenes or a second host on the same file must read that
 * preference back. Coins arrive by another path: a handler that listens after
 * Settings.ListenerDelay receives the finished video, adds to the stored currency and updates the
 * label. Video tests therefore wait out that delay first.
 */
using IronTide.Engine.Ads;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The settings panel of the menu and of the gameplay scene: the music and shadow switches, the coins and the video that earns them.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private Settings Panel => _menu.World.FindObjectOfType<Settings>()!;

    private AudioSource Music => _menu.World.FindWithTag(MusicPrefab.Tag)!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Each button names the present state, and clicking it leaves that state: MusicOnButton is
    /// visible while music plays, and pressing it mutes.
    /// </summary>
    private (bool On, bool Off) MusicSwitch() => (_menu.Shown("MusicOnButton"), _menu.Shown("MusicOffButton"));

    /// <summary>
    /// ShadowsOffButton is visible while shadows are off, and clicking it turns them on. The first
    /// value of the pair is therefore true when there are no shadows.
    /// </summary>
    private (bool ShadowsOff, bool ShadowsOn) ShadowSwitch() => (_menu.Shown("ShadowsOffButton"), _menu.Shown("ShadowsOnButton"));

    private string Coins => Panel.playerCurrency.Content;

    /// <summary>Starts the menu, answers the consent question when it is asked, and opens the settings panel.</summary>
    private void OpenMenuSettings(MenuHost? host = null)
    {
        // Restart tests pass in their own host; without one the shared host is used. The consent
        // click is conditional because a host whose preferences already hold consent does not show
        // the question.
        var menu = host ?? _menu;
        menu.Start();
        if (menu.Shown("AcceptButton"))
        {
            menu.Click("AcceptButton");
        }
        menu.Click("SettingsButton");
    }

    /// <summary>Opens the gameplay scene's pause menu and its settings panel.</summary>
    private static void OpenGameSettings(MenuHost menu)
    {
        menu.Open(SceneNames.GamePlay);
        menu.Click("DismissButton");
        menu.Click("PauseButton");
        menu.Click("PauseSettingsButton");
    }

    /// <summary>What the shadow setting has done to the gameplay scene: the sun's shadows, the volume, the cameras' layers.</summary>
    private static (LightShadows Sun, bool Volume, bool Layers) GameLook(MenuHost menu)
    {
        // Inactive objects are included because the volume's object is switched off along with the
        // shadows and would otherwise not be found. The last value is true only when no layer is
        // disabled.
        var world = menu.World;
        return (world.System<RenderSettings>().Sun!.Shadows,
            world.FindObjectOfType<PostProcessVolume>(includeInactive: true)!.GameObject.ActiveSelf,
            world.FindObjectsOfType<PostProcessLayer>(includeInactive: true).All(l => l.Enabled));
    }

    /// <summary>Opens the video offer, watches a video to the end and lets its completion arrive.</summary>
    private void WatchVideo()
    {
        _menu.Click("FreeCoinsButton");
        _menu.Click("RewardWatchButton");
        _menu.Host.Step(2);
    }

    [Fact]
    public void A_fresh_install_plays_the_music_and_keeps_shadows_off_in_the_menu_with_a_video_asked_for()
    {
        // The facade asks the SDK for a video only while none is ready.
        _menu.Ads.RewardedAvailable = false;
        OpenMenuSettings();

        Assert.False(Music.Mute);
        Assert.Equal((true, false), MusicSwitch());
        Assert.Equal((true, false), ShadowSwitch());
        // Both preferences hold 1 but mean opposite things: 1 plays the music, while 1 in
        // isShadowActive goes with shadows off.
        Assert.Equal((1, 1), (_menu.Prefs.GetInt(GameConstants.isSoundActive), _menu.Prefs.GetInt(GameConstants.isShadowActive)));
        Assert.Equal("0", Coins);
        Assert.Single(_menu.Ads.RequestsOf(AdRequestKind.LoadRewardedVideo));
    }

    [Fact]
    public void A_fresh_install_runs_the_gameplay_scene_without_shadows_or_post_processing_and_asks_for_no_video()
    {
        OpenGameSettings(_menu);

        Assert.Equal((LightShadows.None, false, false), GameLook(_menu));
        Assert.Equal((true, false), ShadowSwitch());
        Assert.True(Panel.isGP);
        Assert.False(_menu.Shown("FreeCoinsButton"));

        // No handler listens: a video completed now grants nothing.
        _menu.Host.StepSeconds(3f);
        // The video is shown straight through the ad service, since this panel has no coin button
        // to click. The wait before it gives a delayed handler time to attach, if there were one.
        _menu.Ads.RewardedAvailable = true;
        _menu.Ads.ShowRewardedVideo(7);
        _menu.Host.Step(2);
        Assert.False(_menu.Prefs.HasKey(GameConstants.currency));
    }

    [Fact]
    public void The_shadow_switch_in_the_gameplay_scene_reaches_the_sun_the_volume_and_the_layers_both_ways()
    {
        OpenGameSettings(_menu);

        _menu.Click("ShadowsOffButton");
        Assert.Equal((LightShadows.Hard, true, true), GameLook(_menu));
        Assert.Equal((false, true), ShadowSwitch());
        // Turning shadows on stores 0. The default of -1 keeps a missing key from passing as that
        // 0.
        Assert.Equal(0, _menu.Prefs.GetInt(GameConstants.isShadowActive, -1));

        _menu.Click("ShadowsOnButton");
        Assert.Equal((LightShadows.None, false, false), GameLook(_menu));
        Assert.Equal(1, _menu.Prefs.GetInt(GameConstants.isShadowActive, -1));
    }

    [Fact]
    public void Muted_music_stays_muted_after_leaving_the_menu_and_coming_back()
    {
        OpenMenuSettings();
        _menu.Click("MusicOnButton");
        Assert.True(Music.Mute);
        Assert.Equal((false, true), MusicSwitch());

        _menu.Click("SettingsCloseButton");
        // Music is checked on the mode screen as well as back on the menu, so the mute must hold
        // across both scene changes and not only when the settings panel opens again.
        _menu.Click("ModeButton");
        _menu.Host.Step();
        Assert.True(Music.Mute);
        _menu.Click("MainMenuButton");
        _menu.Host.Step();
        _menu.Click("SettingsButton");

        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
        Assert.True(Music.Mute);
        Assert.Equal((false, true), MusicSwitch());
    }

    [Fact]
    public void The_switches_survive_a_restart_and_apply_in_the_gameplay_scene()
    {
        // Using declarations are disposed in reverse order, so the second host is closed before
        // the folder holding its file is deleted.
        using var file = new PrefsFile();
        // The first host lives in its own block so that it has quit and been disposed before the
        // file is opened again.
        using (var first = new MenuHost(file.Open()))
        {
            OpenMenuSettings(first);
            first.Click("MusicOnButton");
            first.Click("ShadowsOffButton");
            first.Host.Quit();
        }

        using var second = new MenuHost(file.Open());
        second.Start();
        Assert.True(second.World.FindWithTag(MusicPrefab.Tag)!.GetComponent<AudioSource>()!.Mute);
        OpenGameSettings(second);
        Assert.True(second.World.FindWithTag(MusicPrefab.Tag)!.GetComponent<AudioSource>()!.Mute);
        Assert.Equal((LightShadows.Hard, true, true), GameLook(second));
        Assert.Equal((false, true), (second.Shown("ShadowsOffButton"), second.Shown("ShadowsOnButton")));
    }

    [Fact]
    public void A_screen_without_a_settings_panel_starts_its_music_muted_when_it_was_switched_off()
    {
        // Set before the scene opens, because the check is on how the music starts, not on a
        // switch made later.
        _menu.Prefs.SetInt(GameConstants.isSoundActive, 0);
        _menu.Open(SceneNames.CharacterSelection);

        Assert.True(Music.Mute);
    }

    [Fact]
    public void Three_videos_in_one_visit_add_600_coins_in_three_saved_steps_of_200()
    {
        OpenMenuSettings();
        _menu.Host.StepSeconds(Settings.ListenerDelay);
        // Stored amount, label and saved state are recorded after each video, so a late save or a
        // single lump of 600 would show up even though the final total was right.
        var seen = new List<(float Stored, string Label, bool Saved)>();
        for (int i = 0; i < 3; i++)
        {
            WatchVideo();
            Assert.False(_menu.Shown("ConfirmPanel"));
            seen.Add((_menu.Prefs.GetFloat(GameConstants.currency), Coins, !_menu.Prefs.HasUnsavedChanges));
            // The delay is waited out again before the next video, so the handler is listening in
            // every round.
            _menu.Host.StepSeconds(Settings.ListenerDelay);
        }

        Assert.Equal([(200f, "200", true), (400f, "400", true), (600f, "600", true)], seen);
        Assert.Equal(3, _menu.Ads.RequestsOf(AdRequestKind.ShowRewardedVideo).Count);
    }

    [Fact]
    public void Coins_earned_are_read_back_after_a_restart()
    {
        using var file = new PrefsFile();
        using (var first = new MenuHost(file.Open()))
        {
            OpenMenuSettings(first);
            first.Host.StepSeconds(Settings.ListenerDelay);
            first.Click("FreeCoinsButton");
            first.Click("RewardWatchButton");
            // Quit is not called here, unlike in the switches test: the steps deliver the reward,
            // and the coins must be found in the file afterwards.
            first.Host.Step(2);
        }

        var reopened = file.Open();
        // Read from the reopened store before a second host uses it, which separates what was
        // saved from what the label later shows.
        Assert.Equal(200f, reopened.GetFloat(GameConstants.currency));
        using var second = new MenuHost(reopened);
        OpenMenuSettings(second);
        Assert.Equal("200", second.World.FindObjectOfType<Settings>()!.playerCurrency.Content);
    }

    [Fact]
    public void With_no_video_ready_the_offer_says_so_and_grants_nothing()
    {
        OpenMenuSettings();
        _menu.Host.StepSeconds(Settings.ListenerDelay);
        // Withdrawn only after the panel is open and the delay has passed, so the missing video is
        // the sole reason for the refusal. The offer then stays open with its message, whereas a
        // watched video closes it.
        _menu.Ads.RewardedAvailable = false;
        WatchVideo();

        Assert.Equal("No Reward At the Moment Or No Internet!", Panel.rewardText.Content);
        Assert.True(_menu.Shown("ConfirmPanel"));
        Assert.Empty(_menu.Ads.RequestsOf(AdRequestKind.ShowRewardedVideo));
        Assert.Equal("0", Coins);
    }

    [Fact]
    public void Closing_the_menu_drops_the_reward_handler()
    {
        OpenMenuSettings();
        // Letting the delay pass first makes sure there is a handler to drop; leaving earlier
        // would only test one that had not yet attached.
        _menu.Host.StepSeconds(Settings.ListenerDelay);
        _menu.Click("ModeButton");
        _menu.Host.Step();

        _menu.Ads.ShowRewardedVideo(7);
        _menu.Host.Step(2);
        Assert.False(_menu.Prefs.HasKey(GameConstants.currency));
    }

    /// <summary>
    /// The halves show the rounding rule: 0.5 goes down to 0 and 1.5 up to 2, while 2.5 goes down
    /// to 2 and 3.5 up to 4. The 199.6 row is ordinary rounding to 200.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "0")]
    [InlineData(0.5f, "0")]
    [InlineData(1.5f, "2")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(199.6f, "200")]
    public void The_label_shows_the_nearest_whole_number_a_half_going_to_the_even_one(float stored, string label)
    {
        _menu.Prefs.SetFloat(GameConstants.currency, stored);
        OpenMenuSettings();

        Assert.Equal(label, Coins);
    }

    [Fact]
    public void The_music_switch_without_a_music_holder_still_remembers_the_choice()
    {
        var world = _menu.World;
        // The component is built by hand in a world where the menu was not started, so no music
        // object exists. Its button pair must be filled in first, with the on button at index 0
        // and the off button at index 1, because toggleSound shows one and hides the other.
        var settings = world.CreateObject("Settings").AddComponent<Settings>();
        settings.soundBtn = [world.CreateObject("On"), world.CreateObject("Off")];

        settings.toggleSound(false);

        Assert.Null(world.FindWithTag(MusicPrefab.Tag));
        Assert.Equal(0, _menu.Prefs.GetInt(GameConstants.isSoundActive, -1));
        Assert.Equal((false, true), (settings.soundBtn[0].ActiveSelf, settings.soundBtn[1].ActiveSelf));
    }
}
