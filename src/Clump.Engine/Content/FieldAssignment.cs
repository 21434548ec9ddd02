namespace Clump.Engine.Content;

/// <summary>One member to set and the value to set it to.</summary>
internal readonly record struct FieldAssignment(SettableMember Member, ValuePlan Value)
{
    public void Apply(object target, InstanceContext? instance) => Member.Set(target, Value.Produce(instance));
}
