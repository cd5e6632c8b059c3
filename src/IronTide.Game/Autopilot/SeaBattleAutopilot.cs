using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Options;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Plays a sea battle as a person would, through a person's inputs only: it clicks the panels' buttons
/// (the briefing's START, a revive after a loss), aims with the gamepad's right stick, holds Space to fire
/// and presses R for a rocket. It sees what a player sees: the enemies on the radar and in view, how they
/// move, the HUD's heat gauge, rocket count and hull bar; never an enemy's hits. When the level ends, or
/// after <see cref="TimeLimitSeconds"/> of play, it quits: exit code 0 on a completed level, 1 otherwise;
/// other <see cref="Mode"/>s leave the end to whoever runs the game. Its aim wanders by a generator of its
/// own, seeded from the world's seed and the level, so the game's random numbers run the same whether it
/// plays or a recording of its inputs is played back.
/// </summary>
public sealed class SeaBattleAutopilot : Component
{
    public const float TimeLimitSeconds = 20f * 60f;
    public const float BulletSpeed = 180f;
    public const float RocketSpeed = 70f;

    /// <summary>Beyond this a gunner in the haze cannot tell where his tracers fall, so he holds his fire.</summary>
    public const float GunReach = 210f;

    /// <summary>A heat at which the pilot stops firing while an enemy is close, so the lock never trips in a fight.</summary>
    public const float HeatCeiling = 0.9f;

    public const float CloseThreat = 140f;

    /// <summary>Seconds the pilot keeps the gun off a jet in reach while it waits to line up a rocket.</summary>
    public const float LongestRocketWait = 5f;

    /// <summary>Seconds the pilot holds its fire near full heat before it lets the lock trip all the same.</summary>
    public const float LongestHeatWait = 4f;

    public AutopilotSkill Skill = AutopilotSkill.Fair;

    /// <summary>Revives the pilot takes in one level before it accepts defeat.</summary>
    public int Revives = 1;

    public AutopilotMode Mode = AutopilotMode.PlaysOneLevel;

    /// <summary>Mixed into the world's seed for the pilot's own generator.</summary>
    private const int SeedMix = 0x5EA7A11;

    private SkillProfile _profile = SkillProfile.For(AutopilotSkill.Fair);
    private GameRandom _random = new(SeedMix);
    private GamePlayManager _gpm = null!;
    private TurretAim _aim = null!;

    /// <summary>The keys a player has for the gun and the launcher, as bound in the options.</summary>
    private Key FireKey => World.System<GameOptions>().Bindings[ControlAction.Fire];

    private Key RocketKey => World.System<GameOptions>().Bindings[ControlAction.Rocket];
    // Room for every enemy of a level, made with the pilot rather than grown while it plays.
    private const int EnemiesRoom = 64;
    private readonly Dictionary<long, SeenEnemy> _seen = new(EnemiesRoom);
    private readonly HashSet<long> _gunned = new(EnemiesRoom);
    private readonly HashSet<long> _rocketed = new(EnemiesRoom);
    private readonly List<GameObject> _found = new(EnemiesRoom);
    private readonly List<long> _gone = new(EnemiesRoom);
    private SeenEnemy? _target;
    private float _settle;
    private float _playTime;
    private PacedClicks _clicks = null!;
    private Vector2 _wander;
    private float _wanderTimer;
    private bool _rocketHeld;
    private float _heatWait;
    private float _rocketWait;

    /// <summary>The pilot has accepted defeat in this level (no revive left, no reward on offer, or out of time).</summary>
    public bool GaveUp { get; private set; }

    protected override void Start()
    {
        _profile = SkillProfile.For(Skill);
        _clicks = new PacedClicks(World, 0.4f + _profile.ReactionSeconds);
        _random = new GameRandom(unchecked(World.Seed ^ SeedMix ^ (GameConstants.activeLevel * 7919)));
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _aim = World.FindObjectOfType<TurretAim>()!;
    }

    protected override void Update()
    {
        var device = Input.Device;
        ReleaseAll(device);
        if (GaveUp || HandlePanels())
        {
            return;
        }
        _playTime += Time.DeltaTime;
        if (_playTime >= TimeLimitSeconds)
        {
            GiveUp();
            return;
        }
        if (Time.DeltaTime <= 0f)
        {
            return;
        }
        Look();
        Choose();
        if (_target is null)
        {
            return;
        }
        Engage(device, _target);
    }

    // ---- panels ----

