using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.SavedState;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StagePlay;

/// <summary>A course with one loose normal block and one loose gem block ahead of the lead, played with the shipped looks.</summary>
public static class SkinLooks
{
    /// <summary>Loads the course in <paramref name="cohort"/> with the saved ball and background choice.</summary>
    public static GameFixture Start(string cohort, int ball = 1, int background = 1, float looseZ = 40f)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        assets.Standard(11.5f, 200f, LooseBlock("Loose", 0f, looseZ), LooseBlock("Gem", -4f, 40f, type: "gem"));
        assets.Stage("StageData/StageData_1");
        assets.Stage("StageData/AB_Stage_Gem/StageData_1");
        return GameFixture.Start(assets,
            settings: s =>
            {
                SaveKeys.BallSelect.Write(s, ball);
                SaveKeys.BGSelect.Write(s, background);
            },
            services: s => s.Publisher.Cohort = cohort);
    }

    public static SceneObject Loose(GameFixture f) => f.Runtime.Scene.FindObject("Loose")!;

    public static SceneObject Gem(GameFixture f) => f.Runtime.Scene.FindObject("Gem")!;

    public static SceneObject Lead(GameFixture f) => f.Game.m_AddBlockList[0];

    /// <summary>Names of the objects a block carries.</summary>
    public static string[] Carried(SceneObject block) => block.Transform.Children.Select(c => c.Owner.Name).ToArray();

    public static bool SameRotation(Vector3 euler, Quaternion actual) => MathF.Abs(Quaternion.Dot(Euler.ToRotation(euler), actual)) > 0.9999f;

    /// <summary>The box round everything drawn under <paramref name="model"/>, in the space of its block.</summary>
    public static (Vector3 Min, Vector3 Max) BoundsOnBlock(SceneObject model)
    {
        var block = model.Transform.Parent!;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in model.GetComponentsInChildren<Renderer>())
        {
            var b = renderer.Bounds;
            min = Vector3.Min(min, b.Min - block.Position);
            max = Vector3.Max(max, b.Max - block.Position);
        }
        return (min, max);
    }

}
