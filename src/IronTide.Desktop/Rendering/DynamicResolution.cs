namespace IronTide.Desktop.Rendering;

/// <summary>
/// Holds the frame rate by moving the render scale: after every <see cref="Window"/> frames it compares
/// the mean time those frames took to draw (the work, not the wait for the next frame) with
/// <see cref="BudgetMilliseconds"/>. Over the budget the scale drops by as much as the excess asks (the
/// work follows the pixel count, the square of the scale); well under it the scale climbs back in small
/// steps. A step down that does not make frames faster (the work is not in the pixels) is taken back and
/// not tried again. Scales move in steps of <see cref="Step"/>, between <see cref="RenderScale.Smallest"/> and full.
/// </summary>
internal sealed class DynamicResolution
{
    /// <summary>Frames measured before each decision.</summary>
    public const int Window = 20;

    /// <summary>Scales are whole multiples of this.</summary>
    public const float Step = 0.05f;

    /// <summary>Drawing time a frame may take and still leave room for showing it at 60 frames a second.</summary>
    public const double BudgetMilliseconds = 14.5;

    /// <summary>Below this share of the budget the scale climbs.</summary>
    public const double Headroom = 0.8;

    /// <summary>A step down must make frames at least this much faster to count as worth it.</summary>
    public const double UsefulGain = 0.03;

    private double _sum;
    private int _count;
    private double _meanBeforeDrop;
    private bool _justDropped;
    private float _lowest = RenderScale.Smallest;

    public DynamicResolution(float start = RenderScale.Full) => Scale = Snap(start);

    public float Scale { get; private set; }

    /// <summary>Takes one frame's drawing time; returns true when the scale changed.</summary>
    public bool Add(double milliseconds)
    {
        _sum += milliseconds;
        if (++_count < Window)
        {
            return false;
        }
        double mean = _sum / _count;
        _sum = 0;
        _count = 0;
        float next = Scale;
        if (_justDropped && mean > _meanBeforeDrop * (1.0 - UsefulGain))
        {
            // Fewer pixels did not make frames faster (the work is elsewhere): back up, and stay above.
            next = Scale + Step;
            _lowest = Snap(next);
        }
        else if (mean > BudgetMilliseconds && Scale > _lowest)
        {
            next = Math.Max(_lowest, Math.Min(Scale - Step, Snap(Scale * (float)Math.Sqrt(BudgetMilliseconds / mean))));
        }
        else if (mean < BudgetMilliseconds * Headroom)
        {
            next = Scale + Step;
        }
        next = Snap(next);
        _justDropped = next < Scale;
        _meanBeforeDrop = mean;
        bool changed = next != Scale;
        Scale = next;
        return changed;
    }

    private static float Snap(float scale) => RenderScale.Clamp(MathF.Round(RenderScale.Clamp(scale) / Step) * Step);
}