    /// <summary>True while a panel holds the game and the pilot deals with it instead of fighting.</summary>
    private bool HandlePanels()
    {
        if (_gpm.levelCompletePanel.ActiveInHierarchy)
        {
            if (Mode == AutopilotMode.PlaysOneLevel)
            {
                Platform.Quit(0);
            }
            return true;
        }
        if (_gpm.dialogScript.GameObject.ActiveInHierarchy)
        {
            _clicks.Click("DismissButton");
            return true;
        }
        if (_gpm.confirmPanel.ActiveInHierarchy)
        {
            if (_gpm.rewardText.Content.Contains("No Reward", StringComparison.Ordinal))
            {
                GiveUp();
            }
            else
            {
                _clicks.Click("WatchVideoButton");
            }
            return true;
        }
        if (_gpm.levelFailPanel.ActiveInHierarchy)
        {
            if (Revives > 0)
            {
                if (_clicks.Click("ReviveButton"))
                {
                    Revives--;
                }
            }
            else
            {
                GiveUp();
            }
            return true;
        }
        if (_gpm.storeSlider.ActiveInHierarchy || _gpm.storePanel.ActiveInHierarchy)
        {
            _clicks.Click(_gpm.storeSlider.ActiveInHierarchy ? "StoreSliderCloseButton" : "StoreCloseButton");
            return true;
        }
        return _gpm.pausePanel.ActiveInHierarchy && _clicks.Click("ResumeButton");
    }

    private void GiveUp()
    {
        GaveUp = true;
        if (Mode == AutopilotMode.PlaysOneLevel)
        {
            Platform.Quit(1);
        }
    }


    // ---- seeing and choosing ----

    private void Look()
    {
        // Lists kept from frame to frame: the pilot looks every frame and leaves no garbage.
        _found.Clear();
        World.FindGameObjectsWithTag(EnemyPrefabs.EnemyTag, _found);
        World.FindGameObjectsWithTag(EnemyPrefabs.HelicopterTag, _found);
        foreach (var enemy in _found)
        {
            if (!_seen.TryGetValue(enemy.Id, out var seen))
            {
                // One not on the radar yet is not noted: it would be dropped again below, and noted anew every frame.
                if (!Visible(enemy))
                {
                    continue;
                }
                bool flies = enemy.Transform.Position.Y > 10f;
                _seen[enemy.Id] = seen = new SeenEnemy(enemy, flies);
            }
            seen.Observe(Time.DeltaTime);
        }
        _gone.Clear();
        foreach (var (id, seen) in _seen)
        {
            if (!Visible(seen.Body))
            {
                _gone.Add(id);
            }
        }
        foreach (long id in _gone)
        {
            _seen.Remove(id);
        }
    }

    /// <summary>On the radar and not burning: a destroyed enemy shows its fire and leaves the radar.</summary>
    private static bool Visible(GameObject enemy) =>
        enemy.Alive() && enemy.ActiveInHierarchy && enemy.GetComponent<MinimapMarker>() is { IsShown: true }
        && enemy.Transform.Find(EnemyEffects.DestructionPath) is not { GameObject.ActiveSelf: true };

    private void Choose()
    {
        if (_target is not null && !_seen.ContainsValue(_target))
        {
            _target = null;
        }
        // The first reachable enemy of the lowest score.
        SeenEnemy? best = null;
        float bestScore = 0f;
        foreach (var enemy in _seen.Values)
        {
            if (Reachable(enemy) && (best is null || Score(enemy) < bestScore))
            {
                best = enemy;
                bestScore = Score(enemy);
            }
        }
        if (best is not null && best != _target && (_target is null || Score(best) < Score(_target) - 60f))
        {
            _target = best;
            _settle = _profile.ReactionSeconds;
        }
    }

    private bool Reachable(SeenEnemy enemy)
    {
        var (yaw, pitch) = Angles(enemy.Centre);
        return MathF.Abs(yaw) <= _aim.YawLimit && pitch >= _aim.LowestPitch && pitch <= _aim.HighestPitch
            && Vector3.Distance(enemy.Position, _aim.BulletEmitter.Position) < GunReach * 1.6f;
    }

    /// <summary>Lower is more urgent: distance, less for aircraft (missiles) and for boats close enough to fire.</summary>
    private float Score(SeenEnemy enemy)
    {
        float distance = Vector3.Distance(enemy.Position, _aim.BulletEmitter.Position);
        if (!_profile.PicksThreats)
        {
            return distance;
        }
        float urgency = enemy.Flies ? 120f : distance < 70f ? 80f : 0f;
        return distance - urgency;
    }

    // ---- aiming and firing ----

