using System.Drawing;
using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The light that goes with one sky: the sun's direction, colour and strength, the ambient light, the fog
/// density and how hard the rain falls (particles a second) under it.
/// </summary>
public sealed record SkyLook(SkyMaterial Sky, Vector3 SunDirection, Color SunColor, float SunIntensity, Color Ambient, float FogDensity, float RainRate);
