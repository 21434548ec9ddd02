using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.Menus;

namespace Clump.Game.Scenes;

/// <summary>
/// Builds the stage map of the main menu: five sections of ten disc buttons winding over the sea, the line the
/// frontier starts on, the camera above it, and the picker that lets taps reach the buttons.
/// </summary>
internal static class StageMapBuilder
{
    /// <summary>The physics layer of the stage buttons, which taps and the line look for.</summary>
    public const int ButtonLayer = 9;

    /// <summary>Number of map sections in the ring.</summary>
    public const int SectionCount = 5;

    /// <summary>Stage buttons per section.</summary>
    public const int ButtonsPerSection = 10;

    /// <summary>Where the first section stands before the map is numbered.</summary>
    public const float FirstSectionZ = -100f;

    /// <summary>The line's z: the first section's place plus the frontier's offset.</summary>
    public const float LineZ = FirstSectionZ + 70f;

    private const float Spacing = 32f;
    private const float Sway = 20f;
    private const float ButtonRadius = 8f;

    private static readonly Rgba Green = new(0.33f, 0.8f, 0.36f);
    private static readonly Rgba Cleared = new(0.2f, 0.58f, 0.96f);
    private static readonly Rgba Locked = new(0.66f, 0.7f, 0.76f);

    /// <summary>The local position of button <paramref name="j"/> in its section; the path repeats every section.</summary>
    public static Vector3 ButtonPosition(int j) =>
        new(Sway * MathF.Sin(j * 2f * MathF.PI / ButtonsPerSection), 0f, Spacing / 2f + Spacing * j);

    public static MainMenuMapController Build(Scene scene, MainMenuManager menu, MaterialData? colours)
    {
        var sea = MapPieces.Paint("Sea", colours?.MapBGColorList.Count > 0 ? colours.MapBGColorList[0] : new Rgba(0.35f, 0.66f, 0.9f));
        var camera = BuildCamera(scene, sea.Color);
        BuildLight(scene);
        MapPieces.Part(new SceneObject(scene, "SeaRoot"), "Sea", Mesh.Plane, sea, new Vector3(0f, -3f, LineZ + 400f), new Vector3(3000f, 1f, 3000f))
            .GetComponent<MeshRenderer>()!.IsBackdrop = true;

        menu.buttonMat_Green = [MapPieces.Paint("ButtonGreen", Green)];
        menu.buttonMat_Clear = [MapPieces.Paint("ButtonClear", Cleared)];
        menu.buttonMat_Gray = [MapPieces.Paint("ButtonGray", Locked)];
        menu.FullstarSprite = new Sprite("Sprites/Star");

        var line = new SceneObject(scene, "CurrentStageLine");
        line.Transform.Position = new Vector3(0f, 0f, LineZ);
        var body = line.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = line.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(400f, 20f, 14f);
        trigger.IsTrigger = true;
        var stageLine = line.AddComponent<CurrentStageLine>();

        var map = new SceneObject(scene, "MainMenuMapController", active: false);
        var controller = map.AddComponent<MainMenuMapController>();
        controller.stageLine = stageLine;
        controller.materialdata = colours;
        controller.BGSeaMat = sea;
        // About a fifth of a unit per pixel of a 960-pixel window keeps the buttons under the finger.
        controller.touchvaluez = 0.2f * 960f / Math.Max(scene.Runtime.ScreenHeight, 1);
        // The camera sees well below the line, so the top section passes round to the bottom early: the ends sit
        // 1600 apart (five sections of 320 and no less, or a passed section would pass straight back).
        controller.MapMinZPostion = -720f;
        controller.MapMaxZPostion = 900f;
        var pieces = new Pieces(
            MapPieces.Disc(ButtonRadius, 2.4f),
            MapPieces.Disc(ButtonRadius + 1.4f, 1.6f),
            MapPieces.Disc(ButtonRadius + 3.5f, 0.4f),
            MapPieces.Paint("Rim", new Rgba(0.96f, 0.97f, 1f)),
            MapPieces.Paint("Glow", new Rgba(1f, 0.93f, 0.35f), lit: false),
            MapPieces.Paint("Path", new Rgba(1f, 0.95f, 0.8f)),
            MapPieces.Paint("Island", new Rgba(0.98f, 0.88f, 0.62f)),
            MapPieces.Paint("Leaves", new Rgba(0.3f, 0.72f, 0.38f)));
        for (var i = 0; i < SectionCount; i++)
            controller.mapObjectList.Add(BuildSection(scene, i, pieces).Transform);
        menu.mainmenuMapController = controller;
        map.SetActive(true);

        var picker = camera.SceneObject.AddComponent<WorldPicker>();
        picker.Pick = at =>
        {
            var ray = camera.ScreenPointToRay(at);
            return scene.Physics.Raycast(ray.Origin, ray.Direction, 5000f, LayerMask.Of(ButtonLayer), out var hit) ? hit.Collider.SceneObject : null;
        };
        return controller;
    }

