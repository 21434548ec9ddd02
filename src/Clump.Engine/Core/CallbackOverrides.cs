using System.Reflection;

namespace Clump.Engine.Core;

/// <summary>
/// Which of the callbacks that go to many components at once a component type overrides, told once per type: the
/// scene walks only the components that do something each frame or each physics step, and the physics queues an entry
/// only for a pair where one of the two objects has a component that handles collisions or trigger entries.
/// </summary>
internal sealed class CallbackOverrides
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<Type, Callbacks> _byType = new();

    /// <summary>The callbacks that <paramref name="component"/>'s type overrides.</summary>
    public Callbacks Of(Component component)
    {
        var type = component.GetType();
        if (_byType.TryGetValue(type, out var callbacks))
            return callbacks;
        if (Overrides(type, nameof(Component.OnCollision), typeof(Physics.Collision))
            || Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider)))
            callbacks |= Callbacks.Contacts;
        if (Overrides(type, nameof(Component.OnFrame)))
            callbacks |= Callbacks.Frame;
        if (Overrides(type, nameof(Component.OnPhysicsStep)))
            callbacks |= Callbacks.PhysicsStep;
        _byType[type] = callbacks;
        return callbacks;
    }

    // Looked up by its parameters, so that a method of the same name with other parameters is not mistaken for it.
    private static bool Overrides(Type type, string callback, params Type[] parameters) =>
        type.GetMethod(callback, Instance, parameters)?.DeclaringType is { } declaring && declaring != typeof(Component);
}

/// <summary>The callbacks that go to many components at once.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Contacts = 1,
    Frame = 2,
    PhysicsStep = 4,
}
