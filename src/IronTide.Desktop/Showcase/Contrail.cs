using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>Leaves a fading white trail behind its object, drawn by a line renderer on the same object.</summary>
internal sealed class Contrail : Component
{
    private readonly Queue<Vector3> _points = new();
    private float _nextPoint;

    public int Length { get; set; } = 40;

    /// <summary>Seconds between trail points.</summary>
    public float Spacing { get; set; } = 0.06f;

    /// <summary>Where the trail leaves the object, in its local axes.</summary>
    public Vector3 Nozzle { get; set; } = new(0f, 0f, -6f);

    protected override void Awake()
    {
        var line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        line.StartColor = Color.FromArgb(170, 255, 255, 255);
        line.EndColor = Color.FromArgb(0, 255, 255, 255);
        line.StartWidth = 0.5f;
        line.EndWidth = 2.2f;
    }

    protected override void LateUpdate()
    {
        var nozzle = Transform.TransformPoint(Nozzle);
        if (Time.Time >= _nextPoint)
        {
            _nextPoint = Time.Time + Spacing;
            _points.Enqueue(nozzle);
            while (_points.Count > Length)
            {
                _points.Dequeue();
            }
        }
        var trail = new Vector3[_points.Count + 1];
        trail[0] = nozzle;
        int i = trail.Length;
        foreach (var p in _points)
        {
            trail[--i] = p;
        }
        GetComponent<LineRenderer>()!.SetPositions(trail);
    }
}
