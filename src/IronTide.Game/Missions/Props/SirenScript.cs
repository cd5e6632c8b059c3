using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Props;

/// <summary>Blinks the first siren light on and off every 0.1 s of game time.</summary>
public sealed class SirenScript : Component
{
    private const float Blink = 0.1f;

    /// <summary>The siren lights; only the first is switched.</summary>
    public GameObject[] siren = [];

    protected override void Start() => first();

    public void first() => Switch(true, nameof(second));

    public void second() => Switch(false, nameof(third));

    public void third() => Switch(true, nameof(fourth));

    public void fourth() => Switch(false, nameof(first));

    private void Switch(bool on, string next)
    {
        siren[0].SetActive(on);
        Invoke(next, Blink);
    }
}
