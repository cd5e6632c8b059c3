/*
 * Checks that the pointer is captured exactly while the player is meant to aim: from the start of
 * play until Escape, a panel, a loss of focus or switching the component off frees it. Resuming
 * play or clicking on the open sea takes it again. Each test starts play through the
 * GamePlaySceneRun, changes the simulated input or opens a panel, and then reads Captured. Input
 * takes effect when the host steps, so a change of pointer, button or focus is followed by a step
 * before it is checked.
 */
using System.Numerics;
using IronTide.Engine.Input;
using IronTide.Game.Player;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Player;

/// <summary>When the gameplay scene takes the pointer for aiming and when it gives it back.</summary>
public sealed class PointerLookCaptureTests : IDisposable
{
    /// <summary>
    /// A screen point with no widget over it. If the HUD grew to cover it, the clicks meant to take
    /// the pointer would land on a widget and be ignored.
    /// </summary>
    private static readonly Vector2 OpenSea = new(640f, 500f);

    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    private bool Captured => _run.World.Platform.PointerCaptured;

    private TurretAim Aim => _run.Manager.player.GetComponentInChildren<TurretAim>()!;

    /// <summary>
    /// Moving, pressing and releasing each get a frame of their own, so the press is seen as a new
    /// one at the right place and the button is up again for the next click.
    /// </summary>
    private void ClickOn(Vector2 at)
    {
        _run.Host.Input.PointerPosition = at;
        _run.Host.Step();
        _run.Host.Input.PointerButtonsHeld[0] = true;
        _run.Host.Step();
        _run.Host.Input.PointerButtonsHeld[0] = false;
        _run.Host.Step();
    }

    [Fact]
    public void The_pointer_is_taken_when_play_starts_and_not_while_the_objective_dialog_waits()
    {
        // Half a second with the dialog open shows that the capture waits for play to start and
        // does not come with time.
        _run.StepSeconds(0.5f);
        Assert.False(Captured);

        _run.Play();

        Assert.True(Captured);
    }

    [Fact]
    public void A_freed_pointer_no_longer_aims_and_a_click_on_the_sea_takes_it_again()
    {
        _run.Play();
        _run.FreePointer();

        // This movement while the pointer is free must be dropped, not saved up: after the click
        // the yaw comes from the later 100 alone, not from 300.
        _run.Host.MovePointer(new Vector2(200f, 0f));
        _run.Host.Step();
        Assert.Equal(0f, Aim.Yaw);

        ClickOn(OpenSea);
        Assert.True(Captured);
        _run.Host.MovePointer(new Vector2(100f, 0f));
        _run.Host.Step();
        Assert.Equal(100f * Aim.Sensitivity, Aim.Yaw, 3);
    }

    [Fact]
    public void One_press_of_escape_gives_the_pointer_back_and_pauses()
    {
        _run.Play();
        Assert.True(Captured);

        _run.Host.Tap(Key.Escape);
        // One step must do both: free the pointer and open the pause panel. If releasing the
        // capture used up the key press, the player would need a second one.
        _run.Host.Step();

        Assert.False(Captured);
        Assert.True(_run.Manager.pausePanel.ActiveInHierarchy);
        Assert.Equal(0f, _run.TimeScale);
    }

    [Fact]
    public void A_click_on_a_hud_widget_does_not_take_the_pointer()
    {
        _run.Play();
        _run.FreePointer();
        // The centre of the widget's own rectangle, so the press stays on the button if the layout
        // changes.
        var store = _run.World.Find("StoreButton")!.GetComponent<Engine.UI.Graphic>()!.ScreenRect.Center;

        _run.Host.Input.PointerPosition = store;
        _run.Host.Input.PointerButtonsHeld[0] = true;
        _run.Host.Step();

        Assert.False(Captured);
    }

    /// <summary>
    /// The name "mission dialog" is not a button but selects the branches that call the dialog
    /// script. With null as the second value play resumes through a call and not through a button.
    /// </summary>
    [Theory]
    [InlineData("PauseButton", "ResumeButton")]
    [InlineData("StoreButton", null)]
    [InlineData("mission dialog", null)]
    public void A_panel_taking_over_gives_the_pointer_back_and_play_resuming_takes_it_again(string open, string? close)
    {
        _run.Play();
        if (open == "mission dialog")
        {
            _run.Manager.dialogScript.showObjBox("Hold the line");
            _run.Host.Step();
        }
        else
        {
            _run.Click(open);
        }
        Assert.False(Captured);
        // Time passing under an open panel must not take the pointer back.
        _run.StepSeconds(0.5f);
        Assert.False(Captured);

        if (close is not null)
        {
            _run.Click(close);
        }
        else if (open == "mission dialog")
        {
            _run.Manager.dialogScript.hideDialog();
            _run.Host.Step();
        }
        else
        {
            _run.Manager.resumeGame();
            _run.Host.Step();
        }
        Assert.True(Captured);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Losing_the_focus_gives_the_pointer_back_and_pauses_unless_switched_off(int pauseOnFocusLoss, bool pauses)
    {
        // Stored before play starts, so the choice is in place when the focus goes.
        _run.World.Prefs.SetInt(FocusPause.PrefKey, pauseOnFocusLoss);
        _run.Play();
        _run.Host.Input.HasFocus = false;
        _run.Host.Step();
        Assert.False(Captured);
        Assert.Equal(pauses, _run.Manager.pausePanel.ActiveInHierarchy);

        _run.Host.Input.HasFocus = true;
        // Getting the focus back is not enough to capture again; the player has to act first, in
        // the paused case and in the running one.
        _run.StepSeconds(0.2f);
        Assert.False(Captured);
        Assert.Equal(pauses ? 0f : 1f, _run.TimeScale);

        // Each state has its own way back: the Resume button when the game was paused, a click on
        // the sea when it ran on.
        if (pauses)
        {
            _run.Click("ResumeButton");
        }
        else
        {
            ClickOn(OpenSea);
        }
        Assert.True(Captured);
    }

    [Fact]
    public void Losing_the_focus_while_paused_leaves_the_pause_menu_as_it_is()
    {
        _run.Play();
        _run.Click("PauseButton");
        _run.Host.Input.HasFocus = false;
        _run.Host.Step();
        _run.Host.Input.HasFocus = true;
        _run.Host.Step();

        Assert.True(_run.Manager.pausePanel.ActiveInHierarchy);
        // The one sound belongs to the click on the Pause button. A second would mean that losing
        // the focus had pressed pause again.
        Assert.Equal(1, _run.Host.Audio.Started.Count(e => e.SourceObject == "BtnSound"));
    }

    [Fact]
    public void Switching_the_capture_off_hands_the_pointer_back()
    {
        _run.Play();
        Aim.GetComponent<PointerLookCapture>()!.Enabled = false;

        // No step runs in between, so the pointer has to be freed by the disabling itself and not
        // by a later frame.
        Assert.False(Captured);
    }
}
