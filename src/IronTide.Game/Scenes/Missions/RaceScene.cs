using IronTide.Engine.Core;
using IronTide.Game.Autopilot;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The harbour race ("Race"): the player's car and the rival side by side on the high street, just past the
/// finish, for two laps of <see cref="RaceCourse"/>. The player drives through the lit arch, which hands on to
/// the next; the HUD counts the laps. The player's second pass of the finish wins; the rival's second pass
/// of its own finish, or the player driving off the quay's edge into the harbour, loses.
/// </summary>
public static class RaceScene
{
    public const string Title = "HARBOUR RACE";
    public const string Objective = "Beat the purple car over two laps of the town: up the high street, along the quay, down the far side and back. Drive through every lit arch, and mind the quay's edge!";
    public const string LapsAtStart = "0 / 2";
    public const string Won = "Two laps, and the rival is still behind you!";
    public const string Lost = "The rival finished first, or your car went over the quay's edge.";
    public const string Tip = "Tip: ease off before a corner arch and turn through it; keep your foot down everywhere else.";

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        var stage = MissionStage.Build(world, Title, Objective, RaceCourse.PlayerStart);
        stage.Status.Content = LapsAtStart;
        MissionPanelTexts.Apply(stage.Manager, Title, Won, Lost, Tip);

        var course = world.CreateObject("RaceCourse").Transform;
        RacePieces.PlayerGates(world, course, stage, stage.Status);
        RivalCarBuilder.Build(world, stage.Palette, out var lane);
        RacePieces.RivalPoints(world, course, stage, lane);
        RacePieces.HarbourEdge(world, course, stage);

        if (GameLaunch.Autoplay is not null)
        {
            world.CreateObject("Autopilot").AddComponent<StreetAutopilot>();
        }
    }
}
