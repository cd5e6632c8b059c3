using System.Drawing;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// The scene's look: its sky, ambient light and distance fog, and which light is the sun. Found through
/// <c>World.System&lt;RenderSettings&gt;()</c>; back to the defaults whenever a scene is unloaded, so
/// every scene starts from the same look and sets its own.
/// </summary>
public sealed class RenderSettings : WorldSystem
{
    public RenderSettings() => Reset();

    /// <summary>The sky; null shows the main camera's background colour.</summary>
    public SkyMaterial? Skybox { get; set; }

    /// <summary>Light that reaches every surface from all around, added to the sun's.</summary>
    public Color AmbientLight { get; set; }

    public bool Fog { get; set; }

    /// <summary>Colour surfaces fade to with distance; null takes the sky's horizon colour.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Exponential-squared fog density per metre: visibility falls to about a third at 1 / density metres.</summary>
    public float FogDensity { get; set; }

    /// <summary>The light that acts as the sun; null picks the first enabled directional light.</summary>
    public Light? Sun { get; set; }

    /// <summary>Shadows are drawn for casters up to this many metres from the camera.</summary>
    public float ShadowDistance { get; set; }

    /// <summary>
    /// The host's override of the sun's shadows for the whole run, kept across scene loads: true draws
    /// them (hard unless the light asks for soft), false never; null follows the light.
    /// </summary>
    public bool? ShadowOverride { get; set; }

    /// <summary>
    /// Shapes whose bounding sphere spans fewer pixels than this on screen are not drawn (they would
    /// cover a pixel at most, and each costs a draw call); 0 draws them all. A quality setting of the host:
    /// scene loads keep it.
    /// </summary>
    public float SmallestDrawnPixels { get; set; } = 1f;

    /// <summary>
    /// Round shapes spanning fewer pixels than this on screen are drawn with fewer sides (six); 0 keeps
    /// every shape as it is. A quality setting of the host: scene loads keep it.
    /// </summary>
    public float CoarseRoundPixels { get; set; } = 10f;

    /// <summary>The shadow mode drawn for a light whose own mode is <paramref name="lightMode"/>.</summary>
    public LightShadows EffectiveShadows(LightShadows lightMode) => ShadowOverride switch
    {
        true => lightMode == LightShadows.None ? LightShadows.Hard : lightMode,
        false => LightShadows.None,
        null => lightMode,
    };

    /// <summary>Restores the scene defaults: a day sky, soft blue ambient light, light fog, shadows to 80 m (the shadow override stays).</summary>
    public void Reset()
    {
        Skybox = SkyMaterial.Day();
        AmbientLight = ColorHex.Rgb(0x6F7E94);
        Fog = true;
        FogColor = null;
        FogDensity = 0.0018f;
        Sun = null;
        ShadowDistance = 80f;
    }

    /// <summary>The fog colour in effect: the set one, else the sky's horizon, else the camera background.</summary>
    public Color EffectiveFogColor(Color background) => FogColor ?? Skybox?.HorizonColor ?? background;

    protected internal override void Attached() => World.Scenes.SceneUnloaded += _ => Reset();
}
