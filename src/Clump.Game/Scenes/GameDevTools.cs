using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.DevTools;
using Clump.Game.StagePlay;
using Clump.Game.Ui;
using Clump.Services.Publisher;

namespace Clump.Game.Scenes;

/// <summary>The game scene's share of the tester tools: the panel and cohort menu, the finger marker, the player marker and the frame-time readout.</summary>
internal static class GameDevTools
{
    private static readonly Rgba MarkerColour = new(1f, 0.3f, 0.55f);

    public static DevToolSet Build(Scene scene, GameManager game, UIManager ui, IPublisherServices publisher, Camera camera)
    {
        var tools = DevToolsBuilder.Build(scene, publisher, camera, ui.OpenDevPanel);
        game.m_DevPanelObject = tools.Panel;

        // The finger marker sits on the tools' canvas, centred, so that it still shows with the interface hidden.
        var thumb = DevToolsBuilder.Overlay(tools, "ThumbImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f), active: false);
        var circle = new Sprite("Sprites/Circle");
        var ring = UiParts.Picture(thumb, new Rgba(1f, 1f, 1f, 0.45f));
        ring.Sprite = circle;
        ring.BlocksPointer = false;
        var dot = UiParts.Fill(thumb, "Dot");
        dot.SizeDelta = new Vector2(-56f, -56f);
        var centre = UiParts.Picture(dot, new Rgba(1f, 1f, 1f, 0.9f));
        centre.Sprite = circle;
        centre.BlocksPointer = false;
        game.ThumbImage = ring;

        var readout = DevToolsBuilder.Overlay(tools, "FPS", new Vector2(1f, 1f), new Vector2(-220f, -50f), new Vector2(420f, 60f), active: false);
        var frameText = UiParts.Text<Label>(readout, "", 40f, Rgba.White);
        readout.SceneObject.AddComponent<FPSDisplay>().m_FrameText = frameText;
        game.FPSObject = readout.SceneObject;

        game.playerMarker = PlayerMarker(scene, game.playerObject);
        return tools;
    }

    // A flat disc under the middle of the group marks where the player is while its blocks are not drawn.
    private static SceneObject PlayerMarker(Scene scene, SceneObject? group)
    {
        var marker = new SceneObject(scene, "PlayerMarker", active: false);
        var disc = new SceneObject(scene, "Disc");
        disc.Transform.SetParent(marker.Transform, keepWorld: false);
        disc.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        disc.Transform.LocalScale = new Vector3(2.2f, 0.1f, 2.2f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cylinder;
        renderer.SharedMaterial = new Material(MarkerColour) { Name = "PlayerMarker" };
        marker.AddComponent<FollowTarget>().Group = group;
        return marker;
    }
}
