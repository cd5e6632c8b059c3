using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Puts the player's car back in play after a revive. While the car drives free it notes where it was every
/// <see cref="NoteInterval"/> seconds of game time; a revive sets it down upright, standing, on the oldest of
/// the last <see cref="Notes"/> places (a couple of seconds back along its way, clear of what stopped it), with
/// its body free again and its controller on.
/// </summary>
public sealed class CarRevive : Component
{
    public const float NoteInterval = 0.5f;
    public const int Notes = 5;

    public GamePlayManager gpm = null!;

    private readonly Vector3[] _places = new Vector3[Notes];
    private readonly float[] _headings = new float[Notes];
    private int _noted;
    private float _nextNote;
    private float _rideHeight;

    protected override void Start()
    {
        _rideHeight = Transform.Position.Y;
        gpm.Revived += PutBack;
        Note();
    }

    protected override void OnDestroy()
    {
        if (gpm is not null)
        {
            gpm.Revived -= PutBack;
        }
    }

    protected override void Update()
    {
        if (Time.Time >= _nextNote && GetComponent<Rigidbody>() is { IsKinematic: false } && GetComponent<VehicleController>() is { Enabled: true })
        {
            Note();
        }
    }

    private void Note()
    {
        _nextNote = Time.Time + NoteInterval;
        Array.Copy(_places, 1, _places, 0, Notes - 1);
        Array.Copy(_headings, 1, _headings, 0, Notes - 1);
        _places[Notes - 1] = Transform.Position;
        _headings[Notes - 1] = Transform.LocalEulerAngles.Y;
        _noted = Math.Min(_noted + 1, Notes);
    }

    /// <summary>The car set down where it was a couple of seconds before it stopped, upright and free to drive.</summary>
    public void PutBack()
    {
        int oldest = Notes - _noted;
        Transform.Position = _places[oldest] with { Y = _rideHeight };
        Transform.LocalEulerAngles = new Vector3(0f, _headings[oldest], 0f);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (GetComponent<VehicleController>() is { } vehicle)
        {
            vehicle.Halt();
            vehicle.Enabled = true;
        }
        _noted = 1;
        _places[Notes - 1] = Transform.Position;
        _headings[Notes - 1] = Transform.LocalEulerAngles.Y;
        _nextNote = Time.Time + NoteInterval;
    }
}
