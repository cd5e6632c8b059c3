using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Ape;

/// <summary>
/// The giant ape the player steers. Every frame while <see cref="updateCheck"/> holds, the ape's clip follows
/// the joystick's throttle axis: pushed forwards it walks (top speed 60, run button shown), pulled back it
/// walks in reverse, otherwise it idles (its body turned kinematic unless <see cref="isKinematicCheck"/>, run
/// button hidden). The attack and run buttons take the ape off the stick: an attack for 2.5 s, a run until
/// <see cref="idle"/> or <see cref="restore"/>. <see cref="isAttacking"/> tells the bear whether the ape is
/// landing blows.
/// </summary>
public sealed class AnimationLoader : Component
{
    public const string WalkClip = "Walk";
    public const string RunClip = "Run";
    public const string IdleClip = "Idle";
    public const string AttackClip = "Attack Boxing";

    /// <summary>Throttle at and above which the ape walks forwards.</summary>
    public const float ForwardThreshold = 0.1f;

    /// <summary>Throttle at and below which the ape walks backwards.</summary>
    public const float BackwardThreshold = -0.01f;

    public const float WalkMaxSpeed = 60f;
    public const float RunMaxSpeed = 100f;
    public const float RunClipSpeed = 1.3f;

    /// <summary>Seconds an attack keeps the ape off the stick.</summary>
    public const float AttackSeconds = 2.5f;

    /// <summary>The ape model with its clips; it or a parent carries the rigid body and the vehicle controller.</summary>
    public GameObject gorilla = null!;

    /// <summary>While true, every frame matches the clip to the joystick.</summary>
    public bool updateCheck = true;

    /// <summary>Shown only while the ape walks forwards.</summary>
    public GameObject runbutton = null!;

    /// <summary>True from an attack until <see cref="notAttacking"/>.</summary>
    public bool isAttacking;

    public bool ishowling;

    public GamePlayManager gpm = null!;

    /// <summary>When true, standing still leaves the rigid body as it is.</summary>
    public bool isKinematicCheck;

    private ClipAnimation Clips => gorilla.GetComponent<ClipAnimation>()!;

    private Rigidbody Body => gorilla.GetComponentInParent<Rigidbody>()!;

    private VehicleController Controller => gorilla.GetComponentInParent<VehicleController>()!;

    /// <summary>Attack button: takes the ape off the stick, plays the attack and gives the stick back 2.5 s later.</summary>
    public void attacking()
    {
        isAttacking = true;
        // Each attack may count one blow on the bear: the bear's one-blow guard opens again here.
        GameConstants.hitonetime = false;
        updateCheck = false;
        Clips.Play(AttackClip);
        Invoke(nameof(restore), AttackSeconds);
    }

    /// <summary>Called by the end of the attack clip.</summary>
    public void notAttacking() => isAttacking = false;

    /// <summary>Run button: off the stick, running at top speed 100.</summary>
    public void run()
    {
        updateCheck = false;
        Clips.SetSpeed(RunClip, RunClipSpeed);
        Clips.Play(RunClip);
        Controller.MaxSpeed = RunMaxSpeed;
    }

    public void idle()
    {
        Clips.Play(IdleClip);
        updateCheck = true;
    }

    public void restore() => updateCheck = true;

    public void levelcomplete() => gpm.LevelComplete();

    protected override void Update()
    {
        if (updateCheck)
        {
            MatchStick(Input.GetAxis(Controller.ThrottleAxis));
        }
    }

    private void MatchStick(float throttle)
    {
        var clips = Clips;
        if (throttle >= ForwardThreshold && throttle <= 1f)
        {
            clips.SetSpeed(WalkClip, 1f);
            clips.Play(WalkClip);
            Body.IsKinematic = false;
            Controller.MaxSpeed = WalkMaxSpeed;
            runbutton.SetActive(true);
        }
        else if (throttle >= -1f && throttle <= BackwardThreshold)
        {
            clips.SetSpeed(WalkClip, -1f);
            clips.Play(WalkClip);
            Body.IsKinematic = false;
        }
        else
        {
            clips.Play(IdleClip);
            if (!isKinematicCheck)
            {
                Body.IsKinematic = true;
            }
            runbutton.SetActive(false);
        }
    }
}
