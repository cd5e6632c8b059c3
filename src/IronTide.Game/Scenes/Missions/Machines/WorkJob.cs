using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// A machine's job: a row of marks, shown one at a time, that the machine's working point must be held at
/// for <see cref="holdSeconds"/> (with the drill running, for a drilling job). Each step done takes its
/// <see cref="cleared"/> object away and shows its <see cref="shown"/> one (a branch falls, a block breaks, a
/// scoop fills or empties, a lamp lights); when the last is done the level completes <see cref="FinishDelay"/>
/// seconds later. The status line counts the steps.
/// </summary>
public sealed class WorkJob : Component
{
    public const float FinishDelay = 2f;

    public GamePlayManager gpm = null!;

    /// <summary>The point of the machine's tool that does the work.</summary>
    public Transform tip = null!;

    public GameObject[] marks = [];

    /// <summary>Per step, what the step takes away; null for nothing.</summary>
    public GameObject?[] cleared = [];

    /// <summary>Per step, what the step brings; null for nothing.</summary>
    public GameObject?[] shown = [];

    /// <summary>How near the working point must be to a mark, metres.</summary>
    public float reach = 0.8f;

    public float holdSeconds = 1f;

    public bool needsDrill;

    public Text status = null!;

    public string label = "";

    private float _held;

    public int Done { get; private set; }

    public bool Finished => Done >= marks.Length;

    /// <summary>The mark being worked at, or null when the job is done.</summary>
    public GameObject? CurrentMark => Finished ? null : marks[Done];

    protected override void Start()
    {
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i].SetActive(i == 0);
        }
        ShowStatus();
    }

    protected override void Update()
    {
        ShowStatus();
        float delta = Time.DeltaTime;
        if (Finished || delta <= 0f)
        {
            return;
        }
        bool working = Vector3.Distance(tip.Position, marks[Done].Transform.Position) <= reach && (!needsDrill || GameConstants.drillerCheck);
        _held = working ? _held + delta : 0f;
        if (_held < holdSeconds)
        {
            return;
        }
        _held = 0f;
        marks[Done].SetActive(false);
        cleared[Done]?.SetActive(false);
        shown[Done]?.SetActive(true);
        Done++;
        if (Finished)
        {
            Invoke(nameof(finish), FinishDelay);
        }
        else
        {
            marks[Done].SetActive(true);
        }
    }

    public void finish() => gpm.LevelComplete();

    private void ShowStatus() =>
        status.Content = label + "  " + Done.ToString(CultureInfo.InvariantCulture) + " / " + marks.Length.ToString(CultureInfo.InvariantCulture);
}
