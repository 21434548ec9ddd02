using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Scenes;

/// <summary>Gives the game controller what the obstacles and boosts need: the clash templates, the burst pool and the boost's field of view.</summary>
internal static class GameCourseBuilder
{
    public const string BlockClashPath = "Prefabs/Fx/BlockClash";
    public const string BoostClashPath = "Prefabs/Fx/BoostClash";

    // The main camera sees 60 degrees; the boost widens the view so the course seems to rush past, and the
    // group stays in the picture.
    public const float BoostFieldOfView = 74f;

    /// <summary>Loads the templates into <paramref name="game"/> and places the pool; what is missing is logged and left out.</summary>
    public static void Build(Scene scene, GameManager game)
    {
        game.FXblockClash = Load(scene, BlockClashPath, "obstacles knock blocks off without a burst");
        game.Fx_BlockGimickClash = Load(scene, BoostClashPath, "boosted hits show no burst");
        game.FeverFov = BoostFieldOfView;
        new SceneObject(scene, "EffectPool").AddComponent<EffectPoolController>();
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
