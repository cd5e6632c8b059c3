using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Scenes.Missions.GarbageRun;
using IronTide.Game.Scenes.Town;
using IronTide.Game.State;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Drives the garbage truck through its run the way a person would, with the left stick: up the street
/// in the right-hand lane to the trash can, stopping beside it (and waiting there until the pick-up takes
/// the truck over), then, with the can on the hooks and a junk yard to go to, on to the end of the street,
/// left along the quay and into the yard. Panels and the time limit as <see cref="StreetPilotHands"/>.
/// </summary>
public sealed class GarbageRunAutopilot : Component
{
    public const float Cruise = 10f;
    public const float Turning = 5f;

    /// <summary>Where it stops beside the can: this far in from the can, and a little past it.</summary>
    public static readonly Vector3 BesideCan = new(-3f, 0f, 0.6f);

    private GamePlayManager _gpm = null!;
    private StreetPilotHands _hands = null!;
    private GarbageTruck _truck = null!;

    protected override void Start()
    {
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _hands = new StreetPilotHands(World);
        _truck = _gpm.player.GetComponent<GarbageTruck>()!;
    }

    protected override void Update()
    {
        var device = Input.Device;
        StreetPilotHands.Release(device);
        if (_hands.HandlePanels(_gpm) || _hands.OutOfTime(Time.DeltaTime) || Time.DeltaTime <= 0f)
        {
            return;
        }
        var vehicle = _gpm.player.GetComponent<VehicleController>()!;
        if (!vehicle.Enabled)
        {
            return;
        }
        var car = _gpm.player.Transform;
        if (!GarbageRunTrigger.Loaded(_truck))
        {
            var stop = _truck.trashCan.Transform.Position + BesideCan;
            float ahead = stop.Z - car.Position.Z;
            StreetPilotHands.Steer(device, car, stop + new Vector3(0f, 0f, 6f), StreetPilotHands.ThrottleFor(vehicle.ForwardSpeed, Math.Clamp(0.6f * ahead, 0f, Cruise)));
            return;
        }
        if (GarbageRunTrigger.PickUpCompletes(GameConstants.activeLevel))
        {
            return;
        }
        var yard = TownLandmarks.JunkYardCentre + new Vector3(6f, 0f, 0f);
        bool onQuay = car.Position.Z > TownLayout.QuayZ - 10f;
        var aim = onQuay ? yard : new Vector3(2f, 0f, TownLayout.QuayZ);
        float wanted = onQuay || car.Position.Z > TownLayout.QuayZ - 25f ? Turning : Cruise;
        StreetPilotHands.Steer(device, car, aim, StreetPilotHands.ThrottleFor(vehicle.ForwardSpeed, wanted));
    }
}
