using IronTide.Engine.Core;

namespace IronTide.Game.Frontend;

/// <summary>
/// A radial bar a loading overlay may carry. It only holds its settings: it neither fills nor turns, the
/// visible progress of a load is the level screen's slider.
/// </summary>
public sealed class RadialLoadingBar : Component
{
    /// <summary>The bar's transform.</summary>
    public Transform loadingBar = null!;

    public float currentAmount;

    public float speed;
}
