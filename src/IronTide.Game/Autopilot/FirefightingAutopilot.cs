using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;
using IronTide.Game.Missions.Firefighting;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Missions.Firefighting;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Fights the fires of the firefighting mission the way a person would: drives the fire engine with the
/// left stick up the lane next to the burning shop and stops level with it, swings the cannon onto the
/// fire with the right stick (allowing for the water's fall over the distance) and holds Space while the
/// cannon is on it, until the fire is out; then on to the next fire. Panels and the time limit as
/// <see cref="StreetPilotHands"/>.
/// </summary>
public sealed class FirefightingAutopilot : Component
{
    public const float Cruise = 10f;

    /// <summary>How far from the street's centre line it parks, on the burning side.</summary>
    public const float LaneOffset = 3.5f;

    /// <summary>Degrees of aim error within which it sprays.</summary>
    public const float OnTarget = 2.5f;

    /// <summary>The part of the fire it aims at: the middle of the front, this high.</summary>
    public const float AimHeight = 3.5f;

    private GamePlayManager _gpm = null!;
    private StreetPilotHands _hands = null!;
    private FireSequence _fires = null!;
    private TurretAim _cannon = null!;
    private VehicleController _vehicle = null!;
    private float _jetSpeed;
    private float _gravity;

    protected override void Start()
    {
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _hands = new StreetPilotHands(World);
        _fires = World.FindObjectOfType<FireSequence>()!;
        var truck = _gpm.player.Transform;
        _cannon = truck.Find(FireTruckBuilder.CannonPath)!.GameObject.GetComponent<TurretAim>()!;
        _vehicle = _gpm.player.GetComponent<VehicleController>()!;
        var jet = truck.Find(FireTruckBuilder.NozzlePath)!.GameObject.GetComponent<WaterCannon>()!.jet;
        _jetSpeed = jet.StartSpeed.Min;
        _gravity = World.System<PhysicsWorld>().Gravity.Length() * jet.GravityModifier;
    }

    protected override void Update()
    {
        var device = Input.Device;
        StreetPilotHands.Release(device);
        device.GamepadAxes[GamepadAxis.RightX] = 0f;
        device.GamepadAxes[GamepadAxis.RightY] = 0f;
        device.KeysHeld.Remove(Key.Space);
        if (_hands.HandlePanels(_gpm) || _hands.OutOfTime(Time.DeltaTime) || Time.DeltaTime <= 0f)
        {
            return;
        }
        var truck = _gpm.player.Transform;
        if (_fires.Current is not { } fire)
        {
            StreetPilotHands.Steer(device, truck, truck.Position + truck.Forward, StreetPilotHands.ThrottleFor(_vehicle.ForwardSpeed, 0f));
            return;
        }
        var front = fire.Transform.Position;
        var park = new Vector3(MathF.Sign(front.X) * LaneOffset, truck.Position.Y, front.Z);
        float ahead = park.Z - truck.Position.Z;
        StreetPilotHands.Steer(device, truck, park + new Vector3(0f, 0f, 6f),
            StreetPilotHands.ThrottleFor(_vehicle.ForwardSpeed, Math.Clamp(0.6f * ahead, 0f, Cruise)));
        bool parked = MathF.Abs(ahead) < 3f && MathF.Abs(_vehicle.ForwardSpeed) < 0.5f;
        if (Aim(device, front + new Vector3(0f, AimHeight, 0f)) && parked)
        {
            device.KeysHeld.Add(Key.Space);
        }
    }

    /// <summary>Turns the cannon towards the drops' path onto <paramref name="target"/>; true when it is on it.</summary>
    private bool Aim(DeviceInput device, Vector3 target)
    {
        var mount = _cannon.GunMount.Position;
        var local = _gpm.player.Transform.InverseTransformDirection(target - mount);
        float across = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float pitch = Lob(across, local.Y);
        float yawError = MathUtil.Wrap180(yaw - _cannon.Yaw);
        float pitchError = pitch - _cannon.Pitch;
        float dt = Time.DeltaTime;
        device.GamepadAxes[GamepadAxis.RightX] = SeaBattleAutopilot.Stick(yawError / (_cannon.TurnRate * dt * 2f));
        device.GamepadAxes[GamepadAxis.RightY] = SeaBattleAutopilot.Stick(pitchError / (_cannon.RaiseRate * dt * 2f));
        return MathF.Abs(yawError) < OnTarget && MathF.Abs(pitchError) < OnTarget;
    }

    /// <summary>The low elevation, degrees, that carries water at the jet's speed <paramref name="across"/> metres out and <paramref name="up"/> up.</summary>
    private float Lob(float across, float up)
    {
        float g = _gravity;
        float v2 = _jetSpeed * _jetSpeed;
        float root = v2 * v2 - g * (g * across * across + 2f * up * v2);
        if (root < 0f || across < 1e-3f)
        {
            return 45f;
        }
        return MathF.Atan((v2 - MathF.Sqrt(root)) / (g * across)) * MathUtil.Rad2Deg;
    }
}
