namespace IronTide.Engine.Physics;

/// <summary>Callback kinds, in the order a step delivers them.</summary>
internal enum ContactEventKind
{
    TriggerExit,
    TriggerEnter,
    TriggerStay,
    CollisionExit,
    CollisionEnter,
    CollisionStay,
}
