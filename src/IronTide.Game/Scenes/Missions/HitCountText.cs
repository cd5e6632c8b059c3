using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>Shows the shared hit counter (the things the player has wrecked) on a HUD label, after a prefix.</summary>
public sealed class HitCountText : Component
{
    public Text label = null!;

    public string prefix = "";

    protected override void Update() => label.Content = prefix + GameConstants.hitCount.ToString(CultureInfo.InvariantCulture);
}
