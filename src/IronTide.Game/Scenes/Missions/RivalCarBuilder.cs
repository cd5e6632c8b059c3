using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Race;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The rival car, tagged "enemy": a heavy body the game moves (it shoves the player's car aside rather than
/// being shoved), driven round its lane (a closed path through <see cref="RaceCourse.RivalLane"/>) by the
/// engine's path follower, paced by <see cref="RivalDriver"/>.
/// </summary>
public static class RivalCarBuilder
{
    public const string Name = "RivalCar";

    public static RivalDriver Build(World world, TownPalette palette, out SplinePath lane)
    {
        lane = world.CreateObject("RivalLane").AddComponent<SplinePath>();
        lane.Closed = true;
        lane.SetPoints(RaceCourse.RivalLane);

        var car = world.CreateObject(Name);
        car.Tag = EnemyCheckPoints.OpponentTag;
        car.Transform.Position = RaceCourse.RivalLane[0];
        ModelObject.Create(world, car.Transform, "Body", TownModels.Car, new Vector3(0f, 0.2f, 0f), [palette.Rival, palette.Glass, palette.Tyre]);
        ModelObject.Create(world, car.Transform, "Stripes", RaceModels.RacingStripes, new Vector3(0f, 0.2f, 0f), [palette.Stripe]);
        var shell = car.AddComponent<BoxCollider>();
        shell.Center = new Vector3(0f, 1.1f, 0f);
        shell.Size = new Vector3(1.9f, 1.4f, 4.2f);
        car.AddComponent<Rigidbody>().IsKinematic = true;

        var follower = car.AddComponent<SplineFollower>();
        follower.LoopMode = PathLoopMode.Loop;
        follower.Speed = 0f;
        follower.Path = lane;
        var driver = car.AddComponent<RivalDriver>();
        driver.follower = follower;
        return driver;
    }
}
