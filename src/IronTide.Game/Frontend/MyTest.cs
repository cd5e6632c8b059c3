using IronTide.Engine.Core;

namespace IronTide.Game.Frontend;

/// <summary>Reports in the log when the screen it sits on is shown and hidden.</summary>
public sealed class MyTest : Component
{
    protected override void OnEnable() => Log.Info("Screen Enabled");

    protected override void OnDisable() => Log.Info("Screen Disabled");
}
