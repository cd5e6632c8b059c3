using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Cameras;

/// <summary>Carries a reference to the level controller and does nothing with it.</summary>
public sealed class LookAtMe : Component
{
    public GamePlayManager gpm = null!;
}
