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
            _byType[type] = hears = Overrides(type, nameof(Component.OnCollision)) || Overrides(type, nameof(Component.OnTriggerEnter));
        return hears;
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, Instance)?.DeclaringType is { } declaring && declaring != typeof(Component);
}
