/*
 * Hangs small bodies in the goal trigger and checks which of them it reacts to. A body needs both
 * the "Ball" tag and a Ball component to be recoloured and untagged; the second test leaves out
 * one or both. Each test also checks that the goal's collider stays enabled, as these bodies must
 * not use up the line.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public class GoalTests
{
    [Fact]
    public void A_ball_body_through_the_goal_line_turns_white_and_is_untagged_and_the_line_stays_armed()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var ball = Body(f, "Ball");
        var renderer = ball.GetComponent<MeshRenderer>()!;
        ball.AddComponent<Ball>();

        f.Step(2);

        Assert.Equal(Rgba.White, renderer.Material.Color);
        Assert.Equal("Untagged", ball.Tag);
        Assert.True(f.Input.GoalScript!.colliders!.Enabled);
        // No finish ball may exist yet, so this passage must not have set off the finish.
        Assert.DoesNotContain(f.Runtime.Scene.Objects, o => o.GetComponent<FinishBall>() is not null);
    }

    [Fact]
    public void Anything_else_passes_the_goal_line_without_effect()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var block = Body(f, "Block");
        // It has the right tag but no Ball component, so the tag alone must not be enough.
        var plainBall = Body(f, "Ball");

        f.Step(2);

        Assert.Equal("Block", block.Tag);
        Assert.Equal("Ball", plainBall.Tag);
        Assert.True(f.Input.GoalScript!.colliders!.Enabled);
        Assert.True(f.Game.m_AddBlockList[0].ActiveSelf);
    }

    // A small dynamic body hanging in the goal trigger, coloured so that a change shows.
    private static SceneObject Body(GameFixture f, string tag)
    {
        // The tag doubles as the object's name. The object is activated last, once its renderer,
        // collider and body are set up.
        var o = new SceneObject(f.Runtime.Scene, tag, active: false) { Tag = tag };
        // The offset of three units sideways keeps the body away from the lead block near the
        // centre line.
        o.Transform.Position = f.Input.GoalScript!.Transform.Position + new Vector3(3f, 1f, 0f);
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material(new Rgba(0.2f, 0.4f, 0.8f));
        o.AddComponent<SphereCollider>().Radius = 0.3f;
        o.AddComponent<RigidBody>().UseGravity = false;
        o.SetActive(true);
        return o;
    }
}
