using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// A level's time limit: counts game time down from the level's start value, shows minutes and seconds,
/// and declares the level lost with one second or less left. Counting scaled time, it stands still
/// whenever play is held.
/// </summary>
/// <remarks>Starts after the level loader, whose test switch may change the active level the start value is read for.</remarks>
[ExecutionOrder(LevelManager.StartOrder + 1)]
public sealed class Timer : Component
{
    private const float RefreshInterval = 0.2f;

    private static readonly Dictionary<int, float> StartSeconds = new()
    {
        [1] = 240f,
        [2] = 210f,
        [3] = 160f,
        [4] = 180f,
        [5] = 240f,
        [6] = 220f,
        [7] = 220f,
    };

    private const float DefaultStartSeconds = 300f;

    public float timeLeft = 300f;

    /// <summary>The countdown has ended (or not started); the frame update does nothing.</summary>
    public bool stop;

    public float minutes;

    public float seconds;

    public Text text = null!;

    protected override void Start() =>
        startTimer(StartSeconds.TryGetValue(GameConstants.activeLevel, out var from) ? from : DefaultStartSeconds);

    /// <summary>(Re)starts the countdown from <paramref name="from"/> seconds and shows it at once.</summary>
    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        Update();
        StartRoutine(refreshText());
    }

    protected override void Update()
    {
        if (stop)
        {
            return;
        }
        timeLeft -= Time.DeltaTime;
        minutes = MathF.Floor(timeLeft / 60f);
        // The remainder keeps the sign of timeLeft; holding it at 59 keeps "60" off the display.
        seconds = MathF.Min(59f, timeLeft % 60f);
        if (minutes < 0f)
        {
            stop = true;
            minutes = 0f;
            seconds = 0f;
        }
        ShowTime();
        if (timeLeft <= 1f)
        {
            GameConstants.isLevelFail = true;
        }
    }

    private IEnumerator<Wait> refreshText()
    {
        while (!stop)
        {
            ShowTime();
            yield return Wait.Seconds(RefreshInterval);
        }
    }

    // Minutes as a whole number, a colon, the seconds rounded with halves away from zero, two digits at least.
    private void ShowTime() =>
        text.Content = string.Format(
            CultureInfo.InvariantCulture,
            "{0:0}:{1:00}",
            minutes,
            MathF.Round(seconds, MidpointRounding.AwayFromZero));
}
