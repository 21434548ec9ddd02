using System.Reflection;

namespace Clump.Engine.Core;

/// <summary>
/// Which component types handle collisions or trigger entries, told once per type: the physics queues an entry only
/// for a pair where one of the two objects has such a component, since nobody else would be told of it.
/// </summary>
internal sealed class ContactHearing
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<Type, bool> _byType = new();

    /// <summary>True when <paramref name="component"/>'s type overrides the collision or the trigger callback.</summary>
    public bool Hears(Component component)
    {
        var type = component.GetType();
        if (!_byType.TryGetValue(type, out var hears))
            _byType[type] = hears = Overrides(type, nameof(Component.OnCollision), typeof(Physics.Collision))
                || Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider));
        return hears;
    }

    // Looked up by its parameter, so that a method of the same name with other parameters is not mistaken for it.
    private static bool Overrides(Type type, string callback, Type parameter) =>
        type.GetMethod(callback, Instance, [parameter])?.DeclaringType is { } declaring && declaring != typeof(Component);
}
