/*
 * Checks the runner figures that stand in for the cubes of the blocks in the boy skin cohort:
 * their pose, material and animation. Start from SkinLooks loads a course with a lead, a loose
 * block and a gem block, and the tests find each runner by name among the children of its block. A
 * loose runner idles until its block joins the group; from then on it runs and wears the material
 * of the lead.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using static Clump.Game.Tests.StagePlay.SkinLooks;

namespace Clump.Game.Tests.StagePlay;

public class RunnerLookTests
{
    private const string Runner = "Skin_Ball_RunBoy";

    [Fact]
    public void Every_block_turns_into_a_runner_in_its_own_material_and_the_lead_runner_stands_lower()
    {
        using var f = Start(Cohorts.BoySkin);

        foreach (var block in new[] { Loose(f), Gem(f) })
        {
            var renderer = block.GetComponent<MeshRenderer>()!;
            var runner = block.Transform.Find(Runner)!;
            // The cube is only switched off, not removed, because its material is still the one
            // the runner shares.
            Assert.False(renderer.Enabled);
            Assert.Equal(new Vector3(0.4f), runner.LocalScale);
            Near.Equal(new Vector3(0f, -0.376f, 0f), runner.LocalPosition);
            Assert.Same(renderer.SharedMaterial, runner.Owner.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterial);
        }
        var lead = Lead(f);
        var leadRunner = lead.Transform.Find(Runner)!;
        Near.Equal(new Vector3(0f, -0.503f, 0f), leadRunner.LocalPosition);
        Assert.False(lead.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(f.Game.CurrentMaterialData!.playerColor, leadRunner.Owner.GetComponentInChildren<SkinnedMeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void The_lead_runner_runs_with_legs_and_arms_swinging_against_each_other_while_loose_runners_wait()
    {
        using var f = Start(Cohorts.BoySkin);
        var lead = Lead(f).Transform.Find(Runner)!;

        f.Seconds(0.1f);

        Assert.Equal("Run", lead.Owner.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("Idle", Loose(f).Transform.Find(Runner)!.Owner.GetComponent<Animator>()!.CurrentState);
        var legL = Swing(lead, "Hips/LegL");
        var legR = Swing(lead, "Hips/LegR");
        var armL = Swing(lead, "Hips/Spine/ArmL");
        Assert.True(MathF.Abs(legL) > 10f, $"left leg {legL}°");
        // The legs mirror each other to within one degree.
        Assert.Equal(-legL, legR, 1f);
        Assert.True(MathF.Sign(armL) == -MathF.Sign(legL), $"left arm {armL}°, left leg {legL}°");
        f.Seconds(0.1f);
        // A second reading 0.1 s later tells a moving limb from one that was merely posed.
        Assert.NotEqual(legL, Swing(lead, "Hips/LegL"), 1f);
    }

    [Fact]
    public void A_runner_that_joins_starts_running_in_the_lead_block_material()
    {
        using var f = Start(Cohorts.BoySkin, looseZ: 14f);
        f.Tap();

        // The limit of 300 steps keeps the test from hanging when the block is missed; the count
        // below then fails.
        for (var i = 0; i < 300 && f.Game.BlockCount < 2; i++)
            f.Step();
        // One more step lets the animator take up its new state after the block has joined.
        f.Step();

        var runner = Loose(f).Transform.Find(Runner)!.Owner;
        Assert.Equal(2, f.Game.BlockCount);
        Assert.Equal("Run", runner.GetComponent<Animator>()!.CurrentState);
        Assert.Same(Lead(f).GetComponent<Player>()!.meshrenderer!.SharedMaterial, runner.GetComponent<SkinnedMeshRenderer>()!.SharedMaterial);
    }

    // The swing of a limb about its hip or shoulder, in degrees.
    private static float Swing(Transform runner, string path)
    {
        // For a turn by a about x alone, X is sin(a/2) and W is cos(a/2), so twice their atan2
        // gives back the signed angle: X 0.259 and W 0.966 give 30 degrees.
        var q = runner.Find(path)!.LocalRotation;
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }
}
