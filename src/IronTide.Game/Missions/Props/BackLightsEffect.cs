using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Missions.Props;

/// <summary>Two groups of lights lit in turns, each for <see cref="frequency"/> seconds; paired by index over the first group.</summary>
public sealed class BackLightsEffect : Component
{
    public Light[] firstLights = [];

    /// <summary>At least as many as <see cref="firstLights"/>; extra ones are left alone.</summary>
    public Light[] secondLights = [];

    public float frequency = 0.5f;

    protected override void Start() => showFirstLight();

    public void showFirstLight()
    {
        Light(firstOn: true);
        Invoke(nameof(showSecondLight), frequency);
    }

    public void showSecondLight()
    {
        Light(firstOn: false);
        Invoke(nameof(showFirstLight), frequency);
    }

    private void Light(bool firstOn)
    {
        for (int i = 0; i < firstLights.Length; i++)
        {
            firstLights[i].GameObject.SetActive(firstOn);
            secondLights[i].GameObject.SetActive(!firstOn);
        }
    }
}
