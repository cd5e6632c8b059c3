using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Missions.Ape;
using IronTide.Game.Missions.Bear;
using IronTide.Game.Missions.Buildings;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes.Rampage;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Plays the ape's missions as a person would: it clicks the panels' buttons (the briefing's START, a later
/// message's dismissal, resume), walks the ape with the pad's left stick (slowly while it turns) towards the nearest enemy
/// still standing (a bear that has not fallen, a terrorist or runner still on its feet) or, with no enemy on
/// the street, to the street-side wall of the nearest building still standing (first out in the street
/// across from it, then at it head on), stops in front of it and
/// throws a blow with F whenever the ape is not already swinging. A fleeing enemy far up the street is
/// chased at a run (Left Shift held). It quits when the level ends or after <see cref="TimeLimitSeconds"/>
/// of play: exit code 0 on a completed level, 1 otherwise.
/// </summary>
public sealed class RampageAutopilot : Component
{
    public const float TimeLimitSeconds = 5f * 60f;

    /// <summary>Beyond this the ape walks on; within it, facing its quarry, it lets the stick go and strikes.</summary>
    public const float BearStrike = 8f;
    public const float FootStrike = 5.5f;

    /// <summary>From the ape's centre to the wall it punches; the ape's body stops a little nearer.</summary>
    public const float WallStrike = 3.6f;

    /// <summary>How far out in the street the ape first lines up with the wall it is to punch, and how near that point counts.</summary>
    public const float ApproachOut = 9f;
    public const float LinedUpWithin = 2.5f;

    /// <summary>Farther than this from a fleeing enemy, the ape runs after it.</summary>
    public const float RunDistance = 22f;

    /// <summary>The stick pushed this far forwards while the ape turns towards its quarry.</summary>
    public const float TurningThrottle = 0.3f;

    /// <summary>Within this the pilot lets the ape coast instead of walking on.</summary>
    public const float CoastDistance = 8f;

    public AutopilotSkill Skill = AutopilotSkill.Fair;

    private SkillProfile _profile = SkillProfile.For(AutopilotSkill.Fair);
    private GamePlayManager _gpm = null!;
    private AnimationLoader _ape = null!;
    private float _playTime;
    private PacedClicks _clicks = null!;
    private CameraShake? _building;

    // The ape has stood across the street from its building's wall and now goes at it head on.
    private bool _linedUp;

    protected override void Start()
    {
        _profile = SkillProfile.For(Skill);
        _clicks = new PacedClicks(World, 0.4f + _profile.ReactionSeconds);
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _ape = World.FindObjectOfType<AnimationLoader>()!;
    }

    protected override void Update()
    {
        var device = Input.Device;
        device.KeysHeld.Remove(Key.F);
        device.KeysHeld.Remove(Key.LeftShift);
        device.GamepadAxes[GamepadAxis.LeftX] = 0f;
        device.GamepadAxes[GamepadAxis.LeftY] = 0f;
        if (HandlePanels())
        {
            return;
        }
        _playTime += Time.DeltaTime;
        if (_playTime >= TimeLimitSeconds)
        {
            Platform.Quit(1);
            return;
        }
        if (Time.DeltaTime <= 0f || Quarry() is not { } quarry)
        {
            return;
        }
        var ape = _ape.Transform;
        var offset = Vector3.Transform(quarry.Position - ape.Position, Quaternion.Inverse(ape.Rotation));
        float angle = MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI;
        float distance = new Vector2(offset.X, offset.Z).Length();
        device.GamepadAxes[GamepadAxis.LeftX] = Math.Clamp(angle / 25f, -1f, 1f);
        bool facing = MathF.Abs(angle) < 25f;
        float strike = quarry.Strike;
        if (facing && distance < strike)
        {
            if (!_ape.isAttacking)
            {
                device.KeysHeld.Add(Key.F);
            }
            return;
        }
        if (!facing)
        {
            // Slowly, so that the ape turns about a tight circle.
            device.GamepadAxes[GamepadAxis.LeftY] = TurningThrottle;
        }
        else if (distance > CoastDistance || quarry.WalkUp)
        {
            device.GamepadAxes[GamepadAxis.LeftY] = 1f;
        }
        if (facing && quarry.Flees && distance > RunDistance)
        {
            device.KeysHeld.Add(Key.LeftShift);
        }
    }

    /// <summary>Where the pilot heads, how near it strikes, whether it walks right up (the bear comes to it) and whether it flees.</summary>
    private readonly record struct Target(Vector3 Position, float Strike, bool WalkUp, bool Flees);

    /// <summary>The nearest enemy still standing, as the player sees them on the street.</summary>
    private Target? Quarry()
    {
        var from = _ape.Transform.Position;
        Target? best = null;
        float bestDistance = float.MaxValue;
        void Consider(Vector3 at, float strike, bool walkUp, bool flees)
        {
            float d = Vector3.Distance(at, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = new Target(at, strike, walkUp, flees);
            }
        }
        foreach (var bear in World.FindObjectsOfType<BearAnimator>())
        {
            if (!bear.bearDead)
            {
                Consider(bear.Transform.Position, BearStrike, walkUp: false, flees: false);
            }
        }
        foreach (var terrorist in World.FindObjectsOfType<Terrorist>())
        {
            if (!terrorist.isDead)
            {
                Consider(terrorist.Transform.Position, FootStrike, walkUp: true, flees: true);
            }
        }
        foreach (var runner in World.FindObjectsOfType<EnemyScript>())
        {
            if (!runner.isDead)
            {
                Consider(runner.Transform.Position, FootStrike, walkUp: true, flees: true);
            }
        }
        if (best is null && World.FindObjectOfType<DemolitionGoal>() is not null)
        {
            // The pilot keeps to the building it chose until that one comes down.
            if (_building is null || _building.isSinking)
            {
                _building = null;
                _linedUp = false;
                foreach (var building in World.FindObjectsOfType<CameraShake>())
                {
                    float d = Vector3.Distance(StreetFace(building), from);
                    if (!building.isSinking && d < bestDistance)
                    {
                        bestDistance = d;
                        _building = building;
                    }
                }
            }
            if (_building is not null)
            {
                var face = StreetFace(_building);
                var across = face - new Vector3(MathF.Sign(face.X) * ApproachOut, 0f, 0f);
                _linedUp |= Vector2.Distance(new Vector2(across.X, across.Z), new Vector2(from.X, from.Z)) < LinedUpWithin;
                best = new Target(_linedUp ? face : across, WallStrike, WalkUp: true, Flees: false);
            }
        }
        return best;
    }

    /// <summary>The middle of a building's wall on the street, at the ground.</summary>
    private static Vector3 StreetFace(CameraShake building)
    {
        var at = building.Transform.Position;
        return new Vector3(MathF.Sign(at.X) * CityBuilder.Frontage, 0f, at.Z);
    }

    /// <summary>True while a panel holds the game and the pilot deals with it instead of playing.</summary>
    private bool HandlePanels()
    {
        if (_gpm.levelCompletePanel.ActiveInHierarchy)
        {
            Platform.Quit(0);
            return true;
        }
        if (_gpm.levelFailPanel.ActiveInHierarchy)
        {
            Platform.Quit(1);
            return true;
        }
        if (_gpm.dialogScript.GameObject.ActiveInHierarchy)
        {
            _clicks.Click("DismissButton");
            return true;
        }
        return _gpm.pausePanel.ActiveInHierarchy && _clicks.Click("ResumeButton");
    }

}
