using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// Aims the player's turret, the object it sits on: turns it about its local Y axis (yaw) and raises the
/// gun mount about the mount's local X axis (pitch, positive up), each within its limits. The arrow keys
/// or WASD and either gamepad stick turn it at a rate per second; pointer movement turns it by
/// <see cref="Sensitivity"/> degrees a pixel, as the movement comes, while the pointer is captured or
/// while a press begun on the 3D view drags. The camera on the turret tilts with the gun, so the view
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

    /// <summary>The named axes that turn and raise it besides the right stick (default the keys and left stick).</summary>
    public string TurnAxis { get; set; } = "Horizontal";

    public string RaiseAxis { get; set; } = "Vertical";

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

    /// <summary>Degrees a second: <see cref="TurnAxis"/> and <see cref="RaiseAxis"/> with the right stick, each axis at most full.</summary>
    private Vector2 KeyAndStickTurn()
    {
        float across = Math.Clamp(Input.GetAxis(TurnAxis) + Input.GetAxis(WeaponBindings.AimX), -1f, 1f);
        float up = Math.Clamp(Input.GetAxis(RaiseAxis) + Input.GetAxis(WeaponBindings.AimY), -1f, 1f);
        return new Vector2(across * TurnRate, up * RaiseRate);
    }

    /// <summary>
    /// Degrees: the pointer's movement this frame, when it is for looking: captured, or dragging on the 3D
    /// view (held since an earlier frame: the way to the press is no drag).
    /// </summary>
    private Vector2 PointerTurn()
    {
        bool dragging = Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0) && !Input.PointerOverUi;
        bool looking = Platform.PointerCaptured || dragging;
        return looking ? new Vector2(Input.PointerDelta.X, -Input.PointerDelta.Y) * Sensitivity : Vector2.Zero;
    }
}
