/*
 * Builds and runs the small 3D scene whose picture and report WindowTest judges. Run calls Draw,
 * which opens the backend, announces the window on standard output, loads the scene through Build,
 * steps it and projects the sample points onto the screen. Build places the solids, particles and
 * sprites itself and leaves the animated runner to Figure and the canvas to Interface. Colours,
 * positions and the one unreadable sprite are tied to thresholds and messages in WindowTest, so a
 * change here usually needs a matching one there.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Rendering;

/// <summary>The window test's scene, run in a child process: opens the window, runs 30 frames, saves the screenshot and a report.</summary>
internal static class WindowScene
{
    /// <summary>Written to standard output once the window is open: a crash after it is not the display refusing.</summary>
    public const string OpenedLine = "window open";

    // The sun (50° down, 30° to the right) throws the 2-unit post's shadow over this floor point; its mirror
    // image across the post lies in full sun.
    private static readonly Vector3 PostShadow = new(0.62f, 0f, 7.09f);

    // On the red cube's top face (the cube is 1.5 wide): its middle, and points 0.06 in from its edge on the side
    // towards the sun and on the side away from it, where the rounded edge turns the face towards or away from the light.
    private static readonly Vector3 TopMiddle = new(0f, 0.5f, 0f);
    /// <summary>
    /// Local units are scaled by the cube's 1.5, so (0.5 - 0.46) * 1.5 gives the 0.06 inset. Local
    /// -Z is the sunward side only because the cube and the sun share a yaw of 30°.
    /// </summary>
    private static readonly Vector3 TopEdgeToSun = new(0f, 0.5f, -0.46f);
    private static readonly Vector3 TopEdgeFromSun = new(0f, 0.5f, 0.46f);

    /// <summary>
    /// Public because WindowTest compares the screenshot's top-left corner with it.
    /// </summary>
    public static readonly Rgba Sky = new(0.55f, 0.78f, 0.95f);
    private static readonly Rgba Red = new(0.9f, 0.15f, 0.1f);
    private static readonly Rgba Blue = new(0.1f, 0.3f, 0.95f);

    /// <summary>Runs the scene with the assets in <paramref name="assetsRoot"/>; returns the process exit code.</summary>
    public static int Run(string assetsRoot, string screenshotPath, string reportPath)
    {
        // The report is written only after Draw has returned, so exit code 0 means a complete
        // report exists. A failed screenshot does not change the exit code; it travels in the
        // report instead.
        try
        {
            WindowReport.Write(reportPath, Draw(assetsRoot, screenshotPath));
            return 0;
        }
        catch (Exception e)
        {
            // Caught so that only a real signal (a crash inside the GL driver) ends this process abnormally.
            Console.Error.WriteLine(e);
            // An ordinary exit code, which WindowChild.Classify takes as Failed whether or not the
            // window opened, so such an error is not retried.
            return 1;
        }
    }

    /// <summary>
    /// Gathers the report in two stages: screen points and screenshot while the runtime is alive,
    /// the ball's end position and the log after its disposal.
    /// </summary>
    private static WindowReport Draw(string assetsRoot, string screenshotPath)
    {
        var log = new Log();
        SceneObject? ball = null;
        float startHeight;
        Vector3 inShadow, inSun;
        BoxTopSamples top;
        bool saved;
        var backend = new RaylibRenderBackend();
        // Must stay directly after the backend's construction: a signal before this line counts as
        // a refused display and is retried, a signal after it counts as a failure.
        Console.Out.WriteLine(OpenedLine);
        // Pushes the line out before any drawing, since a native crash would lose text still held
        // in a buffer.
        Console.Out.Flush();
        using (var runtime = new Runtime(new RuntimeOptions(backend, SettingsStore.InMemory(log), log, assetsRoot)))
        {
            // The builder hands the ball out through the captured variable, which is why it can be
            // used without a null check once LoadNow has returned.
            runtime.Scenes.Register("Window", scene => ball = Build(scene));
            runtime.LoadNow("Window");
            // Read before the first frame, while the ball still hangs at 4.5; WindowTest measures
            // the fall from here.
            startHeight = ball!.Transform.Position.Y;
            // 30 steps of 1/60 make half a second of game time, in which the ball has to drop by
            // more than 0.5.
            for (var i = 0; i < 30; i++)
                runtime.RunFrame(1f / 60f);
            var camera = runtime.Scene.FindComponent<Camera>()!;
            // Nothing in the scene moves the camera, so points projected after the last frame
            // match the pixels in the screenshot.
            inShadow = camera.WorldToScreenPoint(PostShadow);
            inSun = camera.WorldToScreenPoint(PostShadow with { X = -PostShadow.X });
            // Going through the cube's own transform keeps the samples on its face if it is moved
            // or turned: TopMiddle becomes (2.2, 0.75 + 0.5 * 1.5, 1), which is (2.2, 1.5, 1).
            var red = runtime.Scene.FindObject("RedCube")!.Transform;
            top = new BoxTopSamples(
                camera.WorldToScreenPoint(red.TransformPoint(TopMiddle)),
                camera.WorldToScreenPoint(red.TransformPoint(TopEdgeToSun)),
                camera.WorldToScreenPoint(red.TransformPoint(TopEdgeFromSun)));
            saved = runtime.Renderer.SaveScreenshot(screenshotPath);
        }
        return new WindowReport(startHeight, ball.Transform.Position, inShadow, inSun, top, saved, [.. log.Lines]);
    }

    /// <summary>
    /// Fills the scene and returns the ball, the one object Draw has to follow.
    /// </summary>
    private static SceneObject Build(Scene scene)
    {
        scene.AmbientLight = new Rgba(0.4f, 0.4f, 0.45f);
        var eye = new SceneObject(scene, "Camera");
        eye.Transform.Position = new Vector3(0f, 6f, -9f);
        eye.Transform.LookAt(new Vector3(0f, 0.5f, 3f));
        var camera = eye.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        var sun = new SceneObject(scene, "Sun");
        // PostShadow is worked out from these angles, and the red cube's edge samples rely on the
        // 30° yaw, so turning the sun means moving both.
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();

        // Centred at -0.1 with a thickness of 0.2, the floor has its top at y = 0, the height of
        // the shadow samples.
        var floor = Solid(scene, "Floor", Mesh.Cube, new Vector3(0f, -0.1f, 4f), new Vector3(12f, 0.2f, 24f), new Rgba(0.55f, 0.6f, 0.5f));
        floor.AddComponent<BoxCollider>();
        // Drawn last, behind the post and the cubes: the shadow checks on it see that backdrops are drawn at all.
        floor.GetComponent<MeshRenderer>()!.IsBackdrop = true;
        // Red stands at positive X and blue at negative X, which lets WindowTest detect a mirrored
        // picture. A centre height of 0.75, half the size, rests both on the floor.
        Solid(scene, "RedCube", Mesh.Cube, new Vector3(2.2f, 0.75f, 1f), new Vector3(1.5f), Red).Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        Solid(scene, "BlueCube", Mesh.Cube, new Vector3(-2.2f, 0.75f, 1f), new Vector3(1.5f), Blue).Transform.EulerAngles = new Vector3(0f, -30f, 0f);
        Solid(scene, "Post", Mesh.Cylinder, new Vector3(0f, 1f, 6f), new Vector3(0.8f, 2f, 0.8f), new Rgba(0.9f, 0.9f, 0.85f));
        var ball = Solid(scene, "Ball", Mesh.Sphere, new Vector3(0f, 4.5f, 2f), Vector3.One, new Rgba(1f, 0.85f, 0.1f));
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<RigidBody>();

        // Kept inactive until its settings are in place, so the effect is switched on with its
        // final loop, speed and colour.
        var burst = new SceneObject(scene, "Burst", active: false);
        burst.Transform.Position = new Vector3(-0.5f, 0.5f, 0f);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Loop = true;
        effect.Speed = 4f;
        effect.Material.Color = new Rgba(1f, 0.5f, 0.1f);
        burst.SetActive(true);

        var title = new SceneObject(scene, "Title");
        title.Transform.Position = new Vector3(0f, 3.2f, 7f);
        var text = title.AddComponent<TextMesh>();
        text.Text = "Clump 3D";
        text.Size = 1.4f;
        var star = new SceneObject(scene, "Star");
        star.Transform.Position = new Vector3(3.5f, 3f, 7f);
        star.AddComponent<SpriteRenderer>().Sprite = new Sprite("Sprites/Star");
        // Its sprite fails to load on purpose: WindowTest expects exactly one error line, and it
        // must name this sprite.
        var broken = new SceneObject(scene, "Broken");
        broken.Transform.Position = new Vector3(-3.5f, 3f, 7f);
        broken.AddComponent<SpriteRenderer>().Sprite = new Sprite("Sprites/Broken");

        Figure(scene);
        Interface(scene);
        return ball;
    }

    /// <summary>
    /// Makes a drawn object without a collider; callers add physics, rotation or the backdrop flag
    /// to the returned object.
    /// </summary>
    private static SceneObject Solid(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Rgba colour)
    {
        var o = new SceneObject(scene, name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = colour;
        return o;
    }

    /// <summary>
    /// Builds a runner from plain transforms that a skinned renderer covers with cubes and an
    /// animator swings. Both find the limbs by path below the figure, so renaming a leg or shin
    /// means changing Parts and the tracks too.
    /// </summary>
    private static void Figure(Scene scene)
    {
        var figure = new SceneObject(scene, "Runner", active: false);
        figure.Transform.Position = new Vector3(0f, 1.1f, 0.5f);
        foreach (var (name, x) in new[] { ("LegL", -0.15f), ("LegR", 0.15f) })
        {
            // The hip is an unscaled pivot. The shin hangs 0.3 below it and is 0.6 long, so its
            // upper end meets the hip and the leg swings from the top.
            var hip = new SceneObject(scene, name);
            hip.Transform.SetParent(figure.Transform, keepWorld: false);
            hip.Transform.LocalPosition = new Vector3(x, -0.3f, 0f);
            var shin = new SceneObject(scene, "Shin");
            shin.Transform.SetParent(hip.Transform, keepWorld: false);
            shin.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
            shin.Transform.LocalScale = new Vector3(0.18f, 0.6f, 0.18f);
        }
        var torso = new SceneObject(scene, "Torso");
        torso.Transform.SetParent(figure.Transform, keepWorld: false);
        torso.Transform.LocalScale = new Vector3(0.5f, 0.6f, 0.3f);
        var skin = figure.AddComponent<SkinnedMeshRenderer>();
        skin.Parts = ["Torso:Cube", "LegL/Shin:Cube", "LegR/Shin:Cube"];
        skin.Material.Color = new Rgba(0.2f, 0.8f, 0.3f);
        var animator = figure.AddComponent<Animator>();
        animator.States.Add(new AnimatorState
        {
            Name = "Run",
            When = "Run",
            Tracks =
            {
                new SwingTrack { Path = "LegL", Angle = 35f, Frequency = 2f },
                new SwingTrack { Path = "LegR", Angle = 35f, Frequency = 2f, Phase = 0.5f },
            },
        });
        // Matches the state's When text, and is set before the figure is activated.
        animator.SetBool("Run", true);
        figure.SetActive(true);
    }

    /// <summary>
    /// Lays out the canvas with a heading, a button and a gem. WindowTest expects plain sky at
    /// pixel (10, 10), so nothing may be drawn in the top-left corner.
    /// </summary>
    private static void Interface(Scene scene)
    {
        var canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
        var heading = canvas.Rect.CreateChild("Heading");
        // The anchors span the full width at the top edge, so a SizeDelta of zero in X means full
        // width, while 160 is the actual height.
        heading.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        heading.Pivot = new Vector2(0.5f, 1f);
        heading.SizeDelta = new Vector2(0f, 160f);
        var label = heading.SceneObject.AddComponent<Label>();
        label.Text = "STAGE 1  ステージ";
        label.FontSize = 90f;
        label.Color = new Rgba(0.1f, 0.15f, 0.3f);

        var play = canvas.Rect.CreateChild("Play");
        play.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        play.Pivot = new Vector2(0.5f, 0f);
        play.AnchoredPosition = new Vector2(0f, 120f);
        play.SizeDelta = new Vector2(520f, 170f);
        var image = play.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Sprites/RoundRect");
        image.Color = new Rgba(0.2f, 0.75f, 0.35f);
        play.SceneObject.AddComponent<Button>();
        var caption = play.CreateChild("Caption");
        // Anchors from corner to corner with no size difference make the caption fill the button.
        caption.SetAnchors(Vector2.Zero, Vector2.One);
        caption.SizeDelta = Vector2.Zero;
        caption.SceneObject.AddComponent<Label>().Text = "Play";

        var gem = canvas.Rect.CreateChild("Gem");
        gem.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        gem.Pivot = new Vector2(1f, 1f);
        gem.AnchoredPosition = new Vector2(-30f, -190f);
        gem.SizeDelta = new Vector2(120f, 120f);
        gem.SceneObject.AddComponent<Image>().Sprite = new Sprite("Sprites/Gem");
    }
}
