namespace Clump.Engine.Content;

/// <summary>A field value converted at load time; producing it needs no JSON and no look-up by name.</summary>
internal abstract class ValuePlan
{
    /// <summary>The value for one instance; mutable values (lists, records) are fresh each time.</summary>
    public abstract object? Produce(InstanceContext? instance);
}
