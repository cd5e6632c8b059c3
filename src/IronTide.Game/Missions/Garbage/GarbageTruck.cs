using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Garbage;

/// <summary>
/// The garbage truck of a collection level. Runs two sequences on game time that the scene starts: the
/// pick-up (the can is hooked, the truck lifts and drops it, the screen fades and control returns with the
/// next instruction or the level's completion) and the civilian's return (the civilian walks back along
/// its path and vanishes, which clears the first objective). Pausing holds both.
/// </summary>
public sealed class GarbageTruck : Component
{
    public const string DumpInstruction = "Now Go to Junk Yard and dump the garbage !";

    public GamePlayManager gpm = null!;

    /// <summary>The civilian, with an animation controller and a waypoint walker.</summary>
    public GameObject civilian = null!;

    public GameObject trashCan = null!;

    /// <summary>The truck's hooks, which carry the can once it is picked.</summary>
    public GameObject hooks = null!;

    public GameObject truckBody = null!;
    public GameObject garbage = null!;
    public GameObject nextDestination = null!;

    /// <summary>Pick-up, step 1: hook the can (keeping its placement) and lift.</summary>
    public void pickUpGarbage()
    {
        trashCan.Transform.SetParent(hooks.Transform, worldPositionStays: true);
        TruckAnimator.SetBool("isPick", true);
        Invoke(nameof(dropGarbage), 7f);
    }

    public void dropGarbage()
    {
        TruckAnimator.SetBool("isDrop", true);
        Invoke(nameof(startFade), 7f);
    }

    public void startFade()
    {
        gpm.fadeIn(1.5f);
        Invoke(nameof(returnToGame), 1.3f);
    }

    /// <summary>Pick-up, last step: the player and the HUD come back; the level decides what follows.</summary>
    public void returnToGame()
    {
        var body = gpm.player.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        gpm.player.SetActive(true);
        gpm.mainCanvas.SetActive(true);
        body.IsKinematic = false;
        switch (GameConstants.activeLevel)
        {
            case 1:
                gpm.dialogScript.showObjBox(DumpInstruction);
                break;
            case 3:
            case 5:
                Invoke(nameof(Complete), 1f);
                break;
        }
    }

    /// <summary>Civilian's return, step 1: turn the civilian round on its path.</summary>
    public void CivilianReturn()
    {
        var animator = civilian.GetComponent<Animator>()!;
        animator.SetBool("isIdle", true);
        animator.SetBool("isWalking", true);
        Walker.reverse = true;
        Invoke(nameof(CivilianReturn2), 0.5f);
    }

    public void CivilianReturn2()
    {
        Walker.go = true;
        Invoke(nameof(CivilianReturn3), 4.5f);
    }

    public void CivilianReturn3()
    {
        bool cleared = GameConstants.firstObjectiveCleared;
        civilian.SetActive(false);
        if (!cleared)
        {
            GameConstants.firstObjectiveCleared = true;
        }
    }

    public void Complete() => gpm.LevelComplete();

    public void Fail() => gpm.GameOver();

    private Animator TruckAnimator => GetComponent<Animator>()!;

    private MyWayPoint Walker => civilian.GetComponent<MyWayPoint>()!;
}
