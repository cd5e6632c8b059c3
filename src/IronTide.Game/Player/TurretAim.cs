using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Options;

namespace IronTide.Game.Player;

/// <summary>
/// Aims the player's turret, the object it sits on: turns it about its local Y axis (yaw) and raises the
/// gun mount about the mount's local X axis (pitch, positive up), each within its limits. The arrow keys
/// or the aim keys bound in the options (<see cref="WeaponBindings"/>) and either gamepad stick turn it
/// at a rate per second; pointer movement turns it by <see cref="Sensitivity"/> degrees a pixel, times
/// the options' mouse sensitivity, as the movement comes, while the pointer is captured or while a
/// press begun on the 3D view drags. The options' inverted aim turns the pointer's and the sticks'
/// vertical the other way (the aim keys keep their directions). The camera on the turret tilts with the gun, so the view
/// follows its pitch. Nothing turns while play is stopped (<see cref="PlayState"/>).
/// </summary>
public sealed class TurretAim : Component
{
    public GamePlayManager Manager { get; set; } = null!;

    /// <summary>The gun mount: the gun fires along its forward axis.</summary>
    public Transform GunMount { get; set; } = null!;

    /// <summary>Where the gun's bullets appear.</summary>
    public Transform BulletEmitter { get; set; } = null!;

    /// <summary>The rocket pod's mount, raised with the gun so rockets fly along the gun's line; none when there is no launcher.</summary>
    public Transform? RocketMount { get; set; }

    /// <summary>The camera riding the turret, tilted with the gun; none to leave the view alone.</summary>
    public Transform? View { get; set; }

    /// <summary>The named axes that turn and raise it besides the sticks (default the bound aim keys).</summary>
    public string TurnAxis { get; set; } = WeaponBindings.AimTurn;

    public string RaiseAxis { get; set; } = WeaponBindings.AimRaise;

    /// <summary>Whether the left stick aims as well as the right (not when the left stick drives what carries the gun).</summary>
    public bool AimsWithLeftStick { get; set; } = true;

    /// <summary>Degrees of turn per pixel of pointer movement.</summary>
    public float Sensitivity { get; set; } = 0.12f;

    /// <summary>Degrees a second of yaw at a full key or stick.</summary>
    public float TurnRate { get; set; } = 70f;

    /// <summary>Degrees a second of pitch at a full key or stick.</summary>
    public float RaiseRate { get; set; } = 35f;

    /// <summary>The turret turns this far either way from the bow; the superstructure aft stays out of reach.</summary>
    public float YawLimit { get; set; } = 150f;

    public float LowestPitch { get; set; } = -5f;

    public float HighestPitch { get; set; } = 40f;

    /// <summary>How far ahead of the muzzle the aim point lies, metres.</summary>
    public float ConvergenceDistance { get; set; } = 250f;

    /// <summary>1, or -1 while the options invert the vertical aim of the pointer and the sticks.</summary>
    public float VerticalSign => World.System<GameOptions>().InvertAim ? -1f : 1f;

    /// <summary>Degrees right of the bow.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees above level.</summary>
    public float Pitch { get; private set; }

    /// <summary>The point the gun's bullets pass through at the convergence distance.</summary>
    public Vector3 AimPoint => BulletEmitter.Position + GunMount.Forward * ConvergenceDistance;

    private Quaternion _turretRest = Quaternion.Identity;
    private Quaternion _mountRest = Quaternion.Identity;
    private Quaternion _viewRest = Quaternion.Identity;
    private Quaternion _rocketRest = Quaternion.Identity;

    protected override void Awake()
    {
        _turretRest = Transform.LocalRotation;
        _mountRest = GunMount.LocalRotation;
        _viewRest = View?.LocalRotation ?? Quaternion.Identity;
        _rocketRest = RocketMount?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void Update()
    {
        if (PlayState.IsRunning(Manager))
        {
            var turn = KeyAndStickTurn() * Time.DeltaTime + PointerTurn();
            Yaw = Math.Clamp(Yaw + turn.X, -YawLimit, YawLimit);
            Pitch = Math.Clamp(Pitch + turn.Y, LowestPitch, HighestPitch);
        }
        Transform.LocalRotation = _turretRest * MathUtil.AngleAxis(Yaw, Vector3.UnitY);
        var raise = MathUtil.AngleAxis(-Pitch, Vector3.UnitX);
        GunMount.LocalRotation = _mountRest * raise;
        if (View is not null)
        {
            View.LocalRotation = _viewRest * raise;
        }
        if (RocketMount is not null)
        {
            RocketMount.LocalRotation = _rocketRest * raise;
        }
    }

    /// <summary>Degrees a second: <see cref="TurnAxis"/> and <see cref="RaiseAxis"/> with the sticks, each axis at most full.</summary>
    private Vector2 KeyAndStickTurn()
    {
        float leftX = AimsWithLeftStick ? Input.GetAxis(WeaponBindings.StickX) : 0f;
        float leftY = AimsWithLeftStick ? Input.GetAxis(WeaponBindings.StickY) : 0f;
        float across = Input.GetAxis(TurnAxis) + leftX + Input.GetAxis(WeaponBindings.AimX);
        float sticksUp = (leftY + Input.GetAxis(WeaponBindings.AimY)) * VerticalSign;
        float up = Input.GetAxis(RaiseAxis) + sticksUp;
        return new Vector2(Math.Clamp(across, -1f, 1f) * TurnRate, Math.Clamp(up, -1f, 1f) * RaiseRate);
    }

    /// <summary>
    /// Degrees: the pointer's movement this frame, when it is for looking: captured, or dragging on the 3D
    /// view (held since an earlier frame: the way to the press is no drag).
    /// </summary>
    private Vector2 PointerTurn()
    {
        bool dragging = Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0) && !Input.PointerOverUi;
        bool looking = Platform.PointerCaptured || dragging;
        float perPixel = Sensitivity * World.System<GameOptions>().MouseSensitivity / 100f;
        return looking ? new Vector2(Input.PointerDelta.X, -Input.PointerDelta.Y * VerticalSign) * perPixel : Vector2.Zero;
    }
}
