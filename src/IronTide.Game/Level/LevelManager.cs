using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// Switches on the active level's content when the gameplay scene starts, sets its weather, draws one of
/// two skies with its water, and puts up the objective dialog with game time stopped. Also the directory
/// of the levels' named jets and helicopters.
/// </summary>
/// <remarks>
/// Starts after <see cref="GamePlayManager"/>: the controller's start sets the time scale to 1, and this
/// start must come later for the dialog to hold play.
/// </remarks>
[ExecutionOrder(StartOrder)]
public sealed class LevelManager : Component
{
    /// <summary>The execution order of the loader: after the level controller (order 0).</summary>
    public const int StartOrder = 100;

    // Levels whose rain is switched off.
    private static readonly int[] DryLevels = [2, 4, 5, 6, 7, 8];

    /// <summary>Test switch: play <see cref="level"/> whatever the front end chose.</summary>
    public bool levelTest;

    public int level = 1;

    public GamePlayManager gpm = null!;

    /// <summary>Level roots; element i is the root of level i + 1.</summary>
    public GameObject[] levels = [];

    /// <summary>
    /// Builds a level's content under its root if the scene does not hold it yet, before the root is
    /// switched on (the scene is built with the level in play's content only).
    /// </summary>
    public Action<int>? buildLevel;

    /// <summary>The two skies.</summary>
    public SkyMaterial[] skybox = [];

    /// <summary>The two water surfaces; element i goes with sky i.</summary>
    public GameObject[] water = [];

    public GameObject fighterJetLevel1 = null!;
    public GameObject fighterJetLevel4 = null!;
    public GameObject fighterJetLevel5 = null!;
    public GameObject fighterJet1Level6 = null!;
    public GameObject fighterJet2Level6 = null!;
    public GameObject fighterJet1Level7 = null!;
    public GameObject fighterJet2Level7 = null!;
    public GameObject fighterJet1Level8 = null!;
    public GameObject fighterJet2Level8 = null!;

    public GameObject helicopterLevel4 = null!;
    public GameObject helicopterLevel5 = null!;
    public GameObject helicopter1Level7 = null!;
    public GameObject helicopter2Level7 = null!;
    public GameObject helicopter1Level8 = null!;
    public GameObject helicopter2Level8 = null!;

    protected override void Start()
    {
        if (levelTest)
        {
            GameConstants.activeLevel = level;
        }
        loadLevel();
        randomSkybox();
    }

    /// <summary>Levels 1 to 8: root on, rain as the level wants it, HUD off, objective dialog up, time stopped. Any other level: nothing.</summary>
    public void loadLevel()
    {
        int active = GameConstants.activeLevel;
        if (active < 1 || active > 8)
        {
            return;
        }
        buildLevel?.Invoke(active);
        levels[active - 1].SetActive(true);
        if (Array.IndexOf(DryLevels, active) >= 0)
        {
            gpm.rainEffect.SetActive(false);
        }
        gpm.mainCanvas.SetActive(false);
        gpm.miniMapCanvas.SetActive(false);
        gpm.dialogScript.GameObject.SetActive(true);
        Time.TimeScale = 0f;
    }

    /// <summary>Makes one of the two skies, drawn at random, the scene's sky, and switches on its water.</summary>
    public void randomSkybox()
    {
        int n = Random.Range(1, 3);
        World.System<RenderSettings>().Skybox = skybox[n - 1];
        water[n - 1].SetActive(true);
    }
}
