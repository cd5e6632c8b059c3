using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Missions.Ape;
using IronTide.Game.Missions.Bear;
using IronTide.Game.Missions.Terrorists;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Plays the ape's rampage as a person would: it clicks the panels' buttons (the briefing's START, a later
/// message's dismissal, resume), walks the ape with W and the pad's left stick towards the nearest enemy
/// still standing (a bear that has not fallen, a terrorist or runner still on its feet), stops in front of
/// it and throws a blow with F whenever the ape is not already swinging. It quits when the level ends or
/// after <see cref="TimeLimitSeconds"/> of play: exit code 0 on a completed level, 1 otherwise.
/// </summary>
public sealed class RampageAutopilot : Component
{
    public const float TimeLimitSeconds = 5f * 60f;

    /// <summary>Beyond this the ape walks on; within it, facing its quarry, it lets the stick go and strikes.</summary>
    public const float BearStrike = 8f;
    public const float FootStrike = 5.5f;

    /// <summary>Within this the pilot lets the ape coast instead of walking on.</summary>
    public const float CoastDistance = 8f;

    public AutopilotSkill Skill = AutopilotSkill.Fair;

    private SkillProfile _profile = SkillProfile.For(AutopilotSkill.Fair);
    private GamePlayManager _gpm = null!;
    private AnimationLoader _ape = null!;
    private float _playTime;
    private float _nextClick;

    protected override void Start()
    {
        _profile = SkillProfile.For(Skill);
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _ape = World.FindObjectOfType<AnimationLoader>()!;
    }

    protected override void Update()
    {
        var device = Input.Device;
        device.KeysHeld.Remove(Key.W);
        device.KeysHeld.Remove(Key.F);
        device.GamepadAxes[GamepadAxis.LeftX] = 0f;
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
        if (!facing || distance > CoastDistance || quarry.Flees)
        {
            device.KeysHeld.Add(Key.W);
        }
    }

    private readonly record struct Target(Vector3 Position, float Strike, bool Flees);

    /// <summary>The nearest enemy still standing, as the player sees them on the street.</summary>
    private Target? Quarry()
    {
        var from = _ape.Transform.Position;
        Target? best = null;
        float bestDistance = float.MaxValue;
        void Consider(Vector3 at, float strike, bool flees)
        {
            float d = Vector3.Distance(at, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = new Target(at, strike, flees);
            }
        }
        foreach (var bear in World.FindObjectsOfType<BearAnimator>())
        {
            if (!bear.bearDead)
            {
                Consider(bear.Transform.Position, BearStrike, flees: false);
            }
        }
        foreach (var terrorist in World.FindObjectsOfType<Terrorist>())
        {
            if (!terrorist.isDead)
            {
                Consider(terrorist.Transform.Position, FootStrike, flees: true);
            }
        }
        foreach (var runner in World.FindObjectsOfType<EnemyScript>())
        {
            if (!runner.isDead)
            {
                Consider(runner.Transform.Position, FootStrike, flees: true);
            }
        }
        return best;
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
            ClickSoon("DismissButton");
            return true;
        }
        return _gpm.pausePanel.ActiveInHierarchy && ClickSoon("ResumeButton");
    }

    private bool ClickSoon(string button)
    {
        if (Time.UnscaledTime < _nextClick)
        {
            return false;
        }
        _nextClick = Time.UnscaledTime + 0.4f + _profile.ReactionSeconds;
        return World.System<UiSystem>().TryClickByName(button, out _);
    }
}
