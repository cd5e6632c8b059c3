using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Keeps the sun, the ambient light, the fog and the rain in step with the scene's sky. The level loader
/// draws the sky at random when the level starts; this component notices the change and applies the look
/// that goes with the sky drawn (a clear day gets a bright high sun and a light drizzle at most, a stormy
/// dusk a low copper sun, thick air and a downpour).
/// </summary>
public sealed class SkyMood : Component
{
    private SkyMaterial? _applied;

    public SkyLook[] Looks { get; set; } = [];

    public Light? Sun { get; set; }

    /// <summary>The rain's emitter; the level decides whether its object is on, the sky how hard it falls.</summary>
    public ParticleEmitter? Rain { get; set; }

    protected override void Start() => Follow();

    // Late, so a sky set by any start or update of this frame is already in place when the frame is drawn.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var settings = World.System<RenderSettings>();
        var sky = settings.Skybox;
        if (ReferenceEquals(sky, _applied))
        {
            return;
        }
        _applied = sky;
        var look = LookOf(sky);
        if (look is null)
        {
            return;
        }
        settings.AmbientLight = look.Ambient;
        settings.FogDensity = look.FogDensity;
        if (Sun is not null)
        {
            Sun.Transform.Forward = look.SunDirection;
            Sun.Color = look.SunColor;
            Sun.Intensity = look.SunIntensity;
        }
        if (Rain is not null)
        {
            Rain.EmissionRate = look.RainRate;
        }
    }

    // Apart from the caller: a closure over its sky would be allocated on every call, changed or not.
    private SkyLook? LookOf(SkyMaterial? sky) => Array.Find(Looks, l => ReferenceEquals(l.Sky, sky));
}
