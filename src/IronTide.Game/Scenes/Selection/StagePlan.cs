using System.Numerics;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Selection;

/// <summary>
/// How a selection screen's turntable is shown: the point the orbit camera looks at, its distance, pitch
/// (degrees down) and yaw, the lens, how fast and from which heading the turntable turns, and the scenery
/// on the horizon.
/// </summary>
public sealed record StagePlan(
    Vector3 Target,
    float Distance,
    float Pitch,
    float Yaw,
    float FieldOfView,
    float DegreesPerSecond,
    float StartHeading,
    IReadOnlyList<SceneryProp> Props);
