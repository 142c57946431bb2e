namespace CartridgeDuel.Engine.Scene;

/// <summary>Where a behaviour class runs among others: lower first; 0 when absent.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order) => Order = order;

    public int Order { get; }
}
