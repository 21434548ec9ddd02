/*
 * Runs a group, or a single ball, into the pickups built by Obstacles and checks the effect on the
 * game. Loose blocks placed ahead of the pad and gates join first, so a group of three passes
 * through and a pickup that answered once per block would give itself away.
 */
using Clump.Game.StageObjects;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StageObjects;

public class PickupTests
{
    [Fact]
    public void A_boost_pad_fires_once_for_a_group_of_several_and_is_gone()
    {
        using var f = Obstacles.Start(200f, Obstacles.Pad("Pad", 24f, 7f, 2f), LooseBlock("A", 0f, 12f), LooseBlock("B", 0f, 13f));
        f.Tap();

        // Stops at the first boost, with 150 steps as the limit; the half second after it lets the
        // blocks behind cross the same spot, where a second take would show.
        for (var i = 0; i < 150 && f.Game.BoostsTaken == 0; i++)
            f.Step();
        f.Seconds(0.5f);

        Assert.Equal(3, f.Game.BlockCount);
        Assert.Equal(1, f.Game.BoostsTaken);
        Assert.True(f.Game.IsBoost);
        Assert.Equal(7f, f.Game.fBoostSpeed);
        Assert.Equal(2f, f.Game.fBoostTime);
        Assert.Null(f.Runtime.Scene.FindObject("Pad"));
    }

    [Fact]
    public void Two_speed_gates_passed_by_a_column_multiply_the_speed_by_four()
    {
        using var f = Obstacles.Start(200f, Obstacles.Gate("GateA", 24f), Obstacles.Gate("GateB", 40f), LooseBlock("A", 0f, 12f), LooseBlock("B", 0f, 13f));
        f.Tap();

        f.Seconds(7f);

        Assert.Equal(3, f.Game.BlockCount);
        // The stage starts at speed 5, and two gates double it to 10 and then 20. Doubling per
        // block would give 5 * 2^6 = 320.
        Assert.Equal(20f, f.Game.mapSpeed);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_red_ball_destroys_the_loose_blocks_it_touches_and_never_a_group_member(bool red, bool destroys)
    {
        // The member mirrors the loose block at 0.95 on the ball's other side, so the tag is what
        // should decide their fate. Being kinematic and without gravity, it is not pushed away.
        var member = Node("Member", Vec(-0.95f, 0.5f, 60f), tag: "Player", components: new System.Text.Json.Nodes.JsonArray(
            Cube(), Component("BoxCollider"), Component("RigidBody", new System.Text.Json.Nodes.JsonObject { ["IsKinematic"] = true, ["UseGravity"] = false })));
        using var f = Obstacles.Start(200f, Obstacles.Ball("Ball", 0f, 60f, red), LooseBlock("Loose", 0.95f, 60f), member);

        f.Step(5);

        Assert.Equal(destroys, f.Runtime.Scene.FindObject("Loose") is null);
        Assert.NotNull(f.Runtime.Scene.FindObject("Member"));
        var ball = f.Runtime.Scene.FindObject("Ball")!.GetComponent<Clump.Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(red ? new Clump.Engine.Core.Rgba(1f, 0f, 0f) : new Clump.Engine.Core.Rgba(1f, 1f, 1f), ball.Material.Color);
        Assert.Equal(red ? BallGimmick.BallType.Color : BallGimmick.BallType.Normal, ball.SceneObject.GetComponent<BallGimmick>()!.balltype);
    }
}
