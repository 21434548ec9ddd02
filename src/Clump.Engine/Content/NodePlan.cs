using System.Numerics;

namespace Clump.Engine.Content;

/// <summary>One object of a template; nodes are stored parents first, in hierarchy order.</summary>
internal sealed record NodePlan(
    string Name,
    string Tag,
    int Layer,
    bool Active,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    int Parent,
    ComponentPlan[] Components);
