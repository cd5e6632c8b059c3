using System.Globalization;
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Obstacles;

/// <summary>
/// Something the player knocks about, by its tag: a "barrel" is pushed by every hit and blows up after the
/// first; a "car" or "container" takes three hits at least 3 s apart, then blows up; "environment" is
/// pushed away. Each destruction counts once into the shared hit counter, at the deciding hit.
/// </summary>
public sealed class barrelHit : Component
{
    public const string PlayerTag = "Player";
    public const int HitsToWreck = 3;
    public const float DestroyedMass = 30f;

    private static readonly Vector3 BarrelPush = new(100f, 0f, 100f);
    private static readonly Vector3 SceneryPush = new(20f, 4f, 20f);

    public GamePlayManager gpm = null!;

    public GameObject barrelBoom = null!;
    public GameObject carBoom = null!;
    public AudioSource explode = null!;

    /// <summary>A car or container hit is being held off for 3 s.</summary>
    public bool attackCheck;

    private bool oneTimeCheck;
    private int totalCount;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(PlayerTag))
        {
            return;
        }
        if (CompareTag("barrel"))
        {
            Body.UseGravity = false;
            Body.AddForce(BarrelPush, ForceMode.Impulse);
            if (!oneTimeCheck)
            {
                GameConstants.hitCount++;
                oneTimeCheck = true;
                Invoke(nameof(barrelDestroying), 3f);
                LogHit();
            }
        }
        if ((CompareTag("car") || CompareTag("container")) && !attackCheck)
        {
            totalCount++;
            if (totalCount == HitsToWreck)
            {
                GameConstants.hitCount++;
                Body.UseGravity = false;
                GameObject.Tag = GameObject.Untagged;
                Invoke(nameof(carDestroying), 3f);
            }
            LogHit();
            Invoke(nameof(resumeAttack), 3f);
            attackCheck = true;
        }
        if (CompareTag("environment"))
        {
            Body.AddForce(SceneryPush, ForceMode.Impulse);
        }
    }

    public void barrelDestroying() => Burn(barrelBoom, 4f);

    public void carDestroying() => Burn(carBoom, 3f);

    public void destroyed()
    {
        explode.Play();
        GameObject.SetActive(false);
    }

    public void resumeAttack() => attackCheck = false;

    private void Burn(GameObject boom, float untilGone)
    {
        Body.UseGravity = true;
        Body.Mass = DestroyedMass;
        boom.SetActive(true);
        Invoke(nameof(destroyed), untilGone);
    }

    private void LogHit() => Log.Debug("hit" + GameConstants.hitCount.ToString(CultureInfo.InvariantCulture));

    private Rigidbody Body => GetComponent<Rigidbody>()!;
}
