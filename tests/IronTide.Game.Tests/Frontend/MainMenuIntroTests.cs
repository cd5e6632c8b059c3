/*
 * Checks the main menu in its sliding-dialog form: the entrance of logo and buttons, and the exit
 * dialog raised by the back key and lowered by No. Positions are read from the live transforms
 * after a counted number of frames and compared with the easing curves or the constants in
 * MainMenuEfftecs. While the dialog is up, btnPress is set and blocks Play and the developer page.
 * Start must come first in a test, since it loads the scene and runs the first frame, which
 * already counts towards the tweens.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Tweening;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.MainMenu;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The main menu built with the intro: its entrance tweens and its sliding exit dialog.</summary>
public sealed class MainMenuIntroTests : IDisposable
{
    /// <summary>
    /// Naming the style fixes the presentation, so these tests do not depend on a stored
    /// preference.
    /// </summary>
    private readonly MenuHost _menu = new(catalogue: GameCatalogue.Create(MenuExitStyle.SlidingDialog));

    public void Dispose() => _menu.Dispose();

    private MainMenuEfftecs Intro => _menu.World.FindObjectOfType<MainMenuEfftecs>()!;

    private Transform Named(string name) => _menu.World.Find(name)!.Transform;

    private float DialogY => Named(MainMenuEfftecs.DialogName).LocalPosition.Y;

    /// <summary>Holds the back key for <paramref name="frames"/> frames, then lets it go for one.</summary>
    private void HoldBack(int frames = 1)
    {
        _menu.Host.Hold(Key.Escape);
        _menu.Host.Step(frames);
        _menu.Host.Release(Key.Escape);
        // The release is seen in this extra frame; without it a test would go on with the key's
        // release still pending.
        _menu.Host.Step();
    }

    /// <summary>
    /// Reads the turn about Z from the quaternion, in degrees from -180 to 180. A quarter turn has
    /// Z and W near 0.707 and X and Y at 0, which gives atan2(1, 0), or 90. Whole turns are lost,
    /// so callers compare modulo 360 or count the wraps.
    /// </summary>
    private static float ZAngle(Transform t)
    {
        var q = t.LocalRotation;
        return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Takes off the nearest whole number of turns, which leaves the shortest signed difference:
    /// 350 becomes -10, and 720 becomes 0.
    /// </summary>
    private static float Wrap180(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    [InlineData(80)]
    public void The_entrance_carries_each_piece_to_its_target_on_its_own_curve(int frames)
    {
        float logoStart = MenuLogo.StartX;
        _menu.Start();
        // Start has already run one frame, so one fewer is stepped here to reach the given count.
        _menu.Host.Step(frames - 1);

        float t = frames * _menu.Host.FrameDelta / MainMenuEfftecs.IntroSeconds;
        Assert.Equal(Easing.Interpolate(Ease.Linear, logoStart, MainMenuEfftecs.LogoX, t), Named("logo").LocalPosition.X, 3);
        // The expected angle grows past a full turn while ZAngle stays within 180 either way, so
        // the difference is wrapped before it is held against the tolerance.
        Assert.InRange(Wrap180(MainMenuEfftecs.LogoTurn * t - ZAngle(Named("logo"))), -0.1f, 0.1f);
        Assert.Equal(Easing.Interpolate(Ease.OutBounce, MenuButtonsBuilder.PlayStart.X, MainMenuEfftecs.ButtonsX, t), Named("Play").LocalPosition.X, 3);
        Assert.Equal(Easing.Interpolate(Ease.OutElastic, MenuButtonsBuilder.RateUsStart.X, MainMenuEfftecs.ButtonsX, t), Named("RateUs").LocalPosition.X, 3);
        // Only the named axis moves.
        Assert.Equal(0f, Named("Play").LocalPosition.Y);
        Assert.Equal(0f, Named("logo").LocalPosition.Y);
    }

    [Fact]
    public void After_the_entrance_the_logo_has_made_three_whole_turns_and_every_piece_is_in_place()
    {
        _menu.Start();
        var angles = new List<float>();
        // A hundred frames have to outlast the entrance, because the checks after the loop expect
        // the final positions.
        for (int i = 0; i < 100; i++)
        {
            angles.Add(ZAngle(Named("logo")));
            _menu.Host.Step();
        }

        // Three turns: the angle comes back through 0 three times on its way.
        int turns = angles.Zip(angles.Skip(1)).Count(p => p.First > 90f && p.Second < -90f);
        // A turn is counted where the angle jumps from above 90 to below -90, which happens once
        // per turn as a rising angle passes 180. A logo turning the other way would count none.
        Assert.Equal(3, turns);
        Assert.Equal(0f, ZAngle(Named("logo")), 2);
        Assert.Equal(MainMenuEfftecs.LogoX, Named("logo").LocalPosition.X, 4);
        Assert.Equal(MainMenuEfftecs.ButtonsX, Named("Play").LocalPosition.X, 4);
        Assert.Equal(MainMenuEfftecs.ButtonsX, Named("RateUs").LocalPosition.X, 4);
        Assert.Equal(MainMenuEfftecs.DialogDownY, DialogY);
    }

    [Fact]
    public void The_start_clears_a_pause_left_behind()
    {
        // The pause is set before the menu loads, so it is the menu's start that has to clear it.
        _menu.World.Time.TimeScale = 0f;
        _menu.World.Platform.AudioPaused = true;
        _menu.Start();

        Assert.Equal((1f, false), (_menu.World.Time.TimeScale, _menu.World.Platform.AudioPaused));
    }

    [Fact]
    public void Play_right_after_the_start_loads_level_selection_by_its_lower_case_name_without_click_or_ad()
    {
        // A catalogue in which the lower-case name leads elsewhere than "LevelSelection".
        using var menu = new MenuHost(catalogue: new SceneCatalogue()
            .Register(SceneNames.MainMenu, MainMenuScene.BuilderWith(MenuExitStyle.SlidingDialog))
            .Register(SceneNames.LevelSelection, world => world.CreateObject("Capital"))
            .Register("LowerCaseTarget", world => world.CreateObject("Lower"))
            .Alias(SceneNames.LevelSelectionLowerCase, "LowerCaseTarget"));
        menu.Start();
        menu.Click("PlayButton");
        menu.Host.Step();

        // Each target scene has its own name, so the active scene tells which spelling was asked
        // for.
        Assert.Equal("LowerCaseTarget", menu.ActiveScene);
        Assert.Equal(0, menu.ClickSounds());
        // Nothing was cleared beforehand, so this covers the start of the menu as well as the
        // press.
        Assert.Empty(menu.Ads.Requests);
    }

    [Fact]
    public void While_the_dialog_is_up_play_and_the_developer_page_are_blocked_and_after_no_they_work_again()
    {
        _menu.Start();
        HoldBack();
        Assert.True(Intro.btnPress);

        _menu.Click("PlayButton");
        _menu.Click("MoreAppsButton");
        // A scene load shows up a frame after the click, so this step gives a wrongly accepted
        // Play the chance to be noticed.
        _menu.Host.Step();
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
        Assert.Empty(_menu.Host.Urls.Opened);

        _menu.Click("DialogNoButton");
        // The block lifts with the click itself, while the dialog is still on its way down, so the
        // next clicks need no wait.
        Assert.False(Intro.btnPress);
        _menu.Click("MoreAppsButton");
        Assert.Equal([StoreSettings.DeveloperPageAddress], _menu.Host.Urls.Opened);
        _menu.Click("PlayButton");
        _menu.Host.Step();
        Assert.Equal(SceneNames.LevelSelection, _menu.ActiveScene);
    }

    [Fact]
    public void The_dialog_slides_up_in_half_a_second_while_the_key_is_held_and_down_again_on_no()
    {
        _menu.Start();
        _menu.Host.Step(100);
        _menu.Host.Hold(Key.Escape);
        _menu.Host.Step();
        Assert.True(Intro.btnPress);
        _menu.Host.Release(Key.Escape);
        // Linear: a quarter of a second into the slide, half the way.
        _menu.Host.StepSeconds(MainMenuEfftecs.DialogSeconds / 2f - _menu.Host.FrameDelta);
        // Half of DialogDownY is the midpoint only for a slide that ends at height 0. The wait
        // above is one frame short because the frame that saw the key had already moved the
        // dialog.
        Assert.Equal(MainMenuEfftecs.DialogDownY / 2f, DialogY, 2);
        _menu.Host.StepSeconds(MainMenuEfftecs.DialogSeconds);
        Assert.Equal(MainMenuEfftecs.DialogUpY, DialogY);

        _menu.Click("DialogNoButton");
        _menu.Host.StepSeconds(MainMenuEfftecs.DialogSeconds);
        Assert.Equal(MainMenuEfftecs.DialogDownY, DialogY);
    }

    [Fact]
    public void Holding_the_key_asks_for_the_raise_every_frame_and_it_still_ends_up()
    {
        _menu.Start();
        HoldBack(frames: 40);
        // A slide is still running after forty held frames, and one more slide time has to be
        // enough to bring the dialog to the top.
        Assert.True(_menu.World.System<TweenSystem>().IsTweening(Named(MainMenuEfftecs.DialogName)));
        _menu.Host.StepSeconds(MainMenuEfftecs.DialogSeconds + 0.1f);

        Assert.Equal(MainMenuEfftecs.DialogUpY, DialogY);
        Assert.True(Intro.btnPress);
    }

    [Fact]
    public void No_with_the_dialog_already_down_sends_it_down_again_and_leaves_it_unblocked()
    {
        _menu.Start();
        _menu.Click("DialogNoButton");

        Assert.False(Intro.btnPress);
        // No starts a slide even though the dialog already rests at its lower position, so a tween
        // runs without changing where it ends.
        Assert.True(_menu.World.System<TweenSystem>().IsTweening(Named(MainMenuEfftecs.DialogName)));
        _menu.Host.StepSeconds(1f);
        Assert.Equal(MainMenuEfftecs.DialogDownY, DialogY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yes_quits_whether_or_not_the_dialog_is_up(bool raised)
    {
        _menu.Start();
        if (raised)
        {
            HoldBack();
            _menu.Host.StepSeconds(MainMenuEfftecs.DialogSeconds);
        }
        // The click goes by object name, so it reaches the button even in the row where the dialog
        // was never raised.
        _menu.Click("DialogYesButton");

        Assert.True(_menu.World.Platform.QuitRequested);
        Assert.Equal(0, _menu.ClickSounds());
    }

    [Fact]
    public void Both_exit_presentations_answer_the_back_key_and_only_the_exit_screen_has_an_exit_button()
    {
        // Building a second host resets the game state and ad holder that both share, so this one
        // runs through its steps before _menu is started. Requests are recorded per host and can
        // still be compared at the end.
        using var screen = new MenuHost();
        screen.Start();
        screen.Click("AcceptButton");
        // Drops whatever the start and the consent answer asked for, leaving the back key's
        // requests alone in the list.
        screen.Ads.ClearRequests();
        screen.TapBack();
        Assert.True(screen.Shown("ExitPanel"));
        Assert.True(screen.Shown("ExitButton"));
        Assert.Null(screen.World.FindObjectOfType<MainMenuEfftecs>());

        _menu.Start();
        _menu.Click("AcceptButton");
        _menu.Ads.ClearRequests();
        _menu.TapBack();
        _menu.Host.StepSeconds(MainMenuEfftecs.DialogSeconds);
        Assert.Equal(MainMenuEfftecs.DialogUpY, DialogY);
        Assert.False(_menu.Shown("ExitPanel") || _menu.Shown("ExitButton"));
        // The menu's own back-key step still asks for the exit interstitial, once per release, in both.
        Assert.Equal([6], screen.Interstitials());
        Assert.Equal([6], _menu.Interstitials());
    }
}
