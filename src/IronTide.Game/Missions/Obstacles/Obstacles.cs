using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;

namespace IronTide.Game.Missions.Obstacles;

/// <summary>
/// An obstacle-course trigger. Tagged "obstacle", the player's crash into it stops the player, sets the
/// obstacle flashing its warning material and fails the level 3 s later (unless a failure is already on its way
/// or shown); tagged "End", reaching it stops
/// the player, hides the HUD and completes the level 3 s later.
/// </summary>
public sealed class Obstacles : Component
{
    public const string ObstacleTag = "obstacle";
    public const string GoalTag = "End";
    public const string PlayerTag = "Player";
    public const float FlashHalfPeriod = 0.5f;
    public const float EndDelay = 3f;

    public GamePlayManager gpm = null!;

    /// <summary>The warning material, shown in turns with the object's own.</summary>
    public Material materialToRender = null!;

    /// <summary>Freeze the obstacle's animation on a crash.</summary>
    public bool isAnimator;

    private Material? objectMaterial;

    protected override void Start() => objectMaterial = Renderer.Material;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug(other.Name);
        if (CompareTag(ObstacleTag) && other.CompareTag(PlayerTag))
        {
            Log.Debug("player triggered " + (isAnimator ? "True" : "False"));
            other.GetComponentInParent<Rigidbody>()!.IsKinematic = true;
            changeMaterial();
            if (isAnimator)
            {
                Log.Debug("stop");
                GetComponentInParent<Animator>()!.Speed = 0f;
            }
            if (!FailurePendingOrShown)
            {
                Invoke(nameof(LevelFail), EndDelay);
            }
        }
        if (CompareTag(GoalTag) && other.CompareTag(PlayerTag))
        {
            Log.Debug("player triggered");
            other.GetComponentInParent<Rigidbody>()!.IsKinematic = true;
            gpm.mainCanvas.SetActive(false);
            Invoke(nameof(Complete), EndDelay);
        }
    }

    public void changeMaterial()
    {
        Renderer.Material = materialToRender;
        Invoke(nameof(changeMaterial2), FlashHalfPeriod);
    }

    public void changeMaterial2()
    {
        Renderer.Material = objectMaterial;
        Invoke(nameof(changeMaterial), FlashHalfPeriod);
    }

    public void LevelFail()
    {
        gpm.mainCanvas.SetActive(true);
        gpm.GameOver();
    }

    public void Complete()
    {
        gpm.mainCanvas.SetActive(true);
        gpm.LevelComplete();
    }

    /// <summary>
    /// A crash fails the level once: not again while any obstacle's failure is on its way, nor while the fail
    /// panel is up, or a held failure would fail the level a second time straight after a revive.
    /// </summary>
    private bool FailurePendingOrShown =>
        gpm.levelFailPanel.ActiveSelf || World.FindObjectsOfType<Obstacles>().Exists(o => o.IsInvoking(nameof(LevelFail)));

    private Renderer Renderer => GetComponent<Renderer>()!;
}
