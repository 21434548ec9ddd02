using System.Numerics;
using System.Text.Json.Nodes;
using Clump.SkinForge.Json;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Designs;

/// <summary>
/// The finish ball fired for blocks that wear a look: it draws nothing itself; its runner (shown in the runner
/// cohort) or one of its skin models (one per ball skin, from 2 up) is shown when it is fired. It rolls upright
/// until it leaves the ground.
/// </summary>
public static class PlayerFinish
{
    /// <summary>Resource path of the finish ball template.</summary>
    public const string Path = "Prefabs/Ball_Type/PlayerFinish";

    // As big as a block, like the plain finish ball, so the skin models keep their size.
    private const float Radius = 0.5f;
    private const float ModelScale = 2f * Radius;

    /// <summary>The template's root object.</summary>
    public static Node Build(IReadOnlyList<BallSkin> skins)
    {
        var ball = new Node("PlayerFinish") { Tag = "Player" };
        ball.Add(new ComponentDef("RigidBody").Set("UseGravity", false).Set("ContinuousCollision", true).Set("Constraints", "Rotation"));
        ball.Add(new ComponentDef("SphereCollider").Set("Radius", AssetJson.Number(Radius)));
        var refs = new JsonArray();
        foreach (var skin in skins)
        {
            var name = $"Skin_{skin.Index}";
            ball.Add(skin.Template(name, new Vector3(0f, SkinPose.Offset(skin.Index) * ModelScale, 0f), ModelScale, active: false));
            refs.Add(AssetJson.Ref(name));
        }
        ball.Add(new ComponentDef("FinishBall").Set("skins", refs));
        // The runner's soles meet the bottom of the ball.
        const float runnerScale = 0.4f * ModelScale;
        ball.Add(RunBoy.Figure(alwaysRunning: true, new Vector3(0f, -Radius - RunBoy.SolesY * runnerScale, 0f), runnerScale, active: false));
        return ball;
    }
}