    private static Camera BuildCamera(Scene scene, Rgba background)
    {
        var o = new SceneObject(scene, "Main Camera");
        o.Transform.Position = new Vector3(0f, 190f, LineZ - 95f);
        o.Transform.EulerAngles = new Vector3(58f, 0f, 0f);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 3000f;
        camera.BackgroundColor = background;
        return camera;
    }

    private static void BuildLight(Scene scene)
    {
        scene.AmbientLight = new Rgba(0.5f, 0.52f, 0.56f);
        var light = new SceneObject(scene, "Directional Light");
        light.Transform.EulerAngles = new Vector3(55f, -25f, 0f);
        // The map is built some ten times the course's size, beyond what the shadow map is made for.
        var sun = light.AddComponent<DirectionalLight>();
        sun.Intensity = 0.6f;
        sun.CastsShadows = false;
    }

    private static SceneObject BuildSection(Scene scene, int index, Pieces pieces)
    {
        var section = new SceneObject(scene, $"MapSection{index + 1}");
        section.Transform.Position = new Vector3(0f, 0f, FirstSectionZ + 320f * index);
        for (var j = 0; j < ButtonsPerSection; j++)
        {
            BuildPath(section, j, pieces);
            BuildButton(section, j, pieces);
        }
        BuildIslands(section, pieces);
        return section;
    }

    // The stretch of path from button j to the next one (the last reaches the next section's first).
    private static void BuildPath(SceneObject section, int j, Pieces pieces)
    {
        var a = ButtonPosition(j);
        var b = ButtonPosition(j + 1);
        var along = b - a;
        var path = MapPieces.Part(section, $"Path{j + 1}", Mesh.Cube, pieces.Path, (a + b) / 2f + new Vector3(0f, -1.6f, 0f),
            new Vector3(4.5f, 0.6f, along.Length()));
        path.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, 0f);
    }

    private static void BuildButton(SceneObject section, int j, Pieces pieces)
    {
        var button = new SceneObject(section.Scene, $"StageButton{j + 1}", active: false);
        button.Transform.SetParent(section.Transform, keepWorld: false);
        button.Transform.LocalPosition = ButtonPosition(j);
        button.Layer = StageMapBuilder.ButtonLayer;
        var body = button.AddComponent<MeshRenderer>();
        body.Mesh = pieces.Body;
        var collider = button.AddComponent<BoxCollider>();
        collider.Size = new Vector3(ButtonRadius * 2f, 3f, ButtonRadius * 2.5f);

        MapPieces.Part(button, "Rim", pieces.Rim, pieces.RimPaint, new Vector3(0f, -0.9f, 0f));
        var glow = MapPieces.Part(button, StageNumberBTN.HighlightName, pieces.Glow, pieces.GlowPaint, new Vector3(0f, -1.5f, 0f));
        glow.AddComponent<FrontierGlow>();

        var number = new SceneObject(section.Scene, "Number");
        number.Transform.SetParent(button.Transform, keepWorld: false);
        number.Transform.LocalPosition = new Vector3(0f, 1.35f, -0.6f);
        number.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var text = number.AddComponent<TextMesh>();
        text.Size = 8.5f;
        text.Color = Rgba.White;

        for (var s = 0; s < 3; s++)
        {
            var star = new SceneObject(section.Scene, $"Star{s + 1}");
            star.Transform.SetParent(button.Transform, keepWorld: false);
            star.Transform.LocalPosition = new Vector3((s - 1) * 5.6f, s == 1 ? 5.2f : 4.2f, ButtonRadius + 1.5f);
            star.Transform.EulerAngles = new Vector3(58f, 0f, 0f);
            var sprite = star.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite("Sprites/StarEmpty");
            sprite.Size = new Vector2(5.6f, 5.6f);
        }
        button.AddComponent<PointerEvents>();
        button.AddComponent<StageNumberBTN>();
        button.SetActive(true);
    }

    // Little sand islands with a bush on either side of the path, so the sea is not empty while it scrolls.
    private static void BuildIslands(SceneObject section, Pieces pieces)
    {
        ReadOnlySpan<Vector3> spots = [new(-46f, 0f, 40f), new(44f, 0f, 130f), new(-50f, 0f, 215f), new(48f, 0f, 290f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var island = MapPieces.Part(section, $"Island{i + 1}", Mesh.Sphere, pieces.IslandPaint, spots[i] + new Vector3(0f, -3f, 0f), new Vector3(22f, 3f, 16f));
            MapPieces.Part(island, "Bush", Mesh.Sphere, pieces.LeavesPaint, new Vector3(0.1f, 1.4f, 0f), new Vector3(0.35f, 2.2f, 0.45f));
        }
    }

    private sealed record Pieces(Mesh Body, Mesh Rim, Mesh Glow, Material RimPaint, Material GlowPaint, Material Path, Material IslandPaint, Material LeavesPaint);
}
