namespace IronTide.Engine.UI;

/// <summary>
/// Where a fill starts: for horizontal fills Left or Right, for vertical fills Bottom or Top, for radial
/// fills the edge of the rectangle the sector starts from (Top is 12 o'clock).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
