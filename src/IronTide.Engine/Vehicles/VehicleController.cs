using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Vehicles;

/// <summary>
/// Drives its object like a simple car: throttle in [-1, 1] speeds it up along its forward axis towards
/// <see cref="MaxSpeed"/> (reverse up to <see cref="ReverseSpeedFactor"/> of it), steering in [-1, 1] turns
/// it about the world's up axis, more slowly at a crawl and not at all when standing. Throttle and steering
/// come from the named input axes every frame while <see cref="ReadInput"/> is on (the on-screen joystick
/// writes the same axes), or from code. Moves the transform on scaled game time, before other components'
/// Update. Speeds are metres (units) per second except <see cref="MaxSpeed"/>, which is in km/h.
/// </summary>
[ExecutionOrder(-100)]
public sealed class VehicleController : Component
{
    private const float KilometresPerHourToMetresPerSecond = 1f / 3.6f;

    // Below this speed (m/s) steering is scaled down, so a standing vehicle does not spin on the spot.
    private const float FullSteeringSpeed = 2f;

    private float _throttle;
    private float _steering;
    private bool _reportedMissingAxis;

    public string ThrottleAxis { get; set; } = "Vertical";

    public string SteeringAxis { get; set; } = "Horizontal";

    /// <summary>True (default): throttle and steering are read from the axes each frame; false: they keep the values code sets.</summary>
    public bool ReadInput { get; set; } = true;

    public float Throttle
    {
        get => _throttle;
        set => _throttle = Clamp1(value);
    }

    public float Steering
    {
        get => _steering;
        set => _steering = Clamp1(value);
    }

    /// <summary>Top forward speed, km/h.</summary>
    public float MaxSpeed { get; set; } = 60f;

    /// <summary>Top reverse speed as a share of <see cref="MaxSpeed"/>.</summary>
    public float ReverseSpeedFactor { get; set; } = 0.5f;

    /// <summary>Gain of speed under throttle, m/s².</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Loss of speed under throttle against the motion, m/s².</summary>
    public float BrakeDeceleration { get; set; } = 16f;

    /// <summary>Loss of speed without throttle, m/s².</summary>
    public float CoastDeceleration { get; set; } = 3f;

    /// <summary>Turning rate at full steering, degrees per second.</summary>
    public float TurnRate { get; set; } = 60f;

    /// <summary>Signed speed along the forward axis, m/s (negative in reverse).</summary>
    public float ForwardSpeed { get; private set; }

    public float SpeedKilometresPerHour => ForwardSpeed / KilometresPerHourToMetresPerSecond;

    /// <summary>Sets throttle and steering from code and stops reading the input axes.</summary>
    public void SetInput(float throttle, float steering)
    {
        ReadInput = false;
        Throttle = throttle;
        Steering = steering;
    }

    /// <summary>Stops dead.</summary>
    public void Halt() => ForwardSpeed = 0f;

    protected override void Update()
    {
        if (ReadInput)
        {
            Throttle = ReadAxis(ThrottleAxis);
            Steering = ReadAxis(SteeringAxis);
        }
        float delta = Time.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        float top = MathF.Max(0f, MaxSpeed) * KilometresPerHourToMetresPerSecond;
        float target = _throttle >= 0f ? _throttle * top : _throttle * top * MathF.Max(0f, ReverseSpeedFactor);
        float rate = MathF.Abs(_throttle) < 0.01f ? CoastDeceleration
            : ForwardSpeed * target < 0f ? BrakeDeceleration
            : Acceleration;
        ForwardSpeed = MathUtil.MoveTowards(ForwardSpeed, target, MathF.Max(0f, rate) * delta);
        float grip = Math.Clamp(ForwardSpeed / FullSteeringSpeed, -1f, 1f);
        float yaw = _steering * TurnRate * grip * delta;
        if (yaw != 0f)
        {
            Transform.Rotate(Vector3.UnitY, yaw, Space.World);
        }
        if (ForwardSpeed != 0f)
        {
            Transform.Position += Transform.Forward * (ForwardSpeed * delta);
        }
    }

    private float ReadAxis(string axis)
    {
        try
        {
            return Input.GetAxis(axis);
        }
        catch (ArgumentException)
        {
            if (!_reportedMissingAxis)
            {
                _reportedMissingAxis = true;
                Log.Warning($"VehicleController on '{Name}': input axis \"{axis}\" is not set up; reading 0.");
            }
            return 0f;
        }
    }

    private static float Clamp1(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
}
