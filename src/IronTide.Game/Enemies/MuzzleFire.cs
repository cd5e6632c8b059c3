using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Enemies;

/// <summary>
/// An enemy soldier's weapon, hitscan: an endless cycle of a show step and a hide step, <see cref="interval"/>
/// each, started once at start. A show step while <see cref="shouldShow"/> is set shows the flash and, once
/// <see cref="fireRate"/> has passed since the last shot, fires one: the shot sound and a ray from the
/// aiming eye <see cref="fpsCam"/>. A ray whose first collider belongs to the player flashes the blood
/// overlay for half a second and takes <see cref="amount"/> off the health bar, raising the player's death
/// at 1 or below while the level is not yet failed; a struck rigid body is pushed.
/// </summary>
/// <remarks>
/// Every step schedules the next on game time, so a time scale of 0 holds the cycle where it is and
/// nothing but the component's removal ends it; <see cref="shouldShow"/> only gates what a show step does.
/// </remarks>
public sealed class MuzzleFire : Component
{
    public const string PlayerTag = "Player";

    /// <summary>How long the blood overlay stays up after a hit, seconds.</summary>
    public const float HitEffectSeconds = 0.5f;

    /// <summary>The muzzle flash.</summary>
    public GameObject muzzleFire = null!;

    /// <summary>Length of each show step and each hide step, seconds.</summary>
    public float interval = 0.5f;

    /// <summary>The weapon may flash and fire; switched by the soldier, vessel and helicopter.</summary>
    public bool shouldShow;

    public GamePlayManager gpm = null!;

    /// <summary>Least game time between two shots, seconds.</summary>
    public float fireRate = 0.25f;

    /// <summary>Length of the shot ray, world units.</summary>
    public float weaponRange = 50f;

    /// <summary>Push given to a struck rigid body.</summary>
    public float hitForce = 100f;

    public Transform gunEnd = null!;

    /// <summary>The aiming eye: shots start at its position and run along its forward axis.</summary>
    public GameObject fpsCam = null!;

    /// <summary>How long the shot routine waits after the sound.</summary>
    public Wait shotDuration = Wait.Seconds(0.07f);

    /// <summary>The shot sound: the audio source on this object, taken at start.</summary>
    public AudioSource gunAudio = null!;

    public LineRenderer laserLine = null!;

    /// <summary>Game time before which no shot is fired.</summary>
    public float nextFire;

    /// <summary>Health taken from the player per hit.</summary>
    public float amount = 1f;

    public Vector3 pos;

    protected override void Start()
    {
        gunAudio = GetComponent<AudioSource>()!;
        // A wreck's weapons are switched off with its sounds; a shot still fired then logs its ignored sound.
        gunAudio.MakeIgnoredPlayLine();
        // Made before the first shot, so that no shot makes them in play.
        _shotRoutine = RoutineHandle.Idle(this);
        _shotSteps = new ShotEffectSteps(this);
        showMuzzleFire();
    }

    /// <summary>The show step; schedules the hide step after <see cref="interval"/>.</summary>
    public void showMuzzleFire()
    {
        if (shouldShow)
        {
            muzzleFire.SetActive(true);
            if (Time.Time > nextFire)
            {
                nextFire = Time.Time + fireRate;
                // A routine cannot run on an inactive object; the show step's delayed call still comes,
                // and the shot goes on without its sound rather than ending the cycle.
                if (GameObject.ActiveInHierarchy)
                {
                    _shotRoutine = StartRoutine(ShotEffect(), _shotRoutine);
                }
                Shoot();
            }
        }
        Invoke(nameof(hideMuzzleFire), interval);
    }

    /// <summary>The hide step; schedules the show step after <see cref="interval"/>.</summary>
    public void hideMuzzleFire()
    {
        muzzleFire.SetActive(false);
        Invoke(nameof(showMuzzleFire), interval);
    }

    /// <summary>Takes the blood overlay down again.</summary>
    public void hitEffect() => gpm.bloodSplash.SetActive(false);

    // The last shot's routine and its steps, taken up again by the next shot once it has ended (never shared
    // with a copy: a copy of this component makes its own).
    private RoutineHandle? _shotRoutine;
    private ShotEffectSteps? _shotSteps;

    /// <summary>The shot routine: the sound, then a short wait.</summary>
    public IEnumerator<Wait> ShotEffect()
    {
        if (_shotSteps is null || _shotSteps.Weapon != this || _shotSteps.Underway)
        {
            _shotSteps = new ShotEffectSteps(this);
        }
        _shotSteps.Reset();
        return _shotSteps;
    }

    /// <summary>The shot routine's steps as a reusable object: the sound on the first step, then <see cref="shotDuration"/>.</summary>
    private sealed class ShotEffectSteps(MuzzleFire weapon) : IEnumerator<Wait>
    {
        private int _step;

        public MuzzleFire Weapon { get; } = weapon;

        /// <summary>Started and not yet ended: another shot must not take these steps over.</summary>
        public bool Underway => _step == 1;

        public Wait Current { get; private set; } = null!;

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    Weapon.gunAudio.Play();
                    Current = Weapon.shotDuration;
                    return true;
                default:
                    _step = 2;
                    return false;
            }
        }

        public void Reset() => _step = 0;

        public void Dispose() => _step = 2;
    }

    /// <summary>
    /// One ray against every collider of the default ray-cast layers, triggers included; only the first
    /// collider struck counts, so a player behind anything else is not hit.
    /// </summary>
    private void Shoot()
    {
        var eye = fpsCam.Transform;
        if (!this.Raycast(eye.Position, eye.Forward, weaponRange, out var hit, PhysicsLayers.DefaultRaycastLayers, QueryTriggers.Collide))
        {
            return;
        }
        if (hit.GameObject.Tag == PlayerTag)
        {
            gpm.bloodSplash.SetActive(true);
            Invoke(nameof(hitEffect), HitEffectSeconds);
            gpm.healthBar.Value -= amount;
            if (gpm.healthBar.Value <= 1f && !GameConstants.isLevelFail)
            {
                gpm.death();
            }
        }
        hit.Rigidbody?.AddForce(-hit.Normal * hitForce, ForceMode.Force);
    }
}
