/*
 * Runs a sea battle scene headless and checks what keys and pointer movement do once the options
 * have been changed. A press is judged by its effect on the game (bullets, rockets left, turret
 * angles, pause panel) instead of by the binding table. The scene is started by each test, not by
 * the constructor, so options can be set either before play or during it.
 */
using System.Numerics;
using IronTide.Engine.Input;
using IronTide.Game.Options;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Options;

/// <summary>A sea battle played with keys bound again, and with the pointer's sensitivity and inverted aim.</summary>
public sealed class BoundControlsTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    private GameOptions Options => _run.World.System<GameOptions>();

    private TurretAim Aim => _run.Manager.player.GetComponentInChildren<TurretAim>()!;

    private void Start()
    {
        // Stored before play begins, so that the scene starts with rockets to fire.
        _run.World.Prefs.SetInt(GameConstants.rocketCount, 3);
        _run.Play();
    }

    /// <summary>Holds <paramref name="key"/> for half a second and says what it did: "fires", "rocket", "pauses", "turns left", "raises" or "nothing".</summary>
    private string Press(Key key)
    {
        // These are readings from before the press; the outcome is the difference from them
        // afterwards.
        int bullets = _run.World.FindGameObjectsWithTag(ProjectilePrefabs.BulletTag).Count;
        int rockets = _run.World.Prefs.GetInt(GameConstants.rocketCount);
        float yaw = Aim.Yaw, pitch = Aim.Pitch;
        _run.Host.Hold(key);
        _run.StepSeconds(0.5f);
        _run.Host.Release(key);
        _run.Host.Step();
        // The first match wins, so a key with two effects reports only the earlier one. Turning
        // left lowers the yaw, and both angles must move by more than 1° to count.
        return _run.Manager.pausePanel.ActiveSelf ? "pauses"
            : _run.World.Prefs.GetInt(GameConstants.rocketCount) < rockets ? "rocket"
            : _run.World.FindGameObjectsWithTag(ProjectilePrefabs.BulletTag).Count > bullets ? "fires"
            : Aim.Yaw < yaw - 1f ? "turns left"
            : Aim.Pitch > pitch + 1f ? "raises"
            : "nothing";
    }

    [Theory]
    [InlineData(ControlAction.Fire, Key.J, "fires", Key.Space, "nothing")]
    [InlineData(ControlAction.Fire, Key.A, "fires", Key.Space, "turns left")] // swapped: Space aims left now
    [InlineData(ControlAction.Rocket, Key.K, "rocket", Key.R, "nothing")]
    [InlineData(ControlAction.Pause, Key.K, "pauses", Key.P, "nothing")]
    [InlineData(ControlAction.AimLeft, Key.J, "turns left", Key.A, "nothing")]
    [InlineData(ControlAction.AimUp, Key.Up, "raises", Key.W, "nothing")]
    [InlineData(ControlAction.AimLeft, Key.Space, "turns left", Key.Left, "turns left")] // the free arrow still aims
    public void The_guns_and_the_pause_answer_to_the_bound_key_and_no_longer_to_the_old_one(
        ControlAction action, Key bound, string boundDoes, Key old, string oldDoes)
    {
        Start();
        Options.Bind(action, bound);
        _run.Host.Step();

        // The old key goes first because a bound pause key leaves the panel open, and any later
        // press would then read as "pauses".
        Assert.Equal(oldDoes, Press(old));
        Assert.Equal(boundDoes, Press(bound));
    }

    [Theory]
    [InlineData(100, false, 1.2f)]
    [InlineData(250, false, 3f)]
    [InlineData(50, true, -0.6f)]
    public void The_pointer_raises_the_gun_by_the_sensitivity_and_the_other_way_when_inverted(int sensitivity, bool invert, float degrees)
    {
        Options.MouseSensitivity = sensitivity;
        Options.InvertAim = invert;
        Start();
        _run.Host.Step();
        // The pointer must be captured by the scene before its movement is used for aiming.
        Assert.True(_run.World.Platform.PointerCaptured);

        _run.Host.MovePointer(new Vector2(0f, -10f));
        _run.Host.Step();

        // Ten units upwards give 1.2° at 100, so 250 gives 1.2 × 2.5 = 3° and 50 inverted gives
        // −0.6°.
        Assert.Equal(degrees, Aim.Pitch, 3);
    }
}
