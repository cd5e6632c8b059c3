using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// Watches an enemy on foot flee: one that reaches the main gate still on its feet has got away, and the
/// level is lost (the level controller's failed-level sequence follows, as for the player's death). It
/// stops running there and waits at the gate, so that after a revive the ape can still catch it; it fails
/// the level once only.
/// </summary>
public sealed class GateEscape : Component
{
    public const string EscapedLine = "An enemy got away through the main gate";

    /// <summary>How near the gate's line along the street counts as through it.</summary>
    public const float Reach = 1.5f;

    /// <summary>Where the gate crosses the street, along it.</summary>
    public float gateZ;

    /// <summary>This enemy got away.</summary>
    public bool escaped;

    private Terrorist? _terrorist;
    private EnemyScript? _runner;
    private Animator _anim = null!;

    private bool Down => _terrorist is { isDead: true } || _runner is { isDead: true };

    protected override void Start()
    {
        _terrorist = GetComponent<Terrorist>();
        _runner = GetComponent<EnemyScript>();
        _anim = GetComponent<Animator>()!;
    }

    protected override void Update()
    {
        if (escaped || Down || Transform.Position.Z < gateZ - Reach)
        {
            return;
        }
        escaped = true;
        _anim.SetBool(Terrorist.RunningParameter, false);
        _anim.SetBool(EnemyScript.RunParameter, false);
        GameConstants.isLevelFail = true;
        Log.Info(EscapedLine + ": " + Name);
    }
}
