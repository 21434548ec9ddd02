/*
 * Exercises the loading of JSON data assets through Assets: converting field values, resolving
 * references to other files, and refusing bad input with messages that name the file and field. A
 * test writes its files through _folder by resource path, loads them from _assets, then checks the
 * resulting object, the ContentException or the log. xUnit builds a new instance of the class for
 * each test case, so folder, log and asset cache start empty, and Dispose removes the folder
 * afterwards.
 */
using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

public sealed class DataAssetTests : IDisposable
{
    private readonly AssetFolder _folder = new();
    /// <summary>
    /// Receives the error line of a failed TryLoad. Tests that expect a single line depend on the
    /// log being empty when the case starts.
    /// </summary>
    private readonly Log _log = new();
    private readonly Assets _assets;

    public DataAssetTests()
    {
        _assets = new Assets(_folder.Root, _log);
        // The last row of MalformedFiles names ContentProbe in an inline template and expects the
        // error to be about its ref, so the type has to be registered before that load.
        _assets.RegisterComponentType(typeof(ContentProbe));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Fields_of_every_supported_kind_are_read_and_unset_fields_keep_their_initial_values()
    {
        _folder.Write("Data/Sample", """
            {
              "type": "SampleData",
              "fields": {
                "Numbers": [5, 7, 1e2],
                "Modes": ["Run", 2, 0],
                "Colours": [[1, 0, 0], [0, 1, 0, 0.5], "#0000FF", "#FFFFFF80"],
                "Powers": [200, 250.5],
                "Offset": [1.5, -2, 3],
                "Theme": { "bgColor": [0.1, 0.2, 0.3, 1] },
                "Themes": [{ "playerColor": "#FF0000" }],
                "Flag": true,
                "Title": "seven",
                "Ratio": 0.25
              }
            }
            """);

        var data = _assets.Load<SampleData>("Data/Sample");

        // 1e2 passes as a whole number because its value is 100, whereas 2.5 is refused in
        // MalformedFiles.
        Assert.Equal([5, 7, 100], data.Numbers);
        // Enum entries may be names or numbers: 2 gives Jump and 0 gives Idle.
        Assert.Equal([ProbeMode.Run, ProbeMode.Jump, ProbeMode.Idle], data.Modes);
        // Three components or six hex digits leave alpha at 1. In #FFFFFF80 the last pair is the
        // alpha, hex 80, which is 128 of 255.
        Assert.Equal(
            [new Rgba(1, 0, 0), new Rgba(0, 1, 0, 0.5f), new Rgba(0, 0, 1), new Rgba(1, 1, 1, 128 / 255f)],
            data.Colours);
        Assert.Equal([200f, 250.5f], data.Powers);
        Assert.Equal(new Vector3(1.5f, -2f, 3f), data.Offset);
        Assert.Equal(new Rgba(0.1f, 0.2f, 0.3f), data.Theme.bgColor);
        // The JSON sets only bgColor in Theme, so this shows that a nested object keeps its own
        // initial values too.
        Assert.Equal(Rgba.White, data.Theme.playerColor);
        Assert.Equal(new Rgba(1, 0, 0), Assert.Single(data.Themes).playerColor);
        Assert.True(data.Flag);
        Assert.Equal("seven", data.Title);
        Assert.Equal(0.25, data.Ratio);
        Assert.Equal(3f, data.HoleSpeed);
        Assert.Null(data.Piece);
        // A second load of the same path returns the cached instance, so callers share one object.
        Assert.Same(data, _assets.Load<SampleData>("Data/Sample"));
    }

    [Fact]
    public void Enum_numbers_without_a_name_are_kept_for_the_game_to_judge()
    {
        _folder.Write("Data/Odd", """{ "type": "SampleData", "fields": { "Modes": [7] } }""");

        // An unknown name such as "Walk" is refused, but the number 7 is stored as it is, so code
        // that reads the value has to cope with undefined members.
        Assert.Equal((ProbeMode)7, Assert.Single(_assets.Load<SampleData>("Data/Odd").Modes));
    }

    [Fact]
    public void Asset_refs_load_other_files_once_and_inline_templates_compile_in_place()
    {
        _folder.Write("Prefabs/Piece_A", """{ "type": "Template", "root": { "name": "Piece_A" } }""");
        _folder.Write("Data/Other", """{ "type": "SampleData", "fields": { "Title": "other" } }""");
        _folder.Write("Data/Main", """
            {
              "type": "SampleData",
              "fields": {
                "Piece": { "asset": "Prefabs/Piece_A" },
                "Pieces": [{ "template": { "name": "Inline" } }, { "asset": "Prefabs/Piece_A" }],
                "Next": { "asset": "Data/Other" }
              }
            }
            """);

        var data = _assets.Load<SampleData>("Data/Main");

        Assert.Equal("Piece_A", data.Piece!.Name);
        // Both refs to Piece_A and the direct load below yield one shared template, while the
        // inline one belongs to its list entry.
        Assert.Same(data.Piece, data.Pieces[1]);
        Assert.Same(_assets.LoadTemplate("Prefabs/Piece_A"), data.Piece);
        Assert.Equal("Inline", data.Pieces[0].Name);
        // An inline template has no file of its own, so its Source is the owning asset's path
        // followed by the field that holds it.
        Assert.Equal("Data/Main:Pieces[0]", data.Pieces[0].Source);
        Assert.Same(_assets.Load<SampleData>("Data/Other"), data.Next);
        Assert.Equal("other", data.Next!.Title);
    }

    [Fact]
    public void Registered_loaders_supply_kinds_the_content_system_does_not_know()
    {
        var asked = new List<string>();
        // Returning null means the loader has nothing for that path, which ends in the "no Sprite
        // could be loaded" error below.
        _assets.RegisterLoader(path =>
        {
            asked.Add(path);
            return path == "Sprites/Star" ? new Clump.Engine.Rendering.Sprite(path) : null;
        });
        _folder.Write("Data/Icons", """{ "type": "IconData", "fields": { "Icons": [{ "asset": "Sprites/Star" }, { "asset": "Sprites/Star" }] } }""");
        _folder.Write("Data/BadIcon", """{ "type": "IconData", "fields": { "Icons": [{ "asset": "Sprites/Moon" }] } }""");

        var icons = _assets.Load<IconData>("Data/Icons").Icons;

        Assert.Equal("Sprites/Star", icons[0].Path);
        Assert.Same(icons[0], icons[1]);
        Assert.Same(icons[0], _assets.Load<Clump.Engine.Rendering.Sprite>("Sprites/Star"));
        // Three requests for the star reached the loader once. This check has to come before
        // BadIcon is loaded, because the loader notes Sprites/Moon in the list as well.
        Assert.Equal(["Sprites/Star"], asked);
        var error = Assert.Throws<ContentException>(() => _assets.Load<IconData>("Data/BadIcon"));
        Assert.Contains("Icons[0]: Sprites/Moon: no Sprite could be loaded", error.Message);
    }

    /// <summary>
    /// Each row pairs a file's JSON with the text expected right after the file name. List entries
    /// count from zero, so [1, 2.5] fails at Numbers[1]. Keep the misspelling "feilds": that row
    /// expects the unknown key to be reported, not the missing "fields".
    /// </summary>
    public static TheoryData<string, string> MalformedFiles => new()
    {
        { """{ "type": "SampleData", "fields": { "Numbers": [1, 2 } }""", ": invalid JSON at line 1" },
        { """{ "type": "StageData", "fields": {} }""", ": type: expected \"SampleData\" but the file holds \"StageData\"" },
        { """{ "fields": {} }""", ": type: missing; expected \"SampleData\"" },
        { """{ "type": "SampleData" }""", ": fields: missing; a data asset holds its values in \"fields\"" },
        { """{ "type": "SampleData", "feilds": {} }""", ": feilds: unknown key 'feilds'" },
        { """{ "type": "SampleData", "fields": { "numbers": [1] } }""", ": numbers: unknown field 'numbers' on SampleData (did you mean 'Numbers'?)" },
        { """{ "type": "SampleData", "fields": { "Offset": [1, 2] } }""", ": Offset: expected an array of 3 numbers" },
        { """{ "type": "SampleData", "fields": { "Offset": [1, "2", 3] } }""", ": Offset: expected an array of 3 numbers" },
        { """{ "type": "SampleData", "fields": { "Numbers": [1, 2.5] } }""", ": Numbers[1]: expected a whole number, found 2.5" },
        { """{ "type": "SampleData", "fields": { "Modes": ["Walk"] } }""", ": Modes[0]: 'Walk' is not a ProbeMode (one of Idle, Run, Jump)" },
        { """{ "type": "SampleData", "fields": { "Themes": [{ "bgColor": "#12345" }] } }""", ": Themes[0].bgColor: expected [r, g, b], [r, g, b, a] or \"#RRGGBB\" / \"#RRGGBBAA\"" },
        { """{ "type": "SampleData", "fields": { "Flag": 1 } }""", ": Flag: expected true or false" },
        { """{ "type": "SampleData", "fields": { "Title": "a", "Title": "b" } }""", ": Title: set twice" },
        { """{ "type": "SampleData", "fields": { "Piece": { "ref": "Body" } } }""", ": Piece: expected {\"asset\": \"resource/path\"} or {\"template\": {…}}" },
        { """{ "type": "SampleData", "fields": { "Pieces": [{ "template": { "name": "P", "components": [{ "type": "ContentProbe", "fields": { "Target": { "ref": "Nope" } } }] } }] } }""",
            ": Pieces[0].components[0].fields.Target: ref 'Nope': the template has no object at this path" },
    };

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void A_malformed_file_is_refused_with_its_file_and_field_path(string json, string expected)
    {
        var file = _folder.Write("StageData/StageData_7", json);

        var error = Assert.Throws<ContentException>(() => _assets.Load<SampleData>("StageData/StageData_7"));
        // Only the start is compared, so a message may carry more detail after the expected text.
        Assert.StartsWith(file + expected, error.Message);

        // TryLoad meets the same failure again, returns false and logs the message. The single log
        // line also shows that Load above threw without logging.
        Assert.False(_assets.TryLoad<SampleData>("StageData/StageData_7", out var data));
        Assert.Null(data);
        Assert.Equal("[error] " + error.Message, Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_missing_file_is_refused_by_name_and_a_later_fixed_file_loads()
    {
        var file = _folder.FileOf("StageData/StageData_9");

        Assert.False(_assets.Exists("StageData/StageData_9"));
        Assert.False(_assets.TryLoad<SampleData>("StageData/StageData_9", out _));
        Assert.Equal($"[error] {file}: file not found", Assert.Single(_log.Lines));

        // The earlier failure must not be remembered: the same Assets instance finds the file once
        // it exists. An empty "fields" object is valid and leaves HoleSpeed at its initial 3.
        _folder.Write("StageData/StageData_9", """{ "type": "SampleData", "fields": {} }""");
        Assert.True(_assets.Exists("StageData/StageData_9"));
        Assert.True(_assets.TryLoad<SampleData>("StageData/StageData_9", out var data));
        Assert.Equal(3f, data.HoleSpeed);
    }

    [Fact]
    public void A_broken_referenced_file_is_named_together_with_the_field_that_refers_to_it()
    {
        var outer = _folder.Write("Data/Outer", """{ "type": "SampleData", "fields": { "Piece": { "asset": "Prefabs/Broken" } } }""");
        var inner = _folder.Write("Prefabs/Broken", """{ "type": "Template", "root": { "name": "B", "layer": 40 } }""");

        var error = Assert.Throws<ContentException>(() => _assets.Load<SampleData>("Data/Outer"));

        // The message reads from the outside in: the outer file, its field, the inner file, then
        // the place inside that one.
        Assert.Equal($"{outer}: Piece: {inner}: root.layer: layer 40 is outside 0 to 31", error.Message);
    }

    [Fact]
    public void Assets_that_refer_to_each_other_in_a_circle_are_refused()
    {
        // Loading A needs B, which needs A again before A is finished, so the load has to notice
        // the circle or it would never end.
        _folder.Write("Data/A", """{ "type": "SampleData", "fields": { "Next": { "asset": "Data/B" } } }""");
        _folder.Write("Data/B", """{ "type": "SampleData", "fields": { "Next": { "asset": "Data/A" } } }""");

        var error = Assert.Throws<ContentException>(() => _assets.Load<SampleData>("Data/A"));

        // Only the end is compared, because the files and fields passed on the way back to A come
        // first.
        Assert.EndsWith($"{_folder.FileOf("Data/A")}: the asset refers back to itself through its asset refs", error.Message);
    }

    /// <summary>
    /// The last two paths do not climb out of the folder, but an empty path and an empty segment
    /// between slashes are refused in the same way.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("StageData//StageData_1")]
    public void Paths_that_leave_the_asset_folder_are_refused(string path)
    {
        // Exists answers false for such a path instead of throwing, while Load throws.
        Assert.False(_assets.Exists(path));
        Assert.Throws<ContentException>(() => _assets.Load<SampleData>(path));
    }
}
