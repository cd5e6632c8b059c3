/*
 * Runs whole scenes without a display and checks that photo mode stops time, swaps the camera and
 * hides the HUD, then undoes all of it on leaving. The battle tests share the run in _run, where
 * Play gets past the briefing and Tap presses a key and steps a frame. The street missions build
 * their own host instead. State is read through properties that search the world again on every
 * use, so they show the current camera, bullets and HUD rather than those of an earlier frame.
 */
using IronTide.Engine.Input;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Cameras;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Cameras;

/// <summary>Photo mode in a sea battle: when it may start, what it stops and hides, and that leaving puts everything back.</summary>
public sealed class PhotoModeTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 7);

    public void Dispose() => _run.Dispose();

    private PhotoMode Photo => _run.World.FindObjectOfType<PhotoMode>()!;

    /// <summary>
    /// Looked up at every read, since entering and leaving photo mode changes which camera is the
    /// main one.
    /// </summary>
    private Camera? MainCamera => Camera.Main(_run.World);

    private bool HudShown => _run.Manager.mainCanvas.GetComponent<Canvas>()!.IsVisible;

    private int Bullets => _run.World.FindGameObjectsWithTag(ProjectilePrefabs.BulletTag).Count;

    /// <summary>
    /// The step after the tap is needed: the game reacts to the key only when a frame runs.
    /// </summary>
    private void Tap(Key key)
    {
        _run.Host.Tap(key);
        _run.Host.Step();
    }

    /// <summary>
    /// The row with 0.37 shows that the earlier time scale is remembered; a plain reset to 1 would
    /// pass the other two.
    /// </summary>
    [Theory]
    [InlineData("F8", 1f)]
    [InlineData("Escape", 1f)]
    [InlineData("PadB", 0.37f)]
    public void Leaving_puts_back_the_time_scale_the_hud_and_the_gun_camera(string leaveBy, float timeScale)
    {
        _run.Play();
        _run.World.Time.TimeScale = timeScale;
        // Taken before entering, so the check after leaving can ask for this very camera and not
        // just one like it.
        var gunCamera = MainCamera;

        Tap(Key.F8);
        Assert.True(Photo.Active);
        Assert.Equal(0f, _run.TimeScale);
        Assert.False(HudShown);
        Assert.False(_run.Manager.miniMapCanvas.GetComponent<Canvas>()!.IsVisible);
        Assert.True(Photo.Hint.IsVisible);
        Assert.Equal("PhotoCamera", MainCamera!.GameObject.Name);

        switch (leaveBy)
        {
            case "F8":
                Tap(Key.F8);
                break;
            case "Escape":
                Tap(Key.Escape);
                break;
            default:
                // The pad button is held for one frame and then let go, so it counts as a single
                // press; the two extra frames would reveal a late reaction.
                _run.Host.Input.GamepadButtonsHeld.Add(GamepadButton.East);
                _run.Host.Step();
                _run.Host.Input.GamepadButtonsHeld.Remove(GamepadButton.East);
                _run.Host.Step(2);
                break;
        }

        Assert.False(Photo.Active);
        Assert.Equal(timeScale, _run.TimeScale);
        Assert.True(HudShown);
        Assert.False(Photo.Hint.IsVisible);
        Assert.Same(gunCamera, MainCamera);
        // The back key that left photo mode does not also pause the battle.
        Assert.Null(_run.World.Find("PausePanel"));
    }

    [Fact]
    public void The_free_camera_flies_on_real_time_while_the_turret_neither_aims_nor_fires()
    {
        _run.Play();
        var turret = _run.World.FindObjectOfType<TurretAim>()!;
        Tap(Key.F8);
        var start = MainCamera!.Transform.Position;
        float yaw = turret.Yaw;
        int bullets = Bullets;

        // Up moves the camera and Space is the fire key, so one run of 60 frames shows the camera
        // flying while the gun stays silent. The time scale is 0 meanwhile, so the movement cannot
        // come from scaled time.
        _run.Host.Hold(Key.Up);
        _run.Host.Hold(Key.Space);
        _run.Host.Step(60);
        _run.Host.Release(Key.Up);
        _run.Host.Release(Key.Space);

        Assert.True(MainCamera!.Transform.Position.Z > start.Z + 5f, $"the camera stayed near {start}");
        Assert.Equal(yaw, turret.Yaw);
        Assert.Equal(bullets, Bullets);
        Assert.False(_run.World.Platform.PointerCaptured);

        // Fire must work again after leaving; otherwise the unchanged bullet count above could
        // simply mean that Space does nothing.
        Tap(Key.F8);
        _run.Host.Hold(Key.Space);
        _run.Host.StepUntil(() => Bullets > bullets, 30, "the gun firing again");
    }

    /// <summary>
    /// The empty string stands for the briefing, which is already open; the other rows name the
    /// button that opens the panel.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("PauseButton")]
    [InlineData("StoreButton")]
    public void It_does_not_start_over_a_panel(string click)
    {
        if (click.Length == 0)
        {
            // The briefing is up until its button is pressed.
            _run.StepSeconds(0.5f);
        }
        else
        {
            _run.Play();
            _run.Click(click);
        }
        // Read after the panel is up, so the comparison covers whatever time scale the panel
        // itself has set.
        float timeScale = _run.TimeScale;

        Tap(Key.F8);

        Assert.False(Photo.Active);
        Assert.Equal(timeScale, _run.TimeScale);
        Assert.NotEqual("PhotoCamera", MainCamera!.GameObject.Name);
    }

    [Fact]
    public void A_picture_is_asked_for_in_a_frame_without_the_hint()
    {
        _run.Play();
        Tap(Key.F8);
        Assert.False(_run.World.Platform.TakePictureRequest());

        // F12 stays down through both following frames, yet only the first asks for a picture: a
        // held key counts once.
        _run.Host.Hold(Key.F12);
        _run.Host.Step();

        Assert.True(_run.World.Platform.TakePictureRequest());
        // The hint is gone in the very frame the picture is asked for and returns in the next, so
        // it cannot appear in the shot.
        Assert.False(Photo.Hint.IsVisible);
        _run.Host.Step();
        Assert.True(Photo.Hint.IsVisible);
        Assert.False(_run.World.Platform.TakePictureRequest());
    }

    [Theory]
    [InlineData("Rampage")]
    [InlineData("ObstacleCourse")]
    public void The_street_missions_have_it_too_with_their_player_held_still(string scene)
    {
        var host = new Engine.Hosting.HeadlessHost(Game.Scenes.GameCatalogue.Create(), new Engine.Hosting.HeadlessHostOptions { Seed = 5, FrameDelta = 1f / 60f });
        host.LoadScene(scene);
        host.Step(2);
        // The opening panel has to be closed first, because photo mode does not start over a
        // panel.
        host.World.System<UiSystem>().ClickByName("DismissButton");
        host.Step(3);
        var photo = host.World.FindObjectOfType<PhotoMode>()!;
        Assert.Equal(1f, host.World.Time.TimeScale);

        host.Tap(Key.F8);
        host.Step();
        Assert.True(photo.Active);
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.All(photo.Frozen, c => Assert.False(c.Enabled));

        host.Tap(Key.Escape);
        host.Step();
        Assert.False(photo.Active);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.All(photo.Frozen, c => Assert.True(c.Enabled));
        // Assert.All passes on an empty list, so without this check the two tests of Enabled could
        // succeed with nothing frozen. It also shows that the list survives leaving photo mode.
        Assert.NotEmpty(photo.Frozen);
    }
}
