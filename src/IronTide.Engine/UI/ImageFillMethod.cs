namespace IronTide.Engine.UI;

/// <summary>How much of an image <see cref="Image.FillAmount"/> shows.</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image is drawn; the fill amount is kept but not shown.</summary>
    None,

    /// <summary>A bar growing from the left or right edge (<see cref="FillOrigin.Left"/> / <see cref="FillOrigin.Right"/>).</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom or top edge (<see cref="FillOrigin.Bottom"/> / <see cref="FillOrigin.Top"/>).</summary>
    Vertical,

    /// <summary>A pie or ring sector growing around the centre from the origin's edge.</summary>
    Radial360,
}
