namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The measures of the harbour town block, in metres. The main street runs along Z from the square at the
/// south end to the quay at the north; one cross street meets it at <see cref="CrossingZ"/>. Pavements line
/// both streets and the shop fronts stand behind them.
/// </summary>
public static class TownLayout
{
    public const float StreetHalfWidth = 7f;
    public const float PavementWidth = 4f;
    public const float SouthEnd = -70f;
    public const float NorthEnd = 170f;
    public const float CrossingZ = 60f;
    public const float CrossHalfWidth = 6f;
    public const float CrossHalfLength = 90f;

    /// <summary>The middle of the pavements' width, either side of a street's centre line.</summary>
    public const float PavementMiddle = StreetHalfWidth + PavementWidth * 0.5f;

    /// <summary>The shop fronts' line, either side of the main street.</summary>
    public const float ShopLine = StreetHalfWidth + PavementWidth;

    public const float QuayZ = NorthEnd + 6f;
}
