using System.Drawing;
using System.Numerics;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>A line strip of a frame, its points in world space (the first repeated at the end when it loops).</summary>
public readonly record struct LineItem(Vector3[] Points, float StartWidth, float EndWidth, Color StartColor, Color EndColor);
