namespace Clump.Engine.Content;

/// <summary>An immutable or shared value (number, text, vector, colour, template, loaded asset).</summary>
internal sealed class ConstantValue : ValuePlan
{
    private readonly object? _value;

    public ConstantValue(object? value)
    {
        _value = value;
    }

    public static ConstantValue Null { get; } = new(null);

    public override object? Produce(InstanceContext? instance) => _value;
}
