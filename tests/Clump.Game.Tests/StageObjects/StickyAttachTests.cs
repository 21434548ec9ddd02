/*
 * Lets the moving group run into loose blocks and checks how they join: where they are placed,
 * what changes on them and how many times they count. Start builds the course with the given loose
 * blocks and taps to set the group going; RunUntil then steps until the expected number of blocks
 * is in the group. Block reads the game's member list, in which the lead blocks come first and
 * joined ones follow in order of joining.
 */
using System.Text.Json.Nodes;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StageObjects;

public class StickyAttachTests
{
    /// <summary>
    /// The pair template is registered for every test, so a test picks it by path alone; without a
    /// path the standard single lead block is used.
    /// </summary>
    private static GameFixture Start(string? lead = null, params JsonObject[] extras)
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 200f, extras);
        assets.Template("Prefabs/Test/Pair", Node("Pair", Vec(0f, 0f, 0f), children: new JsonArray(LeadBlock("Left", -0.5f), LeadBlock("Right", 0.5f))));
        assets.Stage("StageData/StageData_1", lead: lead ?? LeadPath);
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    /// <summary>
    /// Gives up after 300 steps. The closing check fails both when too few blocks joined in that
    /// time and when one step brought in more than expected.
    /// </summary>
    private static void RunUntil(GameFixture f, int blocks)
    {
        for (var i = 0; i < 300 && f.Game.BlockCount < blocks; i++)
            f.Step();
        Assert.Equal(blocks, f.Game.BlockCount);
    }

    private static Engine.Core.SceneObject Block(GameFixture f, int index) => f.Game.m_AddBlockList[index];

    [Fact]
    public void A_block_met_head_on_joins_flush_against_the_front_face()
    {
        using var f = Start(extras: LooseBlock("Loose", 0f, 14f));

        RunUntil(f, 2);

        var lead = Block(f, 0).Transform.Position;
        var joined = Block(f, 1);
        // Blocks are one unit wide, so centres one unit apart mean faces that touch.
        Assert.Equal(lead.Z + 1f, joined.Transform.Position.Z, 3);
        Assert.Equal(0f, joined.Transform.Position.X, 3);
        Assert.Equal("Player", joined.Tag);
        // From here the group carries the block: it is a child of the group, and its body is
        // kinematic and without gravity, so physics no longer moves it on its own.
        Assert.Equal(f.Group.Transform, joined.Transform.Parent);
        var body = joined.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal(Freeze.None, body.Constraints);
        Assert.Same(f.Game.playerMat, joined.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Theory]
    [InlineData(0.7f, 10f, 1f, 0f)] // overlapping the right face by 0.3
    [InlineData(-0.9f, 10f, -1f, 0f)] // the left face by 0.1
    [InlineData(0f, 10.8f, 0f, 1f)] // the front face
    [InlineData(0.1f, 9.3f, 0f, -1f)] // the back face
    public void A_touching_block_is_pushed_out_until_its_face_lies_on_the_face_it_touched(float x, float z, float offsetX, float offsetZ)
    {
        using var f = Start(extras: LooseBlock("Loose", x, z));

        RunUntil(f, 2);

        // Only the touched face's axis moves: the other keeps the loose block's own place.
        var lead = Block(f, 0).Transform.Position;
        // A block at x = 0.7 touching the right face ends one unit right of the lead and keeps its
        // own z; one at z = 10.8 ends one unit ahead and keeps its x.
        var expected = new System.Numerics.Vector3(
            offsetX != 0f ? lead.X + offsetX : x, 0.5f, offsetZ != 0f ? lead.Z + offsetZ : Origin + z);
        Near.Equal(expected, Block(f, 1).Transform.Position);
    }

    [Fact]
    public void Blocks_that_join_through_a_joined_block_sit_against_its_faces()
    {
        using var f = Start(extras: [LooseBlock("First", 0f, 14f), LooseBlock("Second", 0f, 18f)]);

        RunUntil(f, 3);

        // The second block is measured from the first joined one, not from the lead, so it ends
        // two units ahead of the lead.
        Assert.Equal(Block(f, 1).Transform.Position.Z + 1f, Block(f, 2).Transform.Position.Z, 3);
        Assert.Equal("Second", Block(f, 2).Name);
    }

    [Fact]
    public void Touching_one_member_of_a_set_brings_in_the_whole_set_in_one_event()
    {
        using var f = Start(extras: BlockSet("Set", 0f, 14f,
            LooseBlock("A", -1f, 0f), LooseBlock("B", 0f, 0f), LooseBlock("C", 1f, 0f)));

        RunUntil(f, 4);

        // One vibration for three blocks shows that the set came in as a single event.
        Assert.Single(f.Vibration.Vibrations);
        var z = Block(f, 0).Transform.Position.Z + 1f;
        Assert.Equal(["A", "B", "C"], f.Game.m_AddBlockList.Skip(1).Select(b => b.Name));
        for (var i = 1; i <= 3; i++)
        {
            // Members 1, 2 and 3 belong at x = -1, 0 and 1, the places they had in the set.
            Assert.Equal(i - 2f, Block(f, i).Transform.Position.X, 3);
            Assert.Equal(z, Block(f, i).Transform.Position.Z, 3);
            Assert.Equal(f.Group.Transform, Block(f, i).Transform.Parent);
        }
        // A and C are now in the group too; running on shows that their own contacts do not add
        // the set again.
        f.Seconds(0.5f);
        Assert.Equal(4, f.Game.BlockCount);
    }

    [Theory]
    [InlineData(0.24f, 0f)]
    [InlineData(-0.3f, 0.4f)]
    public void A_set_joins_in_its_own_layout_even_when_a_member_was_pushed_while_loose(float pushX, float pushZ)
    {
        using var f = Start(extras: BlockSet("Set", 0f, 14f,
            LooseBlock("A", -1f, 0f), LooseBlock("B", 0f, 0f), LooseBlock("C", 1f, 0f)));
        var a = f.Runtime.Scene.Objects.Single(o => o.Name == "A");
        // As the solver does to a dynamic member bumped by its neighbour.
        a.Transform.Position += new System.Numerics.Vector3(pushX, 0f, pushZ);
        // Body and transform are moved together, so the next step starts from the pushed place and
        // not from the old one.
        a.GetComponent<RigidBody>()!.Position = a.Transform.Position;

        RunUntil(f, 4);

        // B was not pushed, so it serves as the reference. With a push of 0.24 block A stands 0.76
        // from B, and joining must bring it back to a full unit.
        var b = Block(f, 2).Transform.Position;
        Assert.Equal(b.X - 1f, Block(f, 1).Transform.Position.X, 3);
        Assert.Equal(b.Z, Block(f, 1).Transform.Position.Z, 3);
        Assert.Equal(b.X + 1f, Block(f, 3).Transform.Position.X, 3);
    }

    [Fact]
    public void A_block_touched_by_two_members_in_one_step_joins_once()
    {
        // The pair's blocks are centred at -0.5 and 0.5, so a loose block at 0 overlaps half of
        // each and meets both in the same step.
        using var f = Start(lead: "Prefabs/Test/Pair", extras: LooseBlock("Loose", 0f, 14f));

        RunUntil(f, 3);
        f.Seconds(0.5f);

        Assert.Equal(3, f.Game.BlockCount);
        // The total alone would not show which blocks joined, so the list is also searched for a
        // second entry of the same block.
        Assert.Single(f.Game.m_AddBlockList, b => b.Name == "Loose");
    }

    [Fact]
    public void A_gem_block_keeps_its_own_look()
    {
        using var f = Start(extras: LooseBlock("Gem", 0f, 14f, type: "gem"));
        var renderer = f.Runtime.Scene.FindObject("Gem")!.GetComponent<MeshRenderer>()!;
        // Kept before the join, to be compared by reference afterwards; the block must not take on
        // the player material.
        var own = renderer.SharedMaterial;

        RunUntil(f, 2);

        Assert.Same(own, renderer.SharedMaterial);
        Assert.NotSame(f.Game.playerMat, renderer.SharedMaterial);
    }

    [Fact]
    public void With_flush_placement_off_a_block_joins_where_it_was_touched()
    {
        var assets = new StageAssets();
        assets.Standard(extras: LooseBlock("Loose", 0.7f, 10f));
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        // Set before the steps that make the contact, since the placement is chosen when the block
        // joins. With flush placement on, this block would be moved from 0.7 to 1.
        f.Game.IsABDifferentShape = true;

        RunUntil(f, 2);

        Assert.Equal(0.7f, Block(f, 1).Transform.Position.X, 4);
    }

    [Fact]
    public void Loose_blocks_touching_each_other_stay_loose()
    {
        // Centres 0.8 apart overlap by 0.2, so the two blocks do touch, well to the side of the
        // lead's path.
        using var f = Start(extras: [LooseBlock("A", 6f, 30f), LooseBlock("B", 6.8f, 30f)]);

        f.Seconds(0.5f);

        Assert.Equal(1, f.Game.BlockCount);
        Assert.Equal("Block", f.Runtime.Scene.FindObject("A")!.Tag);
    }
}
