using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>
/// Alternates the Showcase between a clear day and a stormy dusk every <see cref="Period"/> seconds of
/// game time: the sky, the matching sea, the sun's direction and colour, the ambient light, the fog, and
/// the rain (on in the storm).
/// </summary>
internal sealed class SkyCycler : Component
{
    private int _current = -1;

    public float Period { get; set; } = 8f;

    /// <summary>False: the sky changes only when <see cref="Show"/> is called.</summary>
    public bool Automatic { get; set; } = true;

    public SkyMaterial[] Skies { get; set; } = [];

    public GameObject[] Waters { get; set; } = [];

    public Light? Sun { get; set; }

    public GameObject? Rain { get; set; }

    /// <summary>Index of the sky shown now.</summary>
    public int Current => _current;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (Automatic && Skies.Length > 0)
        {
            Show((int)(Time.Time / Period) % Skies.Length);
        }
    }

    /// <summary>Shows sky <paramref name="index"/> with its sea, light, fog and rain.</summary>
    public void Show(int index)
    {
        if (index == _current || index >= Skies.Length)
        {
            return;
        }
        _current = index;
        var settings = World.System<RenderSettings>();
        var sky = Skies[index];
        settings.Skybox = sky;
        for (int i = 0; i < Waters.Length; i++)
        {
            Waters[i].SetActive(i == index);
        }
        bool storm = sky.CloudCover > 0.6f;
        settings.AmbientLight = storm ? Color.FromArgb(255, 92, 96, 110) : Color.FromArgb(255, 118, 134, 158);
        settings.FogDensity = storm ? 0.0042f : 0.0016f;
        if (Sun is not null)
        {
            Sun.Transform.Forward = sky.DefaultSunDirection;
            Sun.Color = storm ? Color.FromArgb(255, 236, 170, 130) : Color.FromArgb(255, 255, 244, 226);
            Sun.Intensity = storm ? 0.7f : 1.1f;
        }
        Rain?.SetActive(storm);
        Log.Debug($"Showcase sky: {sky.Name}");
    }
}
