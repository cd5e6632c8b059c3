using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Enemies;

/// <summary>
/// The hull of an enemy boat or ship. Bullets entering its trigger are counted; the 25th sinks it: the
/// explosion sounds and shows, the path stops, everything on board is marked dead and silenced, the minimap
/// marker goes, the destroyed-enemy count rises by one, and the hull sinks for 6 seconds before it is
/// removed. Rockets and anything else leave it alone.
/// </summary>
public sealed class Enemy : Component
{
    public const string EnemyTag = "Enemy";
    public const string BulletTag = "bullet";
    public const string DeadParameter = OnBoard.DeadParameter;

    /// <summary>The bullet that sinks the vessel.</summary>
    public const int BulletsToSink = 25;

    public const float RemoveAfterSeconds = 6f;

    /// <summary>The log line written every frame while the hull sinks.</summary>
    public const string SinkingLine = "CHekSink";

    /// <summary>Bullets that have entered the trigger so far.</summary>
    public int hitCount;

    /// <summary>Gives the shared explosion sound.</summary>
    public GamePlayManager gpm = null!;

    /// <summary>The explosion on board, shown when the vessel is destroyed.</summary>
    public GameObject explosion = null!;

    public GameObject rocketExplosion = null!;

    /// <summary>Set on destruction; while set the hull sinks every frame.</summary>
    public bool isSinking;

    /// <summary>Sinking speed, world units per second.</summary>
    public int maxSpeed = 5;

    public bool oneTimeCheck;

    public int rocketHitCount;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(EnemyTag) || !other.CompareTag(BulletTag))
        {
            return;
        }
        hitCount++;
        // An equality test: the bullets that strike a sinking hull are counted and do nothing more.
        if (hitCount == BulletsToSink)
        {
            Sink();
        }
    }

    protected override void Update()
    {
        if (!isSinking)
        {
            return;
        }
        Log.Debug(SinkingLine);
        Transform.Translate(new Vector3(0f, -maxSpeed, 0f) * Time.DeltaTime, Space.Self);
    }

    private void Sink()
    {
        gpm.explosion.Play();
        explosion.SetActive(true);
        isSinking = true;
        GetComponent<SplineFollower>()!.Stop();
        OnBoard.Still(GameObject);
        GetComponentInChildren<EnemyAI>()!.isDead = true;
        GetComponent<MinimapMarker>()!.Hide();
        Destroy(GameObject, RemoveAfterSeconds);
        GameConstants.enemyDeadCount++;
    }
}
