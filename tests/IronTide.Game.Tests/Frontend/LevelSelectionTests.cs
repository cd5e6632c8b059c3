/*
 * Checks the level selection screen on a headless host: which tiles are playable, what a locked
 * one says, and how a choice leads through the loading overlay into the game. Open stores the
 * preferences, loads the scene and runs its first frame; the tests then press or click buttons by
 * name, step frames and read back the scene, the log and the recorded ad requests. The chosen
 * level sits in GameConstants.activeLevel, shared state that MenuHost resets when it is built and
 * again when it is disposed, which is why Dispose must reach it.
 */
using IronTide.Engine.Ads;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

public sealed class LevelSelectionTests : IDisposable
{
    /// <summary>
    /// Marks a preference that is not to be written at all. It has to differ from 0 and -2, which
    /// the tests store as real values.
    /// </summary>
    private const int Absent = int.MinValue;

    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows scene loads. It finds a screen only while level
    /// selection is the loaded scene.
    /// </summary>
    private LevelSelection Screen => _menu.World.FindObjectOfType<LevelSelection>()!;

    /// <summary>
    /// Preferences go in before the scene loads, because the screen's start, run by the single step
    /// at the end, must already find them.
    /// </summary>
    private void Open(int unlocked = Absent, int removeAds = Absent)
    {
        if (unlocked != Absent)
        {
            _menu.Prefs.SetInt(GameConstants.unlockedLevels, unlocked);
        }
        if (removeAds != Absent)
        {
            _menu.Prefs.SetInt(GameConstants.removeAds, removeAds);
        }
        _menu.Host.LoadScene(SceneNames.LevelSelection);
        _menu.Host.Step();
    }

    private Button LevelButton(int level) => _menu.World.Find($"Level{level}Button")!.GetComponent<Button>()!;

