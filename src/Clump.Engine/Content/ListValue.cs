/*
 * Builds a fresh list on each Produce call, so instances never share the list object itself,
 * though an element whose plan is a ConstantValue is the same object in each list.
 */
using System.Collections;

namespace Clump.Engine.Content;

/// <summary>A new <see cref="List{T}"/> per instance, filled from the element plans.</summary>
internal sealed class ListValue : ValuePlan
{
    private readonly Type _listType;
    private readonly ValuePlan[] _elements;

    public ListValue(Type listType, ValuePlan[] elements)
    {
        _listType = listType;
        _elements = elements;
    }

    public override object? Produce(InstanceContext? instance)
    {
        // The non-generic IList lets one class serve every element type; Add throws if a plan
        // yields a value of the wrong type.
        var list = (IList)Activator.CreateInstance(_listType)!;
        foreach (var element in _elements)
            list.Add(element.Produce(instance));
        return list;
    }
}
