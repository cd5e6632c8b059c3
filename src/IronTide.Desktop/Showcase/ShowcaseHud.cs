/*
 * Animates the HUD widgets that ShowcaseHudBuilder assigns, with made-up hull and reload values
 * computed from unscaled time, so they keep moving when game time is slowed. Widgets left null are
 * skipped.
 */
using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Showcase;

/// <summary>Keeps the Showcase's widgets moving on real time: the hull bar, the reload gauge and the status line.</summary>
internal sealed class ShowcaseHud : Component
{
    private float _nextStatus;

    public Slider? Hull { get; set; }

    public Text? HullLabel { get; set; }

    public Image? Reload { get; set; }

    public Text? Status { get; set; }

    public int ObjectCount { get; set; }

    protected override void Update()
    {
        float t = Time.UnscaledTime;
        if (Hull is not null)
        {
            // Swings between 0.32 and 0.92, so the label reads from 32% to 92%.
            Hull.Value = 0.62f + 0.3f * MathF.Sin(t * 0.8f);
            if (HullLabel is not null)
            {
                HullLabel.Content = string.Create(CultureInfo.InvariantCulture, $"HULL {Hull.Value * 100f:0}%");
            }
        }
        if (Reload is not null)
        {
            // Divides first, then keeps the fraction: at t = 6, 6 / 2.5 = 2.4 gives a fill of 0.4.
            Reload.FillAmount = t / 2.5f % 1f;
        }
        if (Status is not null && t >= _nextStatus)
        {
            // Limits the text rebuild to about twice a second; the initial 0 lets the first Update
            // write it.
            _nextStatus = t + 0.5f;
            var settings = World.System<RenderSettings>();
            var sun = World.System<RenderSystem>().Sun;
            // Without a sun there is nothing to cast shadows, so the line reads "off".
            var shadows = sun is null ? LightShadows.None : settings.EffectiveShadows(sun.Shadows);
            Status.Content = string.Create(CultureInfo.InvariantCulture,
                $"{ObjectCount} lit objects · sky: {settings.Skybox?.Name ?? "none"} · shadows: {(shadows == LightShadows.None ? "off" : shadows.ToString().ToLowerInvariant())}");
        }
    }
}
