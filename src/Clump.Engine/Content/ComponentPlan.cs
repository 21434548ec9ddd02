using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>A component of a template object: its type, constructor and field values.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type, Func<Component> create, int index)
    {
        Type = type;
        Create = create;
        Index = index;
    }

    public Type Type { get; }

    public Func<Component> Create { get; }

    /// <summary>Position among all components of the template, in build order.</summary>
    public int Index { get; }

    /// <summary>Filled once the whole tree is known, because refs may point at later objects.</summary>
    public FieldAssignment[] Fields { get; set; } = [];
}
