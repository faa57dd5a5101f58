namespace Serpentine.Engine;

/// <summary>
/// Behaviours with a lower order start and update before those with a higher one; equal orders
/// keep the order in which the components were created. The default order is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