    private void Engage(DeviceInput device, SeenEnemy target)
    {
        var muzzle = _aim.BulletEmitter.Position;
        // A jet goes down to one rocket only while nothing else has hit it: a pilot with rockets keeps the gun
        // off a fresh jet and lines up the slower rocket's shot, and opens up with the gun once it is away.
        bool savingForRocket = target.Flies && RocketFirst(target) && !_rocketed.Contains(target.Body.Id);
        float speed = savingForRocket ? RocketSpeed : BulletSpeed;
        var point = Intercept.AimPoint(muzzle, target.Centre, target.Velocity, speed, _profile.Lead);
        var (yaw, pitch) = Angles(point);
        Wander();
        yaw += _wander.X;
        pitch += _wander.Y;

        float yawError = MathUtil.Wrap180(yaw - _aim.Yaw);
        float pitchError = pitch - _aim.Pitch;
        Steer(device, yawError, pitchError);

        _settle -= Time.DeltaTime;
        if (_settle > 0f)
        {
            return;
        }
        float distance = Vector3.Distance(muzzle, point);
        float size = target.Flies ? 6f : 4f;
        float tolerance = MathF.Max(_profile.FireTolerance * 0.5f, MathF.Atan2(size, distance) * MathUtil.Rad2Deg);
        bool onTarget = MathF.Abs(yawError) < tolerance && MathF.Abs(pitchError) < tolerance;
        if (savingForRocket)
        {
            if (onTarget && distance < _profile.RocketRange && RocketReady())
            {
                device.KeysHeld.Add(RocketKey);
                _rocketHeld = true;
                _rocketed.Add(target.Body.Id);
            }
            else if (distance < GunReach)
            {
                // A rocket that will not line up in time is given up for the gun.
                _rocketWait += Time.DeltaTime;
                if (_rocketWait > LongestRocketWait)
                {
                    _rocketed.Add(target.Body.Id);
                    _rocketWait = 0f;
                }
            }
            return;
        }
        if (onTarget && distance < GunReach && HeatAllows())
        {
            device.KeysHeld.Add(FireKey);
            _gunned.Add(target.Body.Id);
        }
        if (target.Flies && onTarget && distance < _profile.RocketRange && RocketReady() && !target.Body.CompareTag(EnemyPrefabs.EnemyTag))
        {
            // A helicopter goes down to its first rocket whatever has hit it before.
            device.KeysHeld.Add(RocketKey);
            _rocketHeld = true;
        }
    }

    /// <summary>Full stick while far off, proportional close in, and at least enough to clear the stick's dead zone.</summary>
    private void Steer(DeviceInput device, float yawError, float pitchError)
    {
        float dt = Time.DeltaTime;
        device.GamepadAxes[GamepadAxis.RightX] = Stick(yawError / (_aim.TurnRate * dt * 2f));
        // A player who inverted the vertical aim pushes the stick the other way.
        device.GamepadAxes[GamepadAxis.RightY] = Stick(pitchError / (_aim.RaiseRate * dt * 2f)) * _aim.VerticalSign;
    }

    internal static float Stick(float demand)
    {
        if (MathF.Abs(demand) < 0.08f)
        {
            return 0f;
        }
        return Math.Clamp(MathF.Sign(demand) * MathF.Max(MathF.Abs(demand), 0.16f), -1f, 1f);
    }

    /// <summary>
    /// The gun locks at full heat and cools only while locked. Near the top of the gauge the pilot holds its
    /// fire while an enemy is close, and lets the lock trip once nothing is, or when the wait has gone on so
    /// long that waiting costs more than the lock.
    /// </summary>
    private bool HeatAllows()
    {
        float heat = _gpm.loadingBar.GetComponent<Image>()!.FillAmount;
        if (heat < HeatCeiling)
        {
            _heatWait = 0f;
            return true;
        }
        var emitter = _aim.BulletEmitter.Position;
        bool threatened = false;
        foreach (var enemy in _seen.Values)
        {
            threatened |= Vector3.Distance(enemy.Position, emitter) < CloseThreat;
        }
        if (!threatened)
        {
            return true;
        }
        _heatWait += Time.DeltaTime;
        return _heatWait > LongestHeatWait;
    }

    /// <summary>A jet the pilot has not yet fired on, while it has a rocket for it and the skill to use one.</summary>
    private bool RocketFirst(SeenEnemy target) =>
        target.Body.CompareTag(EnemyPrefabs.EnemyTag) && _profile.RocketRange > 0f && !_gunned.Contains(target.Body.Id) && RocketLeft();

    /// <summary>The rocket button is lit and its count shows a rocket left.</summary>
    private bool RocketReady() => _gpm.rocketShootBtn.GetComponent<Button>() is { Interactable: true } && RocketLeft();

    /// <summary>The HUD's rocket count shows one left.</summary>
    private bool RocketLeft() => int.TryParse(_gpm.rocketAmount.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int left) && left > 0;

    /// <summary>Yaw right of the bow and pitch above level from the gun to a point, degrees.</summary>
    private (float Yaw, float Pitch) Angles(Vector3 point)
    {
        var from = _aim.GunMount.Position;
        var d = point - from;
        var local = Vector3.Transform(d, Quaternion.Inverse(_aim.Transform.Parent!.Rotation));
        float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
        return (yaw, pitch);
    }

    private void Wander()
    {
        _wanderTimer -= Time.DeltaTime;
        if (_wanderTimer > 0f)
        {
            return;
        }
        _wanderTimer = 0.5f;
        float w = _profile.AimWander;
        _wander = new Vector2((_random.Value() * 2f - 1f) * w, (_random.Value() * 2f - 1f) * w);
    }

    private void ReleaseAll(DeviceInput device)
    {
        device.KeysHeld.Remove(FireKey);
        if (_rocketHeld)
        {
            device.KeysHeld.Remove(RocketKey);
            _rocketHeld = false;
        }
        device.GamepadAxes[GamepadAxis.RightX] = 0f;
        device.GamepadAxes[GamepadAxis.RightY] = 0f;
    }
}
