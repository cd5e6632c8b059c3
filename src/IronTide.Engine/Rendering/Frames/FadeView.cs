using System.Drawing;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>The full-screen fade of a frame: a colour at an opacity from 0 (clear) to 1 (covering).</summary>
public readonly record struct FadeView(Color Color, float Alpha);
