using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;

namespace IronTide.Game.Missions.Buildings;

/// <summary>
/// Shakes its object with random jolts of yaw that die away over the shake's duration. On a building it
/// counts the blows of the ape's fists (objects tagged "Ignore Ragdoll"): the first three, each at least
/// 0.3 s after the one before, shake it with a hit sound; the fourth shakes it once more, starts the
/// demolition effect and sound, and sinks it into the ground until it is removed 15 s later.
/// </summary>
public sealed class CameraShake : Component
{
    public const string BuildingTag = "building";
    public const string BlowTag = "Ignore Ragdoll";

    /// <summary>Counted blows after which the next blow demolishes the building.</summary>
    public const int BlowsBeforeDemolition = 3;

    /// <summary>Seconds after a counted blow before the next one can count.</summary>
    public const float RestoreDelay = 0.3f;

    public const float RemoveAfterSeconds = 15f;

    /// <summary>Amplitude and duration a restore puts back for the next blow.</summary>
    public const float RestoredAmount = 10f;
    public const float RestoredDuration = 2f;

    /// <summary>A shake ends once its remaining duration is no longer above this.</summary>
    public const float EndDuration = 0.1f;

    /// <summary>Pitch of every jolt relative to the parent.</summary>
    public const float JoltPitch = -90f;

    /// <summary>The debug line written every frame while the building sinks.</summary>
    public const string SinkingLine = "CHekSink";

    public AudioSource hitSound = null!;

    public AudioSource demolishSound = null!;

    /// <summary>Demolition effect, shown on demolition.</summary>
    public GameObject Particles = null!;

    /// <summary>Set on demolition; while set the object sinks every frame.</summary>
    public bool isSinking;

    /// <summary>Blocks further blows until the pending restore has run.</summary>
    public bool oneTimeCheck;

    /// <summary>When set, one shake runs as soon as the scene starts.</summary>
    public bool debugMode;

    public GamePlayManager gpm = null!;

    /// <summary>Current amplitude, degrees of yaw per unit of randomness.</summary>
    public float shakeAmount;

    /// <summary>Remaining duration; decays while shaking.</summary>
    public float shakeDuration;

    /// <summary>Blows counted so far.</summary>
    public int hitBuidling;

    /// <summary>When set, the rotation eases towards each jolt instead of jumping.</summary>
    public bool smooth;

    /// <summary>Easing rate in smooth mode, per second.</summary>
    public float smoothAmount = 5f;

    /// <summary>Sinking speed, world units per second.</summary>
    public float maxSpeed = 0.25f;

    private float shakePercentage;
    private float startAmount;
    private float startDuration;
    private bool isRunning;

    /// <summary>True while the shaking routine runs.</summary>
    public bool IsShaking => isRunning;

    /// <summary>Starts a shake with the current amplitude and duration.</summary>
    public void ShakeCamera()
    {
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        if (!isRunning)
        {
            StartRoutine(Shake());
        }
    }

    /// <summary>Adds to the current amplitude and duration, then starts a shake with the sums.</summary>
    public void ShakeCamera(float amount, float duration)
    {
        shakeAmount += amount;
        shakeDuration += duration;
        ShakeCamera();
    }

    /// <summary>The shaking routine: one jolt a frame while the duration lasts.</summary>
    public IEnumerator<Wait> Shake()
    {
        isRunning = true;
        while (shakeDuration > EndDuration)
        {
            float r = Random.Rotation().Y;
            var rotationAmount = new Vector3(JoltPitch, r * shakeAmount, Transform.Rotation.Z);
            shakePercentage = shakeDuration / startDuration;
            shakeAmount = startAmount * shakePercentage;
            float delta = Time.DeltaTime;
            shakeDuration *= 1f - Math.Clamp(delta, 0f, 1f);
            var jolt = MathUtil.FromEuler(rotationAmount);
            Transform.LocalRotation = smooth
                ? Quaternion.Lerp(Transform.LocalRotation, jolt, Math.Clamp(delta * smoothAmount, 0f, 1f))
                : jolt;
            yield return Wait.NextFrame;
        }
        isRunning = false;
    }

    /// <summary>Run by name after each counted blow: puts back amplitude and duration and counts the blow.</summary>
    public void restoreShakeValues()
    {
        shakeAmount = RestoredAmount;
        shakeDuration = RestoredDuration;
        hitBuidling++;
        oneTimeCheck = hitBuidling == BlowsBeforeDemolition;
    }

    public void buildingDestroy()
    {
    }

    protected override void Start()
    {
        if (debugMode)
        {
            ShakeCamera();
        }
    }

    protected override void Update()
    {
        if (!isSinking)
        {
            return;
        }
        Log.Debug(SinkingLine);
        Transform.Translate(new Vector3(0f, 0f, -maxSpeed * Time.DeltaTime), Space.Self);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(BuildingTag) || !other.CompareTag(BlowTag))
        {
            return;
        }
        if (hitBuidling == BlowsBeforeDemolition)
        {
            ShakeCamera();
            isSinking = true;
            Particles.SetActive(true);
            demolishSound.Play();
            Destroy(GameObject, RemoveAfterSeconds);
        }
        else if (!oneTimeCheck)
        {
            ShakeCamera();
            hitSound.Play();
            oneTimeCheck = true;
            Invoke(nameof(restoreShakeValues), RestoreDelay);
        }
    }
}
