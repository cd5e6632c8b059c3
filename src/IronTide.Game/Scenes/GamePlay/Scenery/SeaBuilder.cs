using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The sea and the weather: the sun, the two skies (a clear day and a stormy dusk) with their waters (both
/// inactive; the level loader switches on the one that matches the sky it draws), the rain (active; dry
/// levels switch it off), and the component that keeps light and fog in step with the sky.
/// </summary>
public static class SeaBuilder
{
    /// <summary>Builds the sea and weather and wires the loader's skies and waters and the controller's rain.</summary>
    public static void Build(World world, LevelManager lm, GamePlayManager gpm)
    {
        var settings = world.System<RenderSettings>();
        settings.Fog = true;

        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        // The shadow setting saved by the settings screen: 1 (the default) leaves shadows off, 0 turns them on.
        sun.Shadows = world.Prefs.GetInt(GameConstants.isShadowActive, 1) == 0 ? LightShadows.Hard : LightShadows.None;
        settings.Sun = sun;

        var day = SkyMaterial.Day();
        day.CloudCover = 0.35f;
        var storm = SkyMaterial.Storm();

        var dayWater = world.CreateObject("Water (day)");
        dayWater.AddComponent<Water>();
        dayWater.SetActive(false);
        var stormWater = world.CreateObject("Water (storm)");
        stormWater.AddComponent<Water>().UseStormLook();
        stormWater.SetActive(false);

        var rain = EffectsPrefab.Rain(world, new Vector3(0f, 34f, 10f));

        var mood = world.CreateObject("Weather").AddComponent<SkyMood>();
        mood.Sun = sun;
        mood.Rain = rain;
        mood.Looks =
        [
            new SkyLook(day, Vector3.Normalize(new Vector3(-0.35f, -0.72f, 0.6f)), Color.FromArgb(255, 255, 244, 226), 1.1f,
                Color.FromArgb(255, 118, 134, 158), 0.0016f, RainRate: 450f),
            new SkyLook(storm, Vector3.Normalize(new Vector3(0.45f, -0.3f, 0.84f)), Color.FromArgb(255, 236, 170, 130), 0.75f,
                Color.FromArgb(255, 92, 96, 110), 0.0028f, RainRate: 1400f),
        ];

        lm.skybox = [day, storm];
        lm.water = [dayWater, stormWater];
        gpm.rainEffect = rain.GameObject;
    }
}
