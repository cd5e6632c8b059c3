using IronTide.Engine.Core;

namespace IronTide.Game.Frontend;

/// <summary>The store's purchase hook. The game sells nothing, so it starts and runs without doing anything.</summary>
public sealed class InAppPurchase : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
