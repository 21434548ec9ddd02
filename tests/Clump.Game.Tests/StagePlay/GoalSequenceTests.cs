/*
 * Checks what the goal does to the group: BlockGoalEvent hides the members and fires balls in
 * their place, which drop into the hole or stop at the back wall. A member's FinishBallCount
 * decides the outcome: 0 leaves it as it is, 1 gives a ball in its place, more give a ring round
 * it. The tests load a stage through FinishStage, add members with AddMember and call
 * BlockGoalEvent themselves, except for one that taps and lets the group run over the goal line.
 * Balls then lists the balls still in play.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.Data;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.StagePlay;

public class GoalSequenceTests
{
    /// <summary>
    /// Forward speed expected of a fired ball when FinishStage.Write is called without a power.
    /// </summary>
    private const float Power = 24f;

    [Fact]
    public void A_member_worth_one_ball_becomes_one_fired_ball_in_its_place_and_stays_counted_hidden()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var lead = f.Game.m_AddBlockList[0];
        // Read before the event, so that the ball is compared with where the lead stood when the
        // goal was reached.
        var at = lead.Transform.Position;

        f.Game.BlockGoalEvent();

        var ball = Assert.Single(Balls(f));
        Assert.Equal("FinishBall", ball.Name);
        Assert.Equal(at, ball.Transform.Position);
        Assert.Equal(StickyAttach.PlayerTag, ball.Tag);
        var finish = ball.GetComponent<FinishBall>()!;
        Assert.True(finish.isFire);
        Assert.False(finish.isGem);
        Assert.Equal(new Vector3(0f, 0f, Power), finish.velocity);
        Assert.True(finish.rigid!.UseGravity);
        Assert.False(lead.ActiveSelf);
        // The hidden lead keeps its entry in the list, which is why the count below stays at 1.
        Assert.Equal([lead], f.Game.m_AddBlockList);
        Assert.Equal(1, f.Game.BlockCount);
        Assert.Contains(f.Log.Lines, l => l.StartsWith("[info] Center : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The step is 360 / count cut to whole degrees. For 7 that is 51.43 cut to 51, so the last
    /// ball stands at 6 * 51 = 306 and the gap back to the first is 54.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 120, 240 })]
    [InlineData(7, new[] { 0, 51, 102, 153, 204, 255, 306 })]
    public void A_member_worth_several_balls_rings_them_half_a_unit_round_it_whole_degrees_apart(int count, int[] degrees)
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var member = AddMember(f, "Multi", new Vector3(3f, 0f, -2f), count);
        var at = member.Transform.Position;

        f.Game.BlockGoalEvent();

        // The name leaves out the ball of the lead, which is called "FinishBall".
        var ring = Balls(f).Where(b => b.Name == "GroupBall_Multi").ToList();
        Assert.Equal(count, ring.Count);
        for (var j = 0; j < count; j++)
        {
            // Degree 0 points along z and the angle grows towards x: at 120 the offset is 0.5 *
            // (0.866, 0, -0.5) = (0.433, 0, -0.25).
            var angle = degrees[j] * MathF.PI / 180f;
            Near.Equal(at + 0.5f * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), ring[j].Transform.Position);
        }
        Assert.False(member.ActiveSelf);
        Assert.Equal(2, f.Game.BlockCount);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0.5f)]
    public void Gem_members_turn_into_gem_balls_on_the_floor_when_alone_and_at_their_own_height_when_ringed(int count, float height)
    {
        using var f = GameFixture.Start(FinishStage.Write());
        // The member has local height 0, so the 0.5 expected of a ring is the height at which the
        // group itself stands, while a single gem ball is put down at 0.
        AddMember(f, "Gem", new Vector3(-3f, 0f, -1f), count, Block.BlockType.gem);

        f.Game.BlockGoalEvent();

        var gems = Balls(f).Where(b => b.GetComponent<FinishBall>()!.isGem).ToList();
        Assert.Equal(count, gems.Count);
        Assert.All(gems, g => Assert.Equal(height, g.Transform.Position.Y, 3));
        Assert.All(gems, g => Assert.NotNull(g.Find("Gem")));
    }

    [Fact]
    public void A_member_worth_no_ball_stays_visible_and_only_members_of_the_group_turn()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var none = AddMember(f, "None", new Vector3(1f, 0f, 0f), 0);
        var stranger = AddMember(f, "Stranger", new Vector3(-1f, 0f, 0f), 2);
        // AddMember has already put the block on the member list, so its tag is the one thing that
        // keeps it from turning.
        stranger.Tag = "Untagged";

        f.Game.BlockGoalEvent();

        Assert.True(none.ActiveSelf);
        Assert.True(stranger.ActiveSelf);
        // The one ball comes from the lead; the two that the stranger is worth must not appear.
        Assert.Single(Balls(f));
    }

    [Fact]
    public void Crossing_the_goal_line_fires_the_group_once_and_jumps_the_camera_forward()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        AddMember(f, "Side", new Vector3(1f, 0f, 0f), 1);
        f.Tap();
        var rigZ = f.Rig.Transform.Position.Z;
        // The check on the state ends the loop if play stops without a ball, and the count of
        // balls below then fails.
        while (Balls(f).Count == 0 && f.Game.State == GameManager.GameState.Playing)
        {
            // Taken before each step, so after the loop it holds the place of the rig just before
            // the step that fired the balls.
            rigZ = f.Rig.Transform.Position.Z;
            f.Step();
        }

        // Gives the goal time to fire twice if it could. With the step that fired, 13 steps have
        // passed, which is the 13 in the upper bound: the rig may move from 30 * 0.02 * 5 = 3 up
        // to 43 * 0.02 * 5 = 4.3.
        f.Step(12);

        // The lead and "Side" are worth one ball each, so a second firing would show as more than
        // two.
        Assert.Equal(2, Balls(f).Count);
        Assert.False(f.Input.GoalScript!.colliders!.Enabled);
        Assert.Single(f.Log.Lines, l => l.StartsWith("[info] Center : ", StringComparison.Ordinal));
        // The shake jumps the rig by the course's advance in 30 steps; while it shakes the scrolling does not add up.
        Assert.InRange(f.Rig.Transform.Position.Z - rigZ, 30 * 0.02f * 5f, (30 + 13) * 0.02f * 5f);
    }

    /// <summary>
    /// At speed 60 a ball covers 1.2 units in a step of 0.02 s, against 0.48 at 24, so the faster
    /// case shows that neither the hole nor the wall is jumped over between two steps.
    /// </summary>
    [Theory]
    [InlineData(24f)]
    [InlineData(60f)]
    public void Fired_balls_that_meet_the_hole_drop_in_and_count_once_and_the_rest_stop_at_the_back_wall(float power)
    {
        using var f = GameFixture.Start(FinishStage.Write(holeScale: 1f, power: (int)power));
        float[] xs = [-7f, -5f, -2f, 2f, 5f, 7f];
        foreach (var x in xs)
            AddMember(f, $"M{x}", new Vector3(x, 0f, 1f), 1);
        f.Game.BlockGoalEvent();

        f.Seconds(4f);

        // The lead at x 0 and the members at ±2 are over the 6-wide hole.
        Assert.Equal(3, f.Game.GoalInBlockCount);
        Assert.Equal("3/5", f.Ui.m_CountText!.Text);
        // Seven balls were fired, one by the lead and six by the members. The three that dropped
        // in are no longer listed, which leaves four.
        var stopped = Balls(f);
        Assert.Equal(4, stopped.Count);
        var wallFace = FinishStage.StripFrontWorld + FinishStage.StripDepth;
        foreach (var ball in stopped)
        {
            Assert.Equal(StickyAttach.PlayerTag, ball.Tag);
            // A ball at rest against the wall has its centre half a unit before it and half a unit
            // above the floor, with 0.1 of slack either way.
            Assert.InRange(ball.Transform.Position.Z, wallFace - 0.6f, wallFace - 0.4f);
            Assert.InRange(ball.Transform.Position.Y, 0.4f, 0.6f);
            // The outer balls start at 5 and 7 to either side and may drift half a unit sideways.
            Assert.InRange(MathF.Abs(ball.Transform.Position.X), 4.5f, 7.5f);
        }
    }

    [Fact]
    public void A_ball_that_has_left_the_ground_is_never_driven_again()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        f.Game.BlockGoalEvent();
        var ball = Assert.Single(Balls(f)).GetComponent<FinishBall>()!;
        f.Step();
        Assert.True(ball.isFire);

        // Lifts the body without changing its speed, so that leaving the ground is the only reason
        // for the drive to end in the next step.
        ball.rigid!.Position += new Vector3(0f, 3f, 0f);
        f.Step();

        Assert.False(ball.isFire);
        // Back on the floor, a stopped ball stays stopped.
        f.Seconds(1.2f);
        // Stopped by hand: a ball that was still driven would be brought back towards the fired
        // speed of 24 in the next steps, far above the limit of 1 checked below.
        ball.rigid.Velocity = Vector3.Zero;
        f.Step(3);
        Assert.False(ball.isFire);
        Assert.True(ball.rigid.Velocity.Length() < 1f);
    }

    [Fact]
    public void Gem_balls_roll_upright_and_tumble_freely_once_they_leave_the_ground()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        AddMember(f, "Gem", new Vector3(-3f, 0f, 0f), 1, Block.BlockType.gem);
        f.Game.BlockGoalEvent();
        var gem = Balls(f).Single(b => b.GetComponent<FinishBall>()!.isGem).GetComponent<FinishBall>()!;
        // Read before any step, so the rotation has to be frozen from the moment the ball is
        // fired.
        Assert.Equal(Freeze.Rotation, gem.rigid!.Constraints);

        gem.rigid.Position += new Vector3(0f, 3f, 0f);
        f.Step();

        Assert.Equal(Freeze.None, gem.rigid.Constraints);
    }

    [Fact]
    public void The_goal_stops_a_running_boost_where_it_is()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        f.Tap();
        f.Game.StartBoost(10f, 0.1f);
        f.Seconds(0.5f);
        var held = f.Game.f_boostDuration;
        // Both ends of the 10 s boost are left out, so the value is one caught in the middle of a
        // running boost.
        Assert.InRange(held, 0.1f, 9.9f);

        f.Game.BlockGoalEvent();
        f.Seconds(1f);

        // The time stands still and IsBoost stays set: the goal halts the boost but does not end
        // it.
        Assert.Equal(held, f.Game.f_boostDuration);
        Assert.True(f.Game.IsBoost);
    }

    [Fact]
    public void In_the_runner_look_each_ball_shows_its_runner_in_the_finish_colour()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        // The runner is inactive in the template, so finding it active later shows that the goal
        // event switched it on.
        f.Assets.Template("Prefabs/Test/RunnerBall", StageAssets.Node("RunnerBall", StageAssets.Vec(0f, 0f, 0f),
            components: new JsonArray(StageAssets.Component("SphereCollider"), StageAssets.Component("RigidBody"), StageAssets.Component("FinishBall")),
            children: new JsonArray(Inactive(StageAssets.Node("Skin_Ball_RunBoy", StageAssets.Vec(0f, 0f, 0f),
                components: new JsonArray(StageAssets.Component("SkinnedMeshRenderer")))))));
        // Has to be set before BlockGoalEvent, which makes its balls from this template.
        f.Game.finishBall = f.Runtime.Assets.LoadTemplate("Prefabs/Test/RunnerBall");
        f.Game.isBoyskin = true;
        var finish = new Rgba(0.9f, 0.2f, 0.5f);
        f.Game.CurrentMaterialData = new Materials { FinishColor = finish };

        f.Game.BlockGoalEvent();

        var runner = Assert.Single(Balls(f)).Find("Skin_Ball_RunBoy")!;
        Assert.True(runner.ActiveSelf);
        Assert.Equal(finish, runner.GetComponent<SkinnedMeshRenderer>()!.Material.Color);
    }

    /// <summary>
    /// Changes the given node itself and returns it, so that the call can stand inside a list of
    /// children.
    /// </summary>
    private static JsonObject Inactive(JsonObject node)
    {
        node["active"] = false;
        return node;
    }

    /// <summary>
    /// A hidden member has the tag but no FinishBall, so it is not counted. The result is a new
    /// list, and a later look at the balls needs a new call.
    /// </summary>
    private static List<SceneObject> Balls(GameFixture f) =>
        f.Runtime.Scene.Objects.Where(o => o.IsAlive && o.GetComponent<FinishBall>() is not null && o.Tag == StickyAttach.PlayerTag).ToList();

    /// <summary>
    /// Puts a block into the group at a place relative to it and enters it on the member list. The
    /// object is made inactive and switched on only when parent, mesh, body, ball count and type
    /// are set, so that it does not start half built.
    /// </summary>
    private static SceneObject AddMember(GameFixture f, string name, Vector3 local, int balls, Block.BlockType type = Block.BlockType.normal)
    {
        var o = new SceneObject(f.Runtime.Scene, name, active: false) { Tag = StickyAttach.PlayerTag };
        o.Transform.SetParent(f.Group.Transform, keepWorld: false);
        o.Transform.LocalPosition = local;
        o.AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
        o.AddComponent<BoxCollider>();
        var body = o.AddComponent<RigidBody>();
        // The member is carried by its parent, so neither forces nor gravity may move it on their
        // own.
        body.IsKinematic = true;
        body.UseGravity = false;
        var block = o.AddComponent<Block>();
        block.FinishBallCount = balls;
        block.blocktype = type;
        o.SetActive(true);
        f.Game.AddBlockObject(o);
        return o;
    }
}
