/*
 * Drives the turret through simulated devices in the gameplay scene and compares its yaw and
 * pitch, the transforms and the crosshair with values worked out from the input. Apply sets one
 * kind of input and Drive repeats it frame by frame, since pointer movement has to be supplied
 * anew each time. Most tests call Play first, as the turret does not turn while play is stopped.
 * The last test goes beyond angles: it fires a real bullet and watches for it with a trigger
 * target placed along the predicted aim.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Player;

/// <summary>The turret's aim in the gameplay scene: each input, the limits, the camera, the crosshair and the bullets.</summary>
public sealed class TurretAimTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    private TurretAim Aim => _run.Manager.player.GetComponentInChildren<TurretAim>()!;

    private Transform Turret => Aim.Transform;

    /// <summary>
    /// The camera hangs below the turret, so its local rotation holds the pitch while the yaw comes
    /// from its parent.
    /// </summary>
    private Transform View => Camera.Main(_run.World)!.Transform;

    private DeviceInput Device => _run.Host.Input;

    /// <summary>Applies one kind of input for a frame (before each frame it is called again).</summary>
    private void Apply(string input)
    {
        switch (input)
        {
            case "stick right":
                Device.GamepadAxes[GamepadAxis.RightX] = 1f;
                break;
            case "stick down":
                Device.GamepadAxes[GamepadAxis.RightY] = -1f;
                break;
            case "left stick left":
                Device.GamepadAxes[GamepadAxis.LeftX] = -1f;
                break;
            case "pointer right":
                _run.Host.MovePointer(new Vector2(50f, 0f));
                break;
            case "pointer up":
                // Screen Y grows downwards, so a negative movement raises the gun.
                _run.Host.MovePointer(new Vector2(0f, -50f));
                break;
            case "pointer down-left":
                _run.Host.MovePointer(new Vector2(-50f, 50f));
                break;
            case "drag right":
                // A drag moves the absolute pointer position with the button down, unlike the
                // cases above, which report relative movement.
                Device.PointerButtonsHeld[0] = true;
                Device.PointerPosition += new Vector2(50f, 0f);
                break;
            default:
                // The remaining inputs are names of Key members, such as D or Left; any other text
                // makes Enum.Parse throw.
                Device.KeysHeld.Add(Enum.Parse<Key>(input));
                break;
        }
    }

    private void Drive(string input, float seconds)
    {
        // Rounding up keeps a part frame from being lost: 1 s at 0.3 s a frame gives 4 frames.
        int frames = (int)MathF.Ceiling(seconds / _run.Host.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            Apply(input);
            _run.Host.Step();
        }
    }

    [Theory]
    [InlineData("D", 150f, 0f)]
    [InlineData("Right", 150f, 0f)]
    [InlineData("A", -150f, 0f)]
    [InlineData("Left", -150f, 0f)]
    [InlineData("W", 0f, 40f)]
    [InlineData("Up", 0f, 40f)]
    [InlineData("S", 0f, -5f)]
    [InlineData("Down", 0f, -5f)]
    [InlineData("stick right", 150f, 0f)]
    [InlineData("stick down", 0f, -5f)]
    [InlineData("left stick left", -150f, 0f)]
    [InlineData("pointer right", 150f, 0f)]
    [InlineData("pointer up", 0f, 40f)]
    [InlineData("pointer down-left", -150f, -5f)]
    [InlineData("drag right", 150f, 0f)]
    public void Each_input_turns_the_turret_and_raises_the_gun_up_to_their_limits_and_no_further(string input, float yaw, float pitch)
    {
        _run.Play();
        if (input.StartsWith("drag", StringComparison.Ordinal))
        {
            // Without the capture a drag on the 3D view aims, the way a finger does on a touch screen.
            Turret.GameObject.GetComponent<PointerLookCapture>()!.Enabled = false;
            // The pointer rests on open view for a frame with no button down, so the drag that
            // follows begins there and not on a widget.
            Device.PointerPosition = new Vector2(640f, 500f);
            _run.Host.Step();
        }

        // Four seconds must carry the slowest input to its limit; 150 degrees in that time needs
        // at least 37.5 degrees per second.
        Drive(input, 4f);

        Assert.Equal((yaw, pitch), (Aim.Yaw, Aim.Pitch));
        Assert.Equal(yaw, MathUtil.Wrap180(Turret.LocalEulerAngles.Y), 2);
        // Raising the gun is a negative turn about X, hence the sign. Wrap180 makes the comparison
        // independent of how the angle is reported, for instance 320 for -40.
        Assert.Equal(-pitch, MathUtil.Wrap180(Aim.GunMount.LocalEulerAngles.X), 2);
        // The camera has its own pitch at rest, and the gun's pitch is taken off it.
        Assert.Equal(ShipBuilder.CameraPitch - pitch, MathUtil.Wrap180(View.LocalEulerAngles.X), 2);
        Assert.Same(Turret, View.Parent);
    }

    [Fact]
    public void A_drag_begun_on_a_hud_widget_does_not_aim()
    {
        _run.Play();
        _run.FreePointer();
        // The press begins on the button and the drag then leaves it, which shows that the place
        // of the press decides and not where the pointer is later.
        Device.PointerPosition = _run.World.Find("StoreButton")!.GetComponent<Graphic>()!.ScreenRect.Center;
        _run.Host.Step();
        Device.PointerButtonsHeld[0] = true;
        _run.Host.Step();

        Drive("drag right", 0.5f);

        Assert.Equal((0f, 0f), (Aim.Yaw, Aim.Pitch));
        Assert.False(_run.World.Platform.PointerCaptured);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Keys_turn_at_their_rate_per_second_whatever_the_frame_rate(float frameDelta)
    {
        _run.Play();
        _run.Host.FrameDelta = frameDelta;

        _run.Host.Hold(Key.D);
        _run.Host.Hold(Key.W);
        // Half a second has to end short of the limits of 150 and 40 degrees, or the clamp would
        // hide a wrong rate.
        _run.StepSeconds(0.5f);

        Assert.Equal(Aim.TurnRate * 0.5f, Aim.Yaw, 2);
        Assert.Equal(Aim.RaiseRate * 0.5f, Aim.Pitch, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Pointer_movement_turns_by_the_sensitivity_per_pixel_however_many_frames_it_comes_in(int frames)
    {
        _run.Play();

        for (int i = 0; i < frames; i++)
        {
            // The total stays the same however it is split: with 12 frames each one moves by (10,
            // -5) pixels. Scaling the movement by frame time would break this.
            _run.Host.MovePointer(new Vector2(120f, -60f) / frames);
            _run.Host.Step();
        }

        Assert.Equal(120f * Aim.Sensitivity, Aim.Yaw, 3);
        Assert.Equal(60f * Aim.Sensitivity, Aim.Pitch, 3);
    }

    [Theory]
    [InlineData("objective dialog")]
    [InlineData("pause")]
    [InlineData("store")]
    [InlineData("mission dialog")]
    public void Nothing_turns_the_turret_while_play_is_stopped(string stop)
    {
        // The objective dialog is what the scene opens with, so that case leaves out Play and
        // tests the state before it.
        if (stop != "objective dialog")
        {
            _run.Play();
        }
        switch (stop)
        {
            case "pause":
                _run.Click("PauseButton");
                break;
            case "store":
                _run.Click("StoreButton");
                break;
            case "mission dialog":
                _run.Manager.dialogScript.showObjBox("Hold the line");
                break;
        }
        // Lets the stop take effect before the rotations are recorded, so that the comparison
        // covers only frames spent stopped.
        _run.Host.Step();
        var before = (Turret.LocalRotation, Aim.GunMount.LocalRotation, View.LocalRotation);

        // The stick axis keeps its value between frames, so it is set once, while the key and the
        // pointer are applied in the loop.
        Device.GamepadAxes[GamepadAxis.RightY] = 1f;
        for (int frame = 0; frame < 30; frame++)
        {
            // Held captured in every frame, so that only the stop itself can keep the pointer from aiming.
            _run.World.Platform.PointerCaptured = true;
            Apply("D");
            Apply("pointer right");
            _run.Host.Step();
        }

        Assert.Equal((0f, 0f), (Aim.Yaw, Aim.Pitch));
        Assert.Equal(before, (Turret.LocalRotation, Aim.GunMount.LocalRotation, View.LocalRotation));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_crosshair_sits_where_the_camera_shows_the_aim_point(int width, int height)
    {
        // The screen size is fixed when the run is created, so this test makes its own and
        // disposes of it here.
        using var run = new GamePlaySceneRun(level: 1, new Vector2(width, height));
        run.Play();
        var aim = run.Manager.player.GetComponentInChildren<TurretAim>()!;
        var crosshair = run.World.Find("Crosshair")!.GetComponent<Image>()!;
        var centreAtRest = crosshair.ScreenRect.Center;

        run.Host.MovePointer(new Vector2(180f, -150f));
        run.Host.Step();

        var camera = Camera.Main(run.World)!;
        var shown = camera.WorldToScreenPoint(aim.AimPoint, new Vector2(width, height));
        // A point behind the camera can also project to screen coordinates, so a positive depth is
        // checked before X and Y are compared.
        Assert.True(shown.Z > 0f);
        Assert.Equal(shown.X, crosshair.ScreenRect.Center.X, 1);
        Assert.Equal(shown.Y, crosshair.ScreenRect.Center.Y, 1);
        Assert.True(crosshair.Enabled);
        // The camera turns with the gun, but from behind it: the parallax moves the crosshair a little.
        Assert.NotEqual(centreAtRest, crosshair.ScreenRect.Center);
        var along = Vector3.Normalize(aim.AimPoint - aim.BulletEmitter.Position);
        // A dot product of 0.9999 allows the aim point to lie about 0.8 degrees off the gun's
        // direction.
        Assert.True(Vector3.Dot(along, aim.GunMount.Forward) > 0.9999f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_fired_after_turning_flies_along_the_new_aim(bool turnFirst)
    {
        _run.Play();
        const float yaw = 60f, pitch = 20f;
        var emitter = Aim.BulletEmitter;
        // Where the muzzle will be and where it will point once turned: rotate the emitter about the turret and mount pivots.
        var mount = Aim.GunMount;
        var turn = MathUtil.AngleAxis(yaw, Vector3.UnitY);
        var pivot = Turret.Position;
        // The pitch is applied about the mount first and the yaw about the turret second, matching
        // the parent order. The emitter must still be at rest here, because its current position
        // is the starting point of the sum.
        var raisedMuzzle = mount.Position + Vector3.Transform(emitter.Position - mount.Position, MathUtil.AngleAxis(-pitch, Vector3.UnitX));
        var muzzle = pivot + Vector3.Transform(raisedMuzzle - pivot, turn);
        var direction = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, MathUtil.AngleAxis(-pitch, Vector3.UnitX)), turn);
        // The target stands 80 units out. At 3.6 a step the bullet needs about 23 steps to reach
        // it.
        var target = Target(muzzle + direction * 80f, MathUtil.LookRotation(direction, Vector3.UnitY));

        if (turnFirst)
        {
            // Dividing degrees by the sensitivity gives the pixels that produce them; the pitch is
            // negated because upward movement is negative.
            _run.Host.MovePointer(new Vector2(yaw, -pitch) / Aim.Sensitivity);
            _run.Host.Step();
            Assert.Equal(yaw, Aim.Yaw, 3);
            Assert.Equal(pitch, Aim.Pitch, 3);
            Assert.True(Vector3.Distance(muzzle, emitter.Position) < 0.01f, $"the muzzle is at {emitter.Position}, not {muzzle}");
        }
        _run.Host.Hold(Key.Space);
        _run.Host.StepUntil(() => _run.World.FindGameObjectsWithTag(ProjectilePrefabs.BulletTag).Count > 0, 30, "a shot");
        _run.Host.Release(Key.Space);
        _run.StepSeconds(1f);

        // Without the turn the gun still points 60 degrees away, so a miss there proves that the
        // hit comes from the new aim.
        Assert.Equal(turnFirst, target.Hits > 0);
    }

    private TriggerProbe Target(Vector3 at, Quaternion facing)
    {
        var go = _run.World.CreateObject("Target");
        go.Transform.SetPositionAndRotation(at, facing);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Thin against a bullet's 3.6 m per step, so only a swept test sees it.
        box.Size = new Vector3(3f, 3f, 0.5f);
        return go.AddComponent<TriggerProbe>();
    }

    private sealed class TriggerProbe : Component
    {
        public int Hits { get; private set; }

        protected override void OnTriggerEnter(Collider other)
        {
            // The tag is taken from the body that owns the collider, and from the collider itself
            // when it has no body.
            if ((other.AttachedRigidbody?.Tag ?? other.Tag) == ProjectilePrefabs.BulletTag)
            {
                Hits++;
            }
        }
    }
}
