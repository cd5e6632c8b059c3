namespace IronTide.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting for one physics step: velocity change = force × step ÷ mass.</summary>
    Force,

    /// <summary>An acceleration acting for one physics step, whatever the mass: velocity change = acceleration × step.</summary>
    Acceleration,

    /// <summary>An instant impulse in newton-seconds: velocity change = impulse ÷ mass.</summary>
    Impulse,

    /// <summary>An instant velocity change, whatever the mass.</summary>
    VelocityChange,
}
