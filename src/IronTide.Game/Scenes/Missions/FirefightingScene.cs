using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Missions.Firefighting;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Missions.Firefighting;
using IronTide.Game.Scenes.Town;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The firefighting mission ("Firefighting"): the fire engine leaves the fire station at the south end of
/// the main street; the corner shop on the west side is burning, and on levels 5, 7 and 8 the city shop on
/// the east side catches fire once it is out. Water from the roof cannon knocks each fire down from high to
/// medium to low and out; the screen fades, and the level completes or sends the player on (the fire's own
/// rules); level 7's completion comes from the fire sequence once both fires are out.
/// </summary>
public static class FirefightingScene
{
    public const string Title = "FIREFIGHTING";
    public const string OneFire = "The corner shop on the high street is on fire! Drive the fire engine up from the station and put it out with the water cannon.";
    public const string TwoFires = OneFire + " Stay alert: the city shop is at risk too.";
    public const string ControlsHint = "W / S  DRIVE   ·   A / D  STEER   ·   ARROWS OR MOUSE  AIM   ·   SPACE OR CLICK  SPRAY";

    public const string CornerShop = "CORNER SHOP";
    public const string CityShop = "CITY SHOP";

    public static readonly Vector3 Start = new(3f, 0.2f, TownLayout.SouthEnd + 10f);

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        world.CreateObject("Bindings").AddComponent<FireTruckBindings>();
        int level = GameConstants.activeLevel;
        var stage = MissionStage.Build(world, Title, FireSequence.FiresOn(level) > 1 ? TwoFires : OneFire, Start, FireTruckBuilder.Build, ControlsHint);
        stage.Manager.GameObject.AddComponent<WeaponBindings>();
        stage.Follow!.distance = GarbageRunScene.TruckFollowDistance;
        stage.Follow.height = GarbageRunScene.TruckFollowHeight;
        FireTruckBuilder.Wire(stage.Car, stage.Manager);

        var root = world.CreateObject("Firefighting").Transform;
        TownLandmarks.FireStation(world, root, stage.Palette);
        TownLandmarks.CityShop(world, root, stage.Palette);
        var sequence = root.GameObject.AddComponent<FireSequence>();
        sequence.gpm = stage.Manager;
        sequence.fires.Add(FireBuilder.Build(world, root, stage.Manager, CornerShop, TownLandmarks.ShopFront(-1f, TownLandmarks.CornerShopZ), -1f));
        if (FireSequence.FiresOn(level) > 1)
        {
            var second = FireBuilder.Build(world, root, stage.Manager, CityShop, TownLandmarks.ShopFront(1f, TownLandmarks.CityShopZ) + new Vector3(-0.3f, 0f, 0f), 1f);
            second.GameObject.SetActive(false);
            sequence.fires.Add(second);
        }
        var status = stage.Manager.GameObject.AddComponent<FireStatus>();
        status.label = stage.Status;
        status.sequence = sequence;

        if (GameLaunch.Autoplay is not null)
        {
            world.CreateObject("Autopilot").AddComponent<FirefightingAutopilot>();
        }
    }
}
