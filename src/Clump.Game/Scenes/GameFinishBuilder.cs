using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Game.StagePlay;

namespace Clump.Game.Scenes;

/// <summary>Gives the game controller what the finish needs: the finish-ball and plus-one templates, the ball-change effect and the end-of-run effects.</summary>
internal static class GameFinishBuilder
{
    public const string FinishBallPath = "Prefabs/Ball_Type/FinishBall";
    public const string GemFinishBallPath = "Prefabs/Ball_Type/GemFinishBall";
    public const string Plus1Path = "Prefabs/Fx/Plus1";
    public const string GemPlus1Path = "Prefabs/Fx/GemPlus1";
    public const string BallChangePath = "Prefabs/Fx/BallChange";
    public const string ClearPath = "Prefabs/Fx/Clear";
    public const string LosePath = "Prefabs/Fx/Lose";

    // The end-of-run effects rain down in front of the camera, wherever the rig has stopped.
    private static readonly Vector3 ClearEffectPlace = new(0f, -4f, 14f);

    /// <summary>Loads the templates into <paramref name="game"/> and places its effect objects; what is missing or broken is logged and left out.</summary>
    public static void Build(Scene scene, GameManager game, SceneObject rig)
    {
        game.finishBall = Load(scene, FinishBallPath, "members stay blocks at the goal");
        game.GemfinishBall = Load(scene, GemFinishBallPath, "gem members stay blocks at the goal");
        game.FX_Plus1Prefab = Load(scene, Plus1Path, "balls in the hole show no plus-one");
        game.FX_GemPlus1Prefab = Load(scene, GemPlus1Path, "gem balls in the hole show no plus-one");
        game.Fx_BallChangeObject = Load(scene, BallChangePath, "the goal shows no burst")?.Instantiate(scene);
        if (Load(scene, ClearPath, "the end of a run shows no confetti") is { } clear)
        {
            var effect = clear.Instantiate(scene, rig.Transform);
            effect.Transform.LocalPosition = ClearEffectPlace;
            game.fxClearObject = effect;
        }
        if (Load(scene, LosePath, "a lost run shows no effect") is { } lose)
        {
            var effect = lose.Instantiate(scene, rig.Transform);
            effect.Transform.LocalPosition = ClearEffectPlace;
            game.fxLoseObject = effect;
        }
    }

    private static ObjectTemplate? Load(Scene scene, string path, string without)
    {
        var assets = scene.Runtime.Assets;
        if (!assets.Exists(path))
        {
            scene.Runtime.Log.Warning($"{path}: not found; {without}");
            return null;
        }
        return assets.TryLoadTemplate(path, out var template) ? template : null;
    }
}
