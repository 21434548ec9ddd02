/*
 * Loads stages with a saved ball skin and checks how the skin dresses the blocks and which
 * materials it hands to the rest of the game. The shared helpers start the game with the chosen
 * skin and find the loose, lead and gem blocks and the skin models they carry. A skin model is a
 * child of its block and takes over from the block's own renderer; gem blocks and unknown skin
 * numbers are the exceptions covered here.
 */
using System.Numerics;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;
using static Clump.Game.Tests.StagePlay.SkinLooks;

namespace Clump.Game.Tests.StagePlay;

public class BallSkinTests
{
    /// <summary>
    /// The columns are the skin number, the model's height offset, its rotation on a loose block
    /// and its rotation on the lead block. The two rotations differ just for skins 11 and 12.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(3, -0.28f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(4, -0.206f, 0f, 0f, 180f, 0f, 0f, 180f)]
    [InlineData(5, -0.32f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(6, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(7, -0.501f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(8, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(9, 0.493f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(10, 0.92f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(11, -0.193f, -90f, 180f, 0f, -90f, 0f, 0f)]
    [InlineData(12, -0.082f, -270f, 90f, -90f, 90f, 0f, 0f)]
    public void Each_ball_skin_sits_on_loose_and_lead_blocks_by_its_placement(int k, float offset, float lx, float ly, float lz, float px, float py, float pz)
    {
        using var f = Start(Cohorts.SkinSystem, ball: k);
        var name = $"Skin_Ball_{k}";
        var loose = Loose(f);
        var lead = Lead(f);

        Assert.Equal([name], Carried(loose));
        Assert.Equal([name], Carried(lead));
        var looseSkin = loose.Transform.GetChild(0);
        var leadSkin = lead.Transform.GetChild(0);
        Near.Equal(new Vector3(0f, offset, 0f), looseSkin.LocalPosition);
        Near.Equal(new Vector3(0f, offset, 0f), leadSkin.LocalPosition);
        // Compared as rotations and not as angles, because different Euler angles can mean the
        // same turn, such as -270 and 90 about one axis.
        Assert.True(SameRotation(new Vector3(lx, ly, lz), looseSkin.LocalRotation), $"loose rotation {looseSkin.LocalEulerAngles}");
        Assert.True(SameRotation(new Vector3(px, py, pz), leadSkin.LocalRotation), $"lead rotation {leadSkin.LocalEulerAngles}");
        // The block's own renderer must be off, or the plain block would show through the model.
        Assert.False(loose.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(lead.GetComponent<MeshRenderer>()!.Enabled);
        // Whatever pose the model was authored in, it stands on its block's floor and stays about as wide as the block.
        foreach (var model in new[] { looseSkin.Owner, leadSkin.Owner })
        {
            var (min, max) = BoundsOnBlock(model);
            // A unit block has its floor at -0.5, and the range leaves some room around that.
            Assert.InRange(min.Y, -0.62f, -0.45f);
            // Takes the farthest reach from the block's centre in X or Z; 0.5 would match the
            // block's sides exactly.
            Assert.InRange(MathF.Max(MathF.Max(-min.X, max.X), MathF.Max(-min.Z, max.Z)), 0.2f, 0.75f);
        }
    }

    [Fact]
    public void A_chosen_ball_skin_hands_its_materials_to_the_group_the_clashes_and_the_hole()
    {
        using var f = Start(Cohorts.SkinSystem, ball: 6);
        var data = f.Game.materialdata!;

        // Skin numbers start at 2 and the lists at 0, so skin 6 uses entry 4.
        Assert.Same(data.skinMaterailList[4], f.Game.PlayerSkinMaterial);
        Assert.Equal(data.skinParticleColorList[4], f.Game.particleSkinColor);
        Assert.Same(data.skinGoalParticleMatList[4], f.Game.GoalParticleSkinMaterial);
        Assert.All(Lead(f).GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(f.Game.PlayerSkinMaterial, r.SharedMaterial));
        Assert.Contains("[info] Skin index : 6", f.Log.Lines);
    }

    [Fact]
    public void Gem_blocks_keep_their_own_look_under_a_ball_skin()
    {
        using var f = Start(Cohorts.SkinSystem, ball: 4);
        var gem = Gem(f);

        Assert.Empty(Carried(gem));
        Assert.True(gem.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_block_that_joins_under_a_ball_skin_wears_the_skin_material_on_every_part()
    {
        // The loose block lies ahead of the group, so it is dressed first as a loose block and
        // then again on joining.
        using var f = Start(Cohorts.SkinSystem, ball: 9, looseZ: 14f);
        f.Tap();

        for (var i = 0; i < 300 && f.Game.BlockCount < 2; i++)
            f.Step();

        Assert.Equal(2, f.Game.BlockCount);
        // Inactive parts are included, so a hidden part that kept its old material would be
        // caught.
        Assert.All(Loose(f).GetComponentsInChildren<Renderer>(includeInactive: true), r => Assert.Same(f.Game.PlayerSkinMaterial, r.SharedMaterial));
    }

    [Fact]
    public void A_saved_skin_the_catalogue_does_not_have_leaves_the_default_look()
    {
        // Number 40 is in neither catalogue. The game must fall back to index 1, the default look,
        // and log one error for the ball and one for the background.
        using var f = Start(Cohorts.SkinSystem, ball: 40, background: 40);

        Assert.Equal(1, f.Game.BallSkinIndex);
        Assert.Empty(Carried(Loose(f)));
        Assert.Empty(Carried(Lead(f)));
        Assert.Null(f.Game.PlayerSkinMaterial);
        Assert.Equal("Prefabs/Ball_Type/FinishBall", f.Game.finishBall!.Source);
        Assert.Single(f.Log.Lines, l => l.StartsWith("[error] ball skin 40", StringComparison.Ordinal));
        Assert.Single(f.Log.Lines, l => l.StartsWith("[error] background 40", StringComparison.Ordinal));
        Assert.Single(f.Game.MapRootObject!.Transform.Children);
    }
}
