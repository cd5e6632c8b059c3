using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// A widget whose local position counts in coarse steps of <c>unit</c> reference units, for tweens written
/// in small numbers (−2.53 along x, −6 along y): a point-sized rail scaled up by the unit at
/// <c>origin</c>, holding the widget scaled back down, so the widget and everything in it keep their
/// ordinary sizes while its local position is measured in units from the rail.
/// </summary>
public static class SlideRail
{
    /// <summary>
    /// The widget named <paramref name="name"/> (on a rail named after it with "Rail"), centred
    /// <paramref name="start"/> units from <paramref name="origin"/>, of <paramref name="size"/> reference units.
    /// </summary>
    public static GameObject Build(World world, GameObject parent, string name, Vector2 anchor, Vector2 origin, float unit, Vector2 start, Vector2 size)
    {
        var rail = UiKit.Rect(world, parent, name + "Rail", anchor, origin, Vector2.Zero);
        rail.Transform.LocalScale = new Vector3(unit, unit, 1f);
        var widget = UiKit.Rect(world, rail, name, UiKit.Centre, start, size);
        widget.Transform.LocalScale = new Vector3(1f / unit, 1f / unit, 1f);
        return widget;
    }
}
