/*
 * Builds a typed array by running the element plans in order, passing each the same instance
 * context.
 */
namespace Clump.Engine.Content;

/// <summary>A new array per instance, filled from the element plans.</summary>
internal sealed class ArrayValue : ValuePlan
{
    private readonly Type _elementType;
    private readonly ValuePlan[] _elements;

    public ArrayValue(Type elementType, ValuePlan[] elements)
    {
        _elementType = elementType;
        _elements = elements;
    }

    public override object? Produce(InstanceContext? instance)
    {
        var array = Array.CreateInstance(_elementType, _elements.Length);
        // SetValue checks types at run time: a value that does not fit throws, and null in a
        // value-type array becomes that type's default.
        for (var i = 0; i < _elements.Length; i++)
            array.SetValue(_elements[i].Produce(instance), i);
        return array;
    }
}
