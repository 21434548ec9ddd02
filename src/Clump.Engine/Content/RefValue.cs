namespace Clump.Engine.Content;

/// <summary>A ref to an object of the same template instance, resolved to a plan index at load time.</summary>
internal sealed class RefValue : ValuePlan
{
    private readonly RefKind _kind;
    private readonly int _index;

    /// <param name="kind">What the field receives.</param>
    /// <param name="index">The object index, or for <see cref="RefKind.Component"/> the component index.</param>
    public RefValue(RefKind kind, int index)
    {
        _kind = kind;
        _index = index;
    }

    public override object? Produce(InstanceContext? instance)
    {
        var built = instance ?? throw new InvalidOperationException("a ref was produced outside a template instance");
        return _kind switch
        {
            RefKind.SceneObject => built.Objects[_index],
            RefKind.Transform => built.Objects[_index].Transform,
            _ => built.Components[_index],
        };
    }
}
