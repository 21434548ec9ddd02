using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    private const string RunBoyPath = "Prefabs/Skin/Skin_Ball_RunBoy";

    private static readonly Vector3 RunnerScale = new(0.4f);

    // The lead block's runner stands a little lower than the ones waiting on the course.
    private static readonly Vector3 LooseRunnerPosition = new(0f, -0.376f, 0f);
    private static readonly Vector3 LeadRunnerPosition = new(0f, -0.503f, 0f);

    private ObjectTemplate? _runBoy;

    // A missing runner template is logged by the loader; the blocks then keep their plain look.
    private void LoadRunBoy()
    {
        if (Runtime.Assets.TryLoadTemplate(RunBoyPath, out var template))
            _runBoy = template;
    }

    // Every block of the piece becomes a runner wearing the block's own material.
    private void ApplyRunnerLook(SceneObject piece)
    {
        if (_runBoy is not { } template)
            return;
        foreach (var block in piece.GetComponentsInChildren<Block>())
        {
            var renderer = block.SceneObject.GetComponent<Renderer>();
            if (renderer is not null)
                renderer.Enabled = false;
            var runner = PlaceRunner(template, block.Transform, LooseRunnerPosition);
            if (renderer is not null && runner.GetComponentInChildren<SkinnedMeshRenderer>() is { } figure)
                figure.SharedMaterial = renderer.SharedMaterial;
        }
    }

    // True when the lead block now carries a runner.
    private bool PutRunnerOnLeadBlock(Player player)
    {
        if (_runBoy is not { } template)
            return false;
        HideRenderer(player.SceneObject);
        PlaceRunner(template, player.Transform, LeadRunnerPosition);
        return true;
    }

    private SceneObject PlaceRunner(ObjectTemplate template, Transform block, Vector3 position)
    {
        var runner = template.Instantiate(Scene, block);
        runner.Transform.LocalScale = RunnerScale;
        runner.Transform.LocalPosition = position;
        return runner;
    }

    private static void HideRenderer(SceneObject block)
    {
        if (block.GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = false;
    }
}
