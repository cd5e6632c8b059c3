namespace IronTide.Engine.Core;

/// <summary>
/// Orders a component class's Start, Update, FixedUpdate and LateUpdate against other classes: lower
/// orders run first; equal orders run in the order the components were created. The default is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
