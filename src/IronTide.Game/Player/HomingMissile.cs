using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// The missile enemy jets launch at the player. Each physics step it flies straight ahead at
/// <see cref="missileVelocity"/> and turns towards the player by at most <see cref="turn"/> degrees.
/// Striking the player takes 5 off the health bar; striking the player or an object tagged "Finish"
/// blows it up: the smoke stops, the model goes, the explosion is set free and sounds, and the missile is
/// removed 5 seconds later. A missile that strikes nothing is removed 10 seconds after its first step.
/// </summary>
public sealed class HomingMissile : Component
{
    public const string PlayerTag = "Player";
    public const string FinishTag = "Finish";

    /// <summary>Health a strike on the player takes.</summary>
    public const float Damage = 5f;

    public const float LifetimeSeconds = 10f;
    public const float ExplosionSeconds = 3f;
    public const float RemoveAfterImpactSeconds = 5f;

    /// <summary>Flight speed, world units per second.</summary>
    public float missileVelocity = 100f;

    /// <summary>Largest turn per physics step, degrees.</summary>
    public float turn = 20f;

    public float missileRange = 100f;

    /// <summary>The missile's own rigid body, through which it is moved and turned.</summary>
    public Rigidbody homingMissile = null!;

    public float fuseDelay;

    /// <summary>The visible missile model.</summary>
    public GameObject missileMod = null!;

    /// <summary>The smoke trail.</summary>
    public ParticleEmitter SmokePrefab = null!;

    /// <summary>The launch sound, played by <see cref="Fire"/>.</summary>
    public AudioClip missileClip = null!;

    /// <summary>The explosion, inactive under the missile until the impact; it holds an audio source.</summary>
    public GameObject explosion = null!;

    /// <summary>What the missile homes on: the player, found at the first physics step.</summary>
    public Transform? target;

    public GamePlayManager? gpm;

    // The impact happens once: after it the model is gone and the explosion belongs to the world, so a
    // later contact of the still-flying body during its last seconds neither hurts nor explodes again.
    private bool _exploded;

    /// <summary>Plays the launch sound once at the missile's position, as a free-standing sound.</summary>
    public void Fire() => AudioSource.PlayClipAtPoint(World, missileClip, Transform.Position);

    /// <remarks>
    /// The velocity is taken from the heading before this step's turn, and the first step only turns: it
    /// finds the target and schedules the removal, and sets no velocity.
    /// </remarks>
    protected override void FixedUpdate()
    {
        if (target is null || !target.GameObject.Alive() || !homingMissile.Alive())
        {
            gpm = World.FindObjectOfType<GamePlayManager>()!;
            target = gpm.player.Transform;
            TurnTowardsTarget();
            Destroy(GameObject, LifetimeSeconds);
            return;
        }
        homingMissile.Velocity = Transform.Forward * missileVelocity;
        TurnTowardsTarget();
    }

    protected override void OnCollisionEnter(Collision collision) => Impact(collision.GameObject.Tag);

    private void TurnTowardsTarget()
    {
        var look = MathUtil.LookRotation(target!.Position - Transform.Position, Vector3.UnitY);
        homingMissile.MoveRotation(MathUtil.RotateTowards(Transform.Rotation, look, turn));
    }

    /// <summary>Removes the missile, the set time after its impact.</summary>
    public void removeAfterImpact() => Destroy(GameObject);

    private void Impact(string struckTag)
    {
        if (_exploded)
        {
            return;
        }
        switch (struckTag)
        {
            case PlayerTag:
                gpm!.healthBar.Value -= Damage;
                break;
            case FinishTag:
                break;
            default:
                return;
        }
        _exploded = true;

        SmokePrefab.EmissionRate = 0f;
        Destroy(missileMod);
        explosion.Transform.SetParent(null, worldPositionStays: true);
        explosion.SetActive(true);
        var blast = explosion.GetComponentInChildren<AudioSource>(includeInactive: true)!;
        blast.Enabled = true;
        blast.Play();
        Destroy(explosion, ExplosionSeconds);
        // A delayed call rather than a routine: it is kept as a value, so an impact makes nothing.
        Invoke(nameof(removeAfterImpact), RemoveAfterImpactSeconds);
    }
}
