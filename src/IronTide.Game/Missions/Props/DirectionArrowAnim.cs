using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Props;

/// <summary>A running arrow sign: its first three arrows lit one after another, each for <see cref="interval"/> seconds.</summary>
public sealed class DirectionArrowAnim : Component
{
    public GameObject[] Arrows = [];

    public float interval = 0.7f;

    protected override void Start() => one();

    public void one() => Light(0, nameof(two));

    public void two() => Light(1, nameof(three));

    public void three() => Light(2, nameof(one));

    private void Light(int lit, string next)
    {
        for (int i = 0; i < 3; i++)
        {
            Arrows[i].SetActive(i == lit);
        }
        Invoke(next, interval);
    }
}
