using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.Data;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;
using Clump.Services.Haptics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Scenes;

/// <summary>
/// Builds the game scene: the camera rig with the main camera, the map root for the level pieces, the player
/// group root, the sea, the light, the interface, and the controller that loads the stage into them.
/// Register it with <c>runtime.Scenes.Register(GameSceneBuilder.SceneName, builder.Build)</c>.
/// </summary>
public sealed class GameSceneBuilder
{
    /// <summary>The scene's registered name.</summary>
    public const string SceneName = "GameScene";

    /// <summary>The physics layer of the course walls that steering keeps the group away from.</summary>
    public const int WallLayer = 8;

    /// <summary>Where the group root stands before the run: the lead blocks' centre, one unit cubes on a floor at y = 0.</summary>
    public static readonly Vector3 GroupStart = new(0f, 0.5f, 14f);

    private static readonly Rgba Sea = new(0.35f, 0.62f, 0.86f);

    private readonly IPublisherServices _publisher;
    private readonly IGameAnalytics _analytics;
    private readonly ISocialAppEvents _social;
    private readonly IVibrationBridge _vibration;

    /// <summary>Creates a builder whose scenes talk to these services.</summary>
    public GameSceneBuilder(IPublisherServices publisher, IGameAnalytics analytics, ISocialAppEvents social, IVibrationBridge vibration)
    {
        _publisher = publisher;
        _analytics = analytics;
        _social = social;
        _vibration = vibration;
    }

    /// <summary>When true, the scene plays <see cref="StageNum"/> as it is instead of the saved progress (test scenes).</summary>
    public bool IsDebug { get; init; }

    /// <summary>The stage a debug scene plays.</summary>
    public int StageNum { get; init; } = 1;

    /// <summary>The colour themes the stages name by index; when not given, the shipped ones are loaded.</summary>
    public MaterialData? Themes { get; init; }

    /// <summary>The shop catalogue with the skin models; when not given, the shipped one is loaded.</summary>
    public ShopData? Shop { get; init; }

    /// <summary>Creates the scene's objects, sets their references and starts the controller, which loads the stage.</summary>
    public void Build(Scene scene)
    {
        scene.Runtime.Assets.RegisterComponentTypes(typeof(GameSceneBuilder).Assembly);
        var manager = new SceneObject(scene, "GameManager", active: false);
        var game = manager.AddComponent<GameManager>();
        var (canvas, ui) = GameHudBuilder.Build(scene, game, _publisher.Cohort);

        var rig = new SceneObject(scene, "MainMoveObject");
        var cameraObject = new SceneObject(scene, "Main Camera");
        cameraObject.Transform.SetParent(rig.Transform, keepWorld: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = Sea;
        cameraObject.AddComponent<CameraScreenResolution>().fovvalue = 60f;
        rig.Transform.Position = new Vector3(0f, 20f, -1f);
        rig.Transform.EulerAngles = CameraRig.Pitch;

        var map = new SceneObject(scene, "Map");
        var group = new SceneObject(scene, "Player");
        group.Transform.SetParent(rig.Transform, keepWorld: false);
        group.Transform.Position = GroupStart;
        group.Transform.Rotation = Quaternion.Identity;
        cameraObject.AddComponent<GroupFraming>().group = group;

        var seaMaterial = new Material(Sea) { Name = "Sea" };
        BuildSea(scene, seaMaterial);
        SkyBuilder.Build(scene);
        BuildLight(scene);

        var steering = new SceneObject(scene, "InputController").AddComponent<InputController>();
        steering.walllayer = LayerMask.Of(WallLayer);
        // A block steps towards its target by at most this much per second, forward tracking included: it must
        // outrun the fastest course (speed 20 plus a revive boost of 1.6 times that), or the blocks fall behind the
        // group root and the root crosses the end line before they reach the goal.
        steering.PlayerMoveSpeed = 60f;

        game.Publisher = _publisher;
        game.GameAnalytics = _analytics;
        game.SocialAppEvents = _social;
        game.VibrationBridge = _vibration;
        game.isDebug = IsDebug;
        game.StageNum = StageNum;
        game.MainMoveObject = rig;
        game.MapRootObject = map;
        game.playerObject = group;
        game.Inputcontroller = steering;
        game.UiManger = ui;
        game.UICanvas = canvas;
        game.BGSeaMat = seaMaterial;
        game.materialdata = Themes ?? DataAssets.LoadThemes(scene.Runtime.Assets, scene.Runtime.Log);
        game.shopdata = Shop ?? DataAssets.LoadShop(scene.Runtime.Assets, scene.Runtime.Log);
        ui.Publisher = _publisher;
        GameFinishBuilder.Build(scene, game, rig);
        GameShopBuilder.Build(canvas.Rect, game, _publisher);
        PausePanelBuilder.Build(scene);
        new SceneObject(scene, "SoundCues").AddComponent<Sound.GameSoundCues>().game = game;
        GameDevTools.Build(scene, game, ui, _publisher, camera);
        GameCourseBuilder.Build(scene, game);
        manager.SetActive(true);
    }

    private static void BuildSea(Scene scene, Material material)
    {
        // One long sheet under the whole course, a little below the level pieces' floors.
        var sea = new SceneObject(scene, "Sea");
        sea.Transform.Position = new Vector3(0f, -1.5f, 900f);
        sea.Transform.LocalScale = new Vector3(400f, 1f, 2400f);
        var renderer = sea.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane;
        renderer.SharedMaterial = material;
        // Most of the sea lies under the course: drawn last, only the part in sight is shaded.
        renderer.IsBackdrop = true;
    }

    private static void BuildLight(Scene scene)
    {
        // Sun and ambient together stay just under full white on a face turned to the sun, so pale floors and
        // blocks keep their shading instead of washing out, while faces away from it fall back to the ambient.
        scene.AmbientLight = new Rgba(0.42f, 0.43f, 0.47f);
        var light = new SceneObject(scene, "Directional Light");
        light.Transform.EulerAngles = new Vector3(50f, -150f, 0f);
        light.AddComponent<DirectionalLight>().Intensity = 0.66f;
    }
}
