using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>One piece of the sea's grid and the span it covers on X and Z, in grid units (OpenGL axes, −1 to 1).</summary>
internal readonly record struct WaterTile(Mesh Mesh, Vector2 Min, Vector2 Max);
