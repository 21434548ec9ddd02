using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>The goal line of a level piece: its trigger turns the player group into finish balls, and the end line lies behind it.</summary>
public sealed class Goal : Component
{
    /// <summary>Tag of a ball body on the course that the goal line turns white.</summary>
    public const string BallTag = "Ball";

    /// <summary>The tag of an object nothing looks for.</summary>
    public const string UntaggedTag = "Untagged";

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

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var entered = other.SceneObject;
        if (entered.Tag == StickyAttach.PlayerTag)
        {
            if (GameManager.Instance is { IsDestroyed: false } game && game.Scene == Scene)
                game.BlockGoalEvent();
            // Off for good: the goal sequence runs once, however many members cross the line in the same step.
            if (colliders is not null)
                colliders.Enabled = false;
        }
        else if (entered.Tag == BallTag && entered.GetComponent<Ball>() is { } ball)
        {
            ball.GoalCheck();
            entered.Tag = UntaggedTag;
        }
    }
}
