using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Missions.Machines;
using IronTide.Game.State;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Works the machine in use through its job the way a person at the keys would: it watches the green mark and
/// the machine's tool, and holds one control key after another, keeping a key held while the tool closes on the
/// mark and trying the other way, then the next control, once it stops doing so. At the mark it lets go (and
/// starts the drill with Space when the job drills). It quits with 0 when the complete panel shows and 1 on a
/// failure or after three minutes of play.
/// </summary>
public sealed class WorkMachinesAutopilot : Component
{
    /// <summary>How near the mark the tool is brought before the pilot lets go, as a share of the job's reach.</summary>
    public const float Settle = 0.5f;

    private static readonly Key[] ControlKeys = [Key.A, Key.D, Key.W, Key.S, Key.Q, Key.E, Key.Z, Key.X, Key.Space];

    private GamePlayManager _gpm = null!;
    private StreetPilotHands _hands = null!;
    private MachineControls _controls = null!;
    private int _part;
    private int _direction = 1;
    private bool _flipped;
    private bool _moving;
    private float _lastDistance = float.PositiveInfinity;
    private bool _spacePressed;

    protected override void Start()
    {
        _gpm = World.FindObjectOfType<GamePlayManager>()!;
        _controls = World.FindObjectOfType<MachineControls>()!;
        _hands = new StreetPilotHands(World);
    }

    protected override void Update()
    {
        var keys = Input.Device.KeysHeld;
        foreach (var key in ControlKeys)
        {
            keys.Remove(key);
        }
        if (_hands.HandlePanels(_gpm) || _hands.OutOfTime(Time.DeltaTime))
        {
            return;
        }
        var machine = _controls.Active;
        if (Time.DeltaTime <= 0f || machine.Bay.GetComponent<WorkJob>() is not { CurrentMark: { } mark } job)
        {
            return;
        }
        float distance = Vector3.Distance(job.tip.Position, mark.Transform.Position);
        if (distance <= job.reach * Settle)
        {
            _moving = false;
            _lastDistance = distance;
            StartDrill(job, keys);
            return;
        }
        Steer(machine, distance, keys);
    }

    /// <summary>One press of Space when the job drills and the drill stands still.</summary>
    private void StartDrill(WorkJob job, HashSet<Key> keys)
    {
        if (job.needsDrill && !GameConstants.drillerCheck && !_spacePressed)
        {
            keys.Add(Key.Space);
            _spacePressed = true;
            return;
        }
        _spacePressed = false;
    }

    /// <summary>
    /// Holds the key of the part being tried while the last frame's turn brought the tool nearer; otherwise
    /// tries the other way once, then moves on to the next part.
    /// </summary>
    private void Steer(WorkMachine machine, float distance, HashSet<Key> keys)
    {
        bool nearer = distance < _lastDistance - 0.002f;
        _lastDistance = distance;
        if (_moving && !nearer)
        {
            if (!_flipped)
            {
                _direction = -_direction;
                _flipped = true;
            }
            else
            {
                _part = (_part + 1) % machine.Parts.Count;
                _direction = 1;
                _flipped = false;
            }
        }
        else if (_moving)
        {
            _flipped = true;
        }
        _part %= machine.Parts.Count;
        keys.Add(KeyOf(machine.Parts[_part].Control, _direction));
        _moving = true;
    }

    private static Key KeyOf(MachineControl control, int direction) => control switch
    {
        MachineControl.Swing => direction > 0 ? Key.D : Key.A,
        MachineControl.Boom => direction > 0 ? Key.W : Key.S,
        MachineControl.Tool => direction > 0 ? Key.Q : Key.E,
        _ => direction > 0 ? Key.Z : Key.X,
    };
}
