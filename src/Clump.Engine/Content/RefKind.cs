namespace Clump.Engine.Content;

/// <summary>What a ref inside a template hands to its field.</summary>
internal enum RefKind
{
    SceneObject,
    Transform,
    Component,
}
