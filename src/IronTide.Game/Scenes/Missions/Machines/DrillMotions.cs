using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>The drill's controller: "Running" while "isTrue" is set spins the bit about its length and shakes it; otherwise it rests.</summary>
public static class DrillMotions
{
    public const string RunParameter = "isTrue";
    public const string RunningState = "Running";
    public const float TurnsPerSecond = 3f;

    public static AnimatorController Drill { get; } = new AnimatorController("Drill") { BlendDuration = 0f }
        .AddBool(RunParameter)
        .AddState(RunningState, AnimatorController.WhenAll(RunParameter), (pose, time) =>
        {
            var bit = pose.Root;
            float shake = 0.03f * MathF.Sin(time * 90f);
            pose.TurnFromRest(bit, MathUtil.AngleAxis(time * TurnsPerSecond * 360f, Vector3.UnitY));
            pose.SetLocalPosition(bit, pose.RestLocalPosition(bit) + new Vector3(0f, shake, 0f));
        })
        .AddState("Rest", null, null);
}
