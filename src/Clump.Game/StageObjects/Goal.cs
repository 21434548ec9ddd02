using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Game.StageObjects;

/// <summary>The goal line of a level piece: its trigger and the end line behind it.</summary>
public sealed class Goal : Component
{
    /// <summary>The goal line's trigger: the box collider on this object, off until stage loading arms it.</summary>
    public BoxCollider? colliders;

    /// <summary>Marks the end line; the run stops once the group root is past its z.</summary>
    public SceneObject? SpeedLineObject;

    /// <summary>Arms the goal trigger.</summary>
    public void Init()
    {
        if (colliders is not null)
            colliders.Enabled = true;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        colliders = SceneObject.GetComponent<BoxCollider>();
        if (colliders is not null)
            colliders.Enabled = false;
    }
}
