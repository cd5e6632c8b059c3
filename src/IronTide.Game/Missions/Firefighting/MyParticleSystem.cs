using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Firefighting;

/// <summary>
/// One fire of a firefighting level, shown high, medium or low by three objects. Every particle contact
/// is one hit of water, counted into the shared hit counter: the 26th hit since the counter was last 0
/// brings the fire to medium, the 51st to low, the 101st puts it out; the screen fades and, by level, the
/// level completes or the player is sent on to the next fire.
/// </summary>
public sealed class MyParticleSystem : Component
{
    public const string NextFireInstruction = "Now extinguish the city shop";

    private const int ToMedium = 25;
    private const int ToLow = 50;
    private const int Out = 100;

    public GameObject fireHigh = null!;
    public GameObject fireMedium = null!;
    public GameObject fireLow = null!;

    public GamePlayManager gpm = null!;

    /// <summary>The hit count before the latest hit.</summary>
    public float val;

    /// <summary>The object's own particle system; nothing reads it.</summary>
    public ParticleEmitter? part;

    /// <summary>Contacts kept for the record; nothing reads them.</summary>
    public List<GameObject> collisionEvents = null!;

    protected override void Start()
    {
        part = GetComponent<ParticleEmitter>();
        collisionEvents = new List<GameObject>();
    }

    protected override void OnParticleCollision(GameObject other)
    {
        int before = GameConstants.hitCount;
        GameConstants.hitCount = before + 1;
        val = before;
        if (before == ToMedium)
        {
            fireHigh.SetActive(false);
            fireMedium.SetActive(true);
        }
        if (val == ToLow)
        {
            fireMedium.SetActive(false);
            fireLow.SetActive(true);
        }
        if (val == Out)
        {
            fireLow.SetActive(false);
            gpm.fadeIn(2f);
            Invoke(nameof(completeScene), 2.5f);
        }
    }

    /// <summary>After the fire is out, by level: complete, send the player on, or nothing.</summary>
    public void completeScene()
    {
        switch (GameConstants.activeLevel)
        {
            case 1:
            case 2:
                gpm.mainCanvas.SetActive(false);
                Invoke(nameof(levelcomplete), 4f);
                break;
            case 5:
            case 8:
                bool cleared = GameConstants.firstObjectiveCleared;
                gpm.mainCanvas.SetActive(false);
                if (cleared)
                {
                    Invoke(nameof(levelcomplete), 4f);
                }
                else
                {
                    GameConstants.firstObjectiveCleared = true;
                    Invoke(nameof(returnToGame), 4f);
                }
                break;
            case 7:
                Invoke(nameof(returnToGame), 4f);
                break;
        }
    }

    /// <summary>Back to play after a fire that does not end the level; the counter starts again for the next fire.</summary>
    public void returnToGame()
    {
        switch (GameConstants.activeLevel)
        {
            case 5:
                gpm.mainCanvas.SetActive(true);
                gpm.dialogScript.showObjBox(NextFireInstruction);
                GameConstants.hitCount = 0;
                break;
            case 7:
                gpm.mainCanvas.SetActive(true);
                GameConstants.hitCount = 0;
                break;
            case 8:
                gpm.dialogScript.showObjBox(NextFireInstruction);
                gpm.mainCanvas.SetActive(true);
                GameConstants.hitCount = 0;
                break;
        }
    }

    public void levelcomplete()
    {
        gpm.mainCanvas.SetActive(true);
        gpm.LevelComplete();
    }
}
