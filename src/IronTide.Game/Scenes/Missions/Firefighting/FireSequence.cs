using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Firefighting;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.Firefighting;

/// <summary>
/// Keeps a level's fires in order. Only the first burns at the start; each next one breaks out once the one
/// before is out and the hit counter has started again from 0 (its fire's return to play), so that every fire
/// counts its hits from nothing. On the levels whose fires do not end the level themselves (all but 1, 2, 5
/// and 8: level 7 among them) the level completes <see cref="CompletionDelay"/> seconds after the last fire
/// goes out, as long as the others take.
/// </summary>
public sealed class FireSequence : Component
{
    /// <summary>From the last hit to the completion where a fire completes the level itself: 2.5 s, then 4 s.</summary>
    public const float CompletionDelay = 6.5f;

    /// <summary>The counter reads more than this only between a fire's last hit and the restart from 0.</summary>
    private const int OutCount = 100;

    public GamePlayManager gpm = null!;

    public List<MyParticleSystem> fires = new();

    private bool _finished;

    /// <summary>How many fires <paramref name="level"/> has: two in turn on 5, 7 and 8, else one.</summary>
    public static int FiresOn(int level) => level is 5 or 7 or 8 ? 2 : 1;

    /// <summary>Whether the fires of <paramref name="level"/> complete it themselves.</summary>
    public static bool FiresComplete(int level) => level is 1 or 2 or 5 or 8;

    /// <summary>A fire that has broken out and has no strength left burning.</summary>
    public static bool IsOut(MyParticleSystem fire) =>
        fire.GameObject.ActiveSelf && !fire.fireHigh.ActiveSelf && !fire.fireMedium.ActiveSelf && !fire.fireLow.ActiveSelf;

    /// <summary>The fire to fight: the first that is burning, or null when none is.</summary>
    public MyParticleSystem? Current => fires.Find(f => f.GameObject.ActiveSelf && !IsOut(f));

    protected override void Update()
    {
        for (int i = 1; i < fires.Count; i++)
        {
            if (!fires[i].GameObject.ActiveSelf)
            {
                if (IsOut(fires[i - 1]) && GameConstants.hitCount <= OutCount)
                {
                    fires[i].GameObject.SetActive(true);
                }
                break;
            }
        }
        if (!_finished && fires.TrueForAll(IsOut))
        {
            _finished = true;
            if (!FiresComplete(GameConstants.activeLevel))
            {
                Invoke(nameof(allOut), CompletionDelay);
            }
        }
    }

    public void allOut() => gpm.LevelComplete();
}
