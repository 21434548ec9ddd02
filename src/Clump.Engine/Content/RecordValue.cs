namespace Clump.Engine.Content;

/// <summary>A new plain object per instance (a data record such as a colour theme) with its members set.</summary>
internal sealed class RecordValue : ValuePlan
{
    private readonly Func<object> _create;
    private readonly FieldAssignment[] _fields;

    public RecordValue(Func<object> create, FieldAssignment[] fields)
    {
        _create = create;
        _fields = fields;
    }

    public override object? Produce(InstanceContext? instance)
    {
        var record = _create();
        foreach (var field in _fields)
            field.Apply(record, instance);
        return record;
    }
}
