/*
 * Checks that template files compile into ObjectTemplate plans, and that Instantiate turns a plan
 * into scene objects with placement, components, fields and refs. The tests write JSON into a
 * temporary folder, load it through the Assets of a TestRuntime rooted at that folder, instantiate
 * into its scene and inspect the copy. Several tests share the Body template, while the rest write
 * small ones of their own. Mistakes in a template are expected to surface at load, before anything
 * is instantiated.
 */
using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Refs are paths from the template's root, and "" is the root itself. Body carries two markers
    /// so a test can tell that the first one is taken, and a probe without fields to show untouched
    /// defaults. Inner is active under the inactive Hidden, which separates an object's own flag
    /// from its state in the hierarchy. Several tests assert these values, so a change here reaches
    /// all of them.
    /// </summary>
    private const string Body = """
        {
          "type": "Template",
          "root": {
            "name": "Lead",
            "tag": "Player",
            "layer": 8,
            "position": [1, 2, 3],
            "rotation": [0, 90, 0],
            "scale": [2, 2, 2],
            "components": [
              { "type": "ContentProbe", "fields": {
                  "Count": 4, "Speed": 2.5, "Label": "lead", "Mode": "Jump", "Size": [1, 2, 3], "Tint": "#FF000080",
                  "Target": { "ref": "Body/Arm" }, "Anchor": { "ref": "" }, "Marker": { "ref": "Body" },
                  "Points": [{ "ref": "Body" }, { "ref": "Body/Arm" }] } }
            ],
            "children": [
              { "name": "Body", "position": [0, 1, 0],
                "components": [
                  { "type": "ContentProbe" },
                  { "type": "ContentMarker", "fields": { "Note": "first" } },
                  { "type": "ContentMarker", "fields": { "Note": "second" } }
                ],
                "children": [ { "name": "Arm", "tag": "Block", "layer": 3, "scale": [0.5, 0.5, 0.5] } ] },
              { "name": "Hidden", "active": false, "components": [{ "type": "ContentMarker" }],
                "children": [ { "name": "Inner", "components": [{ "type": "ContentMarker" }] } ] }
            ]
          }
        }
        """;

    private readonly AssetFolder _folder = new();
    private readonly TestRuntime _runtime;

    public TemplateTests()
    {
        // The folder's field initialiser has already run, so Root exists when the runtime starts.
        // Component types can be registered only afterwards, because Assets is taken from that
        // runtime.
        _runtime = TestRuntime.Start(assetRoot: _folder.Root);
        Assets.RegisterComponentType(typeof(ContentProbe));
        Assets.RegisterComponentType(typeof(ContentMarker));
    }

    private Assets Assets => _runtime.Runtime.Assets;

    public void Dispose()
    {
        // The runtime goes first, so that it is shut down before its asset root is deleted.
        _runtime.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Instantiating_builds_the_hierarchy_with_names_tags_layers_and_placement()
    {
        _folder.Write("Prefabs/Lead", Body);

        var root = Assets.LoadTemplate("Prefabs/Lead").Instantiate(_runtime.Scene);

        Assert.Equal(("Lead", "Player", 8), (root.Name, root.Tag, root.Layer));
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.Position);
        // Close accepts differences below 0.001, so rounding in the angle conversion does not fail
        // the test.
        Assert.Equal(new Vector3(0, 90, 0), root.Transform.EulerAngles, Close);
        Assert.Equal(new Vector3(2, 2, 2), root.Transform.LocalScale);
        Assert.Equal(["Body", "Hidden"], root.Transform.Children.Select(c => c.Owner.Name));
        var arm = root.Find("Body/Arm")!;
        // Body names neither tag nor layer and gets "Untagged" and 0, so the root's "Player" and 8
        // are not inherited.
        Assert.Equal(("Block", 3, "Untagged", 0), (arm.Tag, arm.Layer, root.Find("Body")!.Tag, root.Find("Body")!.Layer));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), arm.Transform.LocalScale);
        // Body sits one unit up in the root's space: scaled by 2 and turned, that is two units up in the world.
        Assert.Equal(new Vector3(1, 4, 3), root.Find("Body")!.Transform.Position, Close);
        // Objects enter the scene depth first, parent before child: Arm comes before Hidden
        // although it lies one level deeper.
        Assert.Equal(["Lead", "Body", "Arm", "Hidden", "Inner"], _runtime.Scene.Objects.Select(o => o.Name));
    }

    [Fact]
    public void Component_fields_and_refs_are_set_on_each_copy_pointing_into_that_copy()
    {
        _folder.Write("Prefabs/Lead", Body);
        var template = Assets.LoadTemplate("Prefabs/Lead");

        var first = template.Instantiate(_runtime.Scene);
        // A second copy from the same plan shows whether refs or lists leak from one copy into
        // another.
        var second = template.Instantiate(_runtime.Scene);

        var probe = first.GetComponent<ContentProbe>()!;
        Assert.Equal((4, 2.5f, "lead", ProbeMode.Jump), (probe.Count, probe.Speed, probe.Label, probe.Mode));
        Assert.Equal(new Vector3(1, 2, 3), probe.Size);
        Assert.Equal(new Rgba(1, 0, 0, 128 / 255f), probe.Tint);
        Assert.Same(first.Find("Body/Arm"), probe.Target);
        // The field's type decides what a ref yields: the object itself for Target, its Transform
        // for Anchor, and its first matching component for Marker.
        Assert.Same(first.Transform, probe.Anchor);
        Assert.Equal("first", probe.Marker!.Note);
        Assert.Same(first.Find("Body"), probe.Marker.SceneObject);
        Assert.Equal([first.Find("Body")!.Transform, first.Find("Body/Arm")!.Transform], probe.Points);

        var other = second.GetComponent<ContentProbe>()!;
        Assert.Same(second.Find("Body/Arm"), other.Target);
        // With a shared list, adding a point to one copy would change the other.
        Assert.NotSame(probe.Points, other.Points);
        // Body's own probe sets no fields, so its Count stays 0 next to the root probe's 4.
        Assert.Equal(0, first.Find("Body")!.GetComponent<ContentProbe>()!.Count);
    }

    [Fact]
    public void A_loaded_template_builds_from_its_plan_without_its_file()
    {
        var file = _folder.Write("Prefabs/Lead", Body);
        var template = Assets.LoadTemplate("Prefabs/Lead");
        // With the file gone, both the Instantiate and the second LoadTemplate below must work
        // from what is already in memory.
        File.Delete(file);

        var root = template.Instantiate(_runtime.Scene);

        Assert.Same(root.Find("Body/Arm"), root.GetComponent<ContentProbe>()!.Target);
        Assert.Same(template, Assets.LoadTemplate("Prefabs/Lead"));
    }

    [Fact]
    public void Creation_callbacks_already_see_the_template_fields_and_refs()
    {
        _folder.Write("Prefabs/Lead", Body);

        var root = Assets.LoadTemplate("Prefabs/Lead").Instantiate(_runtime.Scene);

        var probe = root.GetComponent<ContentProbe>()!;
        // CountAtCreate starts at -1, so 4 shows that OnCreate ran and that the fields were set by
        // then; 0 would mean it ran too early.
        Assert.Equal(4, probe.CountAtCreate);
        // Arm lies two levels below the root that owns the probe, so it must already exist when
        // the root's creation callback runs.
        Assert.Same(root.Find("Body/Arm"), probe.TargetAtCreate);
    }

    [Fact]
    public void Inactive_objects_stay_inactive_and_their_components_wait_to_be_created()
    {
        _folder.Write("Prefabs/Lead", Body);

        var root = Assets.LoadTemplate("Prefabs/Lead").Instantiate(_runtime.Scene);

        var hidden = root.Find("Hidden")!;
        var inner = root.Find("Hidden/Inner")!;
        Assert.True(root.ActiveInHierarchy);
        Assert.False(hidden.ActiveSelf);
        // Inner keeps its own flag set; it is inactive only through its parent, so switching
        // Hidden on is enough to create Inner's component as well.
        Assert.True(inner.ActiveSelf);
        Assert.False(inner.ActiveInHierarchy);
        Assert.False(hidden.GetComponent<ContentMarker>()!.Created);
        Assert.False(inner.GetComponent<ContentMarker>()!.Created);
        Assert.True(root.Find("Body")!.GetComponent<ContentMarker>()!.Created);

        hidden.SetActive(true);
        Assert.True(inner.GetComponent<ContentMarker>()!.Created);
    }

    [Fact]
    public void An_inactive_template_root_gives_an_inactive_copy()
    {
        _folder.Write("Prefabs/Off", """{ "type": "Template", "root": { "name": "Off", "active": false, "components": [{ "type": "ContentMarker" }] } }""");

        var root = Assets.LoadTemplate("Prefabs/Off").Instantiate(_runtime.Scene);

        Assert.False(root.ActiveSelf);
        Assert.False(root.GetComponent<ContentMarker>()!.Created);
    }

    [Fact]
    public void Under_a_parent_the_template_placement_is_local_unless_the_world_placement_is_kept()
    {
        _folder.Write("Prefabs/Piece", """{ "type": "Template", "root": { "name": "Piece", "position": [0, 0, 5] } }""");
        var template = Assets.LoadTemplate("Prefabs/Piece");
        var map = new SceneObject(_runtime.Scene, "Map");
        map.Transform.Position = new Vector3(10, 0, 0);

        // Without keepWorld the template's placement is relative to the parent: (10, 0, 0) plus
        // (0, 0, 5) gives (10, 0, 5).
        var local = template.Instantiate(_runtime.Scene, map.Transform);
        // With keepWorld the copy stays at (0, 0, 5) in the world, so its local x becomes 0 - 10 =
        // -10.
        var world = template.Instantiate(_runtime.Scene, map.Transform, keepWorld: true);
        // The position and rotation passed here are world values even though a parent is given,
        // and they replace the template's own placement.
        var placed = template.Instantiate(_runtime.Scene, new Vector3(3, 4, 5), Euler.ToRotation(new Vector3(0, 180, 0)), map.Transform);

        Assert.Same(map.Transform, local.Transform.Parent);
        Assert.Equal(new Vector3(10, 0, 5), local.Transform.Position);
        Assert.Same(map.Transform, world.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, 5), world.Transform.Position, Close);
        Assert.Equal(new Vector3(-10, 0, 5), world.Transform.LocalPosition, Close);
        Assert.Equal(new Vector3(3, 4, 5), placed.Transform.Position, Close);
        Assert.Equal(new Vector3(0, 180, 0), placed.Transform.EulerAngles, Close);
    }

    [Fact]
    public void Template_fields_take_other_template_files_and_inline_templates()
    {
        _folder.Write("Prefabs/Ball", """{ "type": "Template", "root": { "name": "Ball", "tag": "Player" } }""");
        _folder.Write("Prefabs/Spawner", """
            {
              "type": "Template",
              "root": {
                "name": "Spawner",
                "components": [{ "type": "ContentProbe", "fields": { "Spawn": { "asset": "Prefabs/Ball" } } }],
                "children": [{ "name": "Effect", "components": [{ "type": "ContentProbe", "fields": {
                  "Spawn": { "template": { "name": "Spark", "components": [{ "type": "ContentProbe", "fields": { "Target": { "ref": "" } } }] } } } }] }]
              }
            }
            """);

        var spawner = Assets.LoadTemplate("Prefabs/Spawner").Instantiate(_runtime.Scene);
        // Spawn holds a template, not an object; nothing of Ball or Spark is in the scene until
        // they are instantiated themselves.
        var ball = spawner.GetComponent<ContentProbe>()!.Spawn!;
        var spark = spawner.Find("Effect")!.GetComponent<ContentProbe>()!.Spawn!.Instantiate(_runtime.Scene);

        Assert.Same(Assets.LoadTemplate("Prefabs/Ball"), ball);
        Assert.Equal("Player", ball.Instantiate(_runtime.Scene).Tag);
        Assert.Equal("Spark", spark.Name);
        // The "" ref inside the inline template means that template's own root, Spark, and not the
        // Spawner file around it.
        Assert.Same(spark, spark.GetComponent<ContentProbe>()!.Target);
    }

    /// <summary>
    /// Rows pair a template with the message text after the file name. The path in it counts from
    /// zero, as in root.children[0].components[0]. A ref can fail in two ways: no object at the
    /// path, or an object without a component of the field's type.
    /// </summary>
    public static TheoryData<string, string> MalformedTemplates => new()
    {
        { """{ "type": "Template", "root": { "name": "R", "components": [{ "type": "Missing" }] } }""",
            ": root.components[0].type: unknown component type 'Missing'" },
        { """{ "type": "Template", "root": { "name": "R", "components": [{ "type": "ContentProbe", "fields": { "Target": { "ref": "Body/Leg" } } }], "children": [{ "name": "Body" }] } }""",
            ": root.components[0].fields.Target: ref 'Body/Leg': the template has no object at this path" },
        { """{ "type": "Template", "root": { "name": "R", "components": [{ "type": "ContentProbe", "fields": { "Marker": { "ref": "" } } }] } }""",
            ": root.components[0].fields.Marker: ref '': the object has no ContentMarker component" },
        { """{ "type": "Template", "root": { "name": "R", "children": [{ "name": "A", "components": [{ "type": "ContentProbe", "fields": { "Size": [1, 1] } }] }] } }""",
            ": root.children[0].components[0].fields.Size: expected an array of 3 numbers" },
        { """{ "type": "Template", "root": { "name": "R", "components": [{ "type": "ContentProbe", "fields": { "Colour": [1, 1, 1] } }] } }""",
            ": root.components[0].fields.Colour: unknown field 'Colour' on ContentProbe" },
        { """{ "type": "Template", "root": { "name": "R", "children": [{ "tag": "Block" }] } }""",
            ": root.children[0]: an object needs a \"name\"" },
        { """{ "type": "Template", "root": { "name": "R", "rotation": [0, 90] } }""",
            ": root.rotation: expected an array of 3 numbers (Euler angles in degrees)" },
        { """{ "type": "Template", "root": { "name": "R", "colour": "red" } }""",
            ": root.colour: unknown key 'colour'" },
        { """{ "type": "Template", "root": { "name": "R", "components": [{ "kind": "ContentProbe" }] } }""",
            ": root.components[0].kind: unknown key 'kind'" },
        { """{ "type": "StageData", "root": { "name": "R" } }""",
            ": type: expected \"Template\" but the file holds \"StageData\"" },
        { """{ "type": "Template" }""",
            ": a template needs a \"root\" object" },
    };

    [Theory]
    [MemberData(nameof(MalformedTemplates))]
    public void A_malformed_template_is_refused_with_its_file_and_field_path(string json, string expected)
    {
        var file = _folder.Write("Prefabs/Bad", json);

        var error = Assert.Throws<ContentException>(() => Assets.LoadTemplate("Prefabs/Bad"));
        Assert.StartsWith(file + expected, error.Message);

        // The runtime's log may already hold lines, so only those added by TryLoadTemplate are
        // compared.
        var before = _runtime.Log.Lines.Count;
        Assert.False(Assets.TryLoadTemplate("Prefabs/Bad", out _));
        Assert.Equal(["[error] " + error.Message], _runtime.Log.Lines.Skip(before));
    }

    [Fact]
    public void Engine_components_are_known_without_registering_them()
    {
        // The constructor registers only the two test components, so BoxCollider must be known to
        // Assets from the start.
        _folder.Write("Prefabs/Wall", """{ "type": "Template", "root": { "name": "Wall", "components": [{ "type": "BoxCollider", "fields": { "Size": [2, 1, 3], "IsTrigger": true } }] } }""");

        var box = Assets.LoadTemplate("Prefabs/Wall").Instantiate(_runtime.Scene).GetComponent<Clump.Engine.Physics.BoxCollider>()!;

        Assert.Equal(new Vector3(2, 1, 3), box.Size);
        Assert.True(box.IsTrigger);
    }

    [Fact]
    public void Component_type_names_that_clash_are_refused_at_registration()
    {
        // Templates name component types by their short name, so a second type called ContentProbe
        // cannot be told apart and is refused.
        var error = Assert.Throws<ContentException>(() => Assets.RegisterComponentType(typeof(Clash.ContentProbe)));

        Assert.Contains("'ContentProbe' is ambiguous", error.Message);
        _folder.Write("Prefabs/Probe", """{ "type": "Template", "root": { "name": "R", "components": [{ "type": "ContentProbe" }] } }""");
        // The refused registration leaves the earlier one in force. IsType demands the exact type,
        // so the nested ContentProbe would not pass.
        Assert.IsType<ContentProbe>(Assets.LoadTemplate("Prefabs/Probe").Instantiate(_runtime.Scene).Components[0]);
    }

    private static IEqualityComparer<Vector3> Close { get; } = new VectorTolerance();

    /// <summary>
    /// Treats vectors less than 0.001 apart as equal: (1, 4, 3) matches (1, 4.0005, 3) but not (1,
    /// 4.002, 3).
    /// </summary>
    private sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Equal values must have equal hashes, and nearness gives no groups to hash by, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Nesting gives a second type with the same short name but a different full name, which is
    /// what the clash test needs.
    /// </summary>
    public static class Clash
    {
        public sealed class ContentProbe : Component
        {
        }
    }
}
