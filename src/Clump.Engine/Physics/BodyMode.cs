namespace Clump.Engine.Physics;

/// <summary>How a collider's body moves: fixed where its transform puts it, carried along by moves, or simulated.</summary>
internal enum BodyMode
{
    Static,
    Kinematic,
    Dynamic,
}
