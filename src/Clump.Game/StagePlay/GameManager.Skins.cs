using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.Data;
using Clump.Game.SavedState;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>The shop catalogue: the ball skin models and the background sceneries.</summary>
    public ShopData? shopdata;

    /// <summary>Material of the selected ball skin, worn by the blocks that join the group.</summary>
    public Material? PlayerSkinMaterial;

    /// <summary>Colour of the clash particles for the selected ball skin.</summary>
    public Rgba particleSkinColor;

    /// <summary>Material of the finish hole's hole-in effect for the selected ball skin.</summary>
    public Material? GoalParticleSkinMaterial;

    // The saved ball choice; a choice the catalogue or the skin materials do not cover falls back to the default
    // ball, so that every later use of the index finds its entries.
    private int SelectedBallSkin()
    {
        var k = SaveKeys.BallSelect.Read(Runtime.Settings);
        if (k == 1 || HasBallSkin(k))
            return k;
        Runtime.Log.Error($"ball skin {k} (\"BallSelect\") is not in the shop catalogue and the skin materials; the default ball is used");
        return 1;
    }

    private bool HasBallSkin(int k)
    {
        var i = k - 2;
        return i >= 0 && shopdata is { } shop && i < shop.skinBallList.Count && materialdata is { } data
            && i < data.skinMaterailList.Count && i < data.skinParticleColorList.Count && i < data.skinGoalParticleMatList.Count;
    }

    // The selected ball skin on every block of one level piece, and the skin's materials for what joins later.
    private void ApplyBallSkin(SceneObject piece)
    {
        var k = BallSkinIndex;
        if (k == 1 || materialdata is not { } data)
            return;
        SetSkinObject(k, piece.GetComponentsInChildren<Block>().ToArray());
        PlayerSkinMaterial = data.skinMaterailList[k - 2];
        particleSkinColor = data.skinParticleColorList[k - 2];
        GoalParticleSkinMaterial = data.skinGoalParticleMatList[k - 2];
    }

    // The lead block wears the runner, the ball skin, or the theme's colour; the runner keeps the colour too.
    private void ApplyLeadBlockLook(Player player)
    {
        var colour = m_materaildata?.playerColor ?? player.meshrenderer?.SharedMaterial.Color ?? Rgba.White;
        if (isBoyskin && PutRunnerOnLeadBlock(player))
            player.AddSkinObject(colour);
        if (IsSkinSystem && BallSkinIndex != 1)
        {
            HideRenderer(player.SceneObject);
            SetPlayerSkinObject(BallSkinIndex, player.SceneObject);
            player.AddSkinObject(colour);
        }
        else
        {
            player.SetColor(colour);
        }
    }

    private void ApplyBackgroundSkin()
    {
        var k = SaveKeys.BGSelect.Read(Runtime.Settings);
        if (k != 1)
            SetBGSkinObject(k);
    }

    private void SetSkinObject(int skinindex, Block[] blocks)
    {
        Runtime.Log.Info("Skin index : " + skinindex.ToString(CultureInfo.InvariantCulture));
        if (shopdata is not { } shop)
            return;
        var model = shop.skinBallList[skinindex - 2];
        var placement = SkinPlacement.For(skinindex);
        foreach (var block in blocks)
        {
            // Gem blocks keep their own look so they still read as gems.
            if (block.blocktype == Block.BlockType.gem)
                continue;
            HideRenderer(block.SceneObject);
            var skin = model.Instantiate(Scene, block.Transform);
            skin.Transform.LocalEulerAngles = placement.LooseRotation;
            skin.Transform.LocalPosition = placement.Position;
        }
    }

    private void SetPlayerSkinObject(int skinindex, SceneObject play)
    {
        if (shopdata is not { } shop)
            return;
        var placement = SkinPlacement.For(skinindex);
        HideRenderer(play);
        var skin = shop.skinBallList[skinindex - 2].Instantiate(Scene, play.Transform);
        skin.Transform.LocalEulerAngles = placement.LeadRotation;
        skin.Transform.LocalPosition = placement.Position;
    }

    private void SetBGSkinObject(int skinindex)
    {
        Runtime.Log.Info("Skin BG index : " + skinindex.ToString(CultureInfo.InvariantCulture));
        var i = skinindex - 2;
        if (shopdata is not { } shop || i < 0 || i >= shop.skinBGList.Count)
        {
            Runtime.Log.Error($"background {skinindex} (\"BGSelect\") is not in the shop catalogue ({shopdata?.skinBGList.Count ?? 0} backgrounds); the plain sea stays");
            return;
        }
        shop.skinBGList[i].Instantiate(Scene, MapRootObject?.Transform, keepWorld: true);
    }
}