    /// <summary>
    /// The prefix matches the "slider1" line as well as the "slider" ones, so a test sees the whole
    /// sequence in log order.
    /// </summary>
    private List<string> SliderLines() =>
        _menu.Host.Log.Capture.Select(l => l.Text).Where(t => t.StartsWith("slider", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(Absent, 1)]
    [InlineData(3, 3)]
    [InlineData(8, 8)]
    [InlineData(12, 8)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void Levels_beyond_the_stored_count_are_locked(int stored, int playable)
    {
        Open(stored);

        for (int level = 1; level <= 8; level++)
        {
            // The playable column is the stored count held within 0 to 8: a stored 12 unlocks all
            // eight tiles, a stored -2 none, and a missing value one.
            bool unlocked = level <= playable;
            // The level is in both tuples so that a failure names the tile. Levels count from 1
            // and locks from 0, so level 3 is checked against locks[2].
            Assert.Equal((level, unlocked, !unlocked), (level, LevelButton(level).Interactable, Screen.locks[level - 1].ActiveSelf));
        }
    }

    [Theory]
    [InlineData(3, 4, "WIN LEVEL 3 TO UNLOCK")]
    [InlineData(3, 8, "WIN LEVEL 7 TO UNLOCK")]
    [InlineData(0, 1, "LOCKED")]
    public void A_locked_tile_says_which_win_unlocks_it_and_a_playable_one_says_nothing(int stored, int level, string hint)
    {
        Open(stored);

        var shown = _menu.World.Find($"Level{level}Button")!.GetComponentsInChildren<Text>().Select(t => t.Content).ToList();
        Assert.Contains(hint, shown);
        var playable = _menu.World.Find("Level1Button")!.GetComponentsInChildren<Text>().Select(t => t.Content);
        // Level 1 is playable once at least 1 is stored, and then none of its texts may be a hint.
        // In the row with 0 stored it reads LOCKED itself, so both sides are false.
        Assert.Equal(stored >= 1, !playable.Any(t => t.Contains("UNLOCK", StringComparison.Ordinal) || t == "LOCKED"));
    }

    [Fact]
    public void The_screen_restores_game_time_and_sound()
    {
        _menu.World.Time.TimeScale = 0f;
        _menu.World.Platform.AudioPaused = true;
        Open();

        Assert.Equal(1f, _menu.World.Time.TimeScale);
        Assert.False(_menu.World.Platform.AudioPaused);
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    [InlineData(Absent, 2, false)]
    public void A_pressed_level_is_played_only_when_unlocked(int stored, int pressed, bool plays)
    {
        Open(stored);
        // A pointer press on the tile rather than a click by name, so the test takes a player's
        // route. PressAt steps on after the release, which gives the load time to happen.
        _menu.PressAt($"Level{pressed}Button");

        Assert.Equal(plays ? SceneNames.GamePlay : SceneNames.LevelSelection, _menu.ActiveScene);
        // A refused press leaves activeLevel at 1, the value it has after MenuHost's reset.
        Assert.Equal(plays ? pressed : 1, GameConstants.activeLevel);
        // A chosen level plays the click twice (the choice and the load); a refused one not at all.
        Assert.Equal(plays ? 2 : 0, _menu.ClickSounds());
    }

    [Fact]
    public void A_chosen_level_shows_the_loading_overlay_and_is_stored_unchecked()
    {
        Open();
        // Calls the screen directly, past the tile buttons, with a level that has no tile. The
        // overlay is checked before any step because it appears within the call itself, while the
        // scene changes in the next frame.
        Screen.selectLevel(42);

        Assert.Equal(42, GameConstants.activeLevel);
        Assert.True(_menu.Shown("Loading"));
        Assert.True(_menu.Shown("SelectionBtn"));
        _menu.Host.Step();
        Assert.Equal(SceneNames.GamePlay, _menu.ActiveScene);
    }

    [Theory]
    [InlineData(Absent, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_loading_screen_shows_the_native_ad_unless_ads_are_removed_then_loads_in_the_background(int removeAds, int nativeAds)
    {
        // Set to something other than the initial 1, so the last checks can tell that Continue
        // plays the level already chosen.
        GameConstants.activeLevel = 2;
        Open(removeAds: removeAds);
        _menu.Click("ContinueButton");

        Assert.True(_menu.Shown("Loading"));
        // The theory's count doubles as a flag: 1 expects one native ad request for placement 8
        // and an enabled view, 0 expects neither.
        Assert.Equal(nativeAds == 1 ? [8] : [], _menu.Ads.RequestsOf(AdRequestKind.ShowNativeAd).ConvertAll(r => r.Placement));
        Assert.Equal(nativeAds == 1, _menu.World.Find("NativeAd")!.GetComponent<NativeAdView>()!.Enabled);

        _menu.Host.StepSeconds(2.9f);
        // Shortly before three seconds the background load has not begun, so there is neither an
        // operation nor a progress line yet.
        Assert.Null(Screen.async);
        Assert.Empty(SliderLines());

        _menu.Host.StepUntil(() => _menu.ActiveScene == SceneNames.GamePlay, 200);
        Assert.Equal(["slider: 0", "slider: 0.3", "slider: 0.6", "slider: 0.9", "slider1: 1"], SliderLines());
        Assert.Equal(2, GameConstants.activeLevel);
        Assert.Empty(_menu.Interstitials());
    }

    [Fact]
    public void The_progress_bar_follows_the_background_load()
    {
        Open();
        // Called directly to skip the wait on the loading overlay. The load operation exists as
        // soon as the call returns.
        Screen.nativeAdStarted();
        var load = Screen.async!;

        Assert.True(load.AllowSceneActivation);
        var seen = new List<(float Progress, float Bar)>();
        // Three frames take the load to 0.9 while the bar shows 0.6; the step after the loop
        // completes the change of scene.
        for (int i = 0; i < 3; i++)
        {
            _menu.Host.Step();
            seen.Add((load.Progress, Screen.loadslider.Value));
        }
        // The routine reads the progress before the engine advances the load, so the bar trails it by a frame;
        // the frame that reads the ready mark fills the bar and the scene takes over at its end.
        Assert.Equal([(0.3f, 0f), (0.6f, 0.3f), (0.9f, 0.6f)], seen);
        _menu.Host.Step();
        Assert.Equal(SceneNames.GamePlay, _menu.ActiveScene);
    }

    // The character screen clicks once more as it opens: its start steps to the first character.
    [Theory]
    [InlineData("MainMenuButton", SceneNames.MainMenu, 1)]
    [InlineData("ModeButton", SceneNames.ModeSelection, 1)]
    [InlineData("CharacterButton", SceneNames.CharacterSelection, 2)]
    [InlineData("VehicleButton", SceneNames.VehicleSelection, 1)]
    public void The_navigation_buttons_click_and_load_their_screen_without_an_ad(string button, string scene, int clicks)
    {
        Open();
        _menu.Click(button);
        _menu.Host.Step();

        Assert.Equal(scene, _menu.ActiveScene);
        Assert.Equal(clicks, _menu.ClickSounds());
        Assert.Empty(_menu.Interstitials());
    }
}
