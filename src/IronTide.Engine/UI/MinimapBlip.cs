using System.Numerics;

namespace IronTide.Engine.UI;

/// <summary>One marker as a minimap shows it.</summary>
/// <param name="Marker">The marker drawn.</param>
/// <param name="Position">Its centre in window pixels.</param>
/// <param name="PixelSize">Its diameter in window pixels.</param>
/// <param name="AtEdge">Beyond the map's range and held at its edge.</param>
public readonly record struct MinimapBlip(MinimapMarker Marker, Vector2 Position, float PixelSize, bool AtEdge);
