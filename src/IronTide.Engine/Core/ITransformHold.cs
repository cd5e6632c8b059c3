namespace IronTide.Engine.Core;

/// <summary>
/// A change to some transforms that their owner has put off (see <see cref="Transform.Hold"/>): settling it
/// works the change out as it would have been worked out when it was put off, and releases the transforms.
/// </summary>
internal interface ITransformHold
{
    void Settle();
}
