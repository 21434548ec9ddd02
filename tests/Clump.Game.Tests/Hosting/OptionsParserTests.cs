/*
 * Pins down the command line: which options are read, how bad values are reported, and how a
 * system locale becomes a game language. Parse returns a pair, and the tests expect either options
 * with a null error or null options with one message. Most cases are a single line split at
 * spaces; those whose values contain spaces or are blank pass the arguments as an array instead.
 */
using Clump.Game.Hosting;
using Clump.Game.Menus;

namespace Clump.Game.Tests.Hosting;

public class OptionsParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The language is given in lower case and must come back as ZH-TW. The seed -4 shows that
        // a value may begin with a single dash.
        var (o, error) = OptionsParser.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--cohort", "3star system", "--stage", "7", "--lang", "zh-tw", "--headless",
            "--frames", "300", "--autoplay", "--seed", "-4", "--report", "r.json", "--screenshot", "s.png", "--video", "off",
            "--record", "run.clumprec", "--verbose",
            "--physics-threads", "3", "--msaa", "off",
            "--stop-after", "2",
        });

        Assert.Null(error);
        // Compares the options as a whole, so a property not set here must have kept its default.
        Assert.Equal(
            new GameOptions
            {
                DataDir = "/tmp/d", Cohort = "3star system", Stage = 7, Language = "ZH-TW", Headless = true, Frames = 300,
                Autoplay = true, Seed = -4, ReportPath = "r.json", ScreenshotPath = "s.png", VideoAvailable = false,
                RecordPath = "run.clumprec", Verbose = true,
                PhysicsThreads = 3, Multisample = false,
                StopAfter = 2,
            },
            o);
    }

    [Fact]
    public void The_first_scene_can_be_named()
    {
        var (o, error) = OptionsParser.Parse(new[] { "--scene", "MainScene" });
        Assert.Null(error);
        Assert.Equal("MainScene", o!.Scene);
    }

    /// <summary>
    /// The expected text is exact. A value is missing both at the end of the line and when another
    /// option follows, as in "--report --headless". Lower limits differ: 0 is refused for the
    /// stage, while physics threads accept 0 and refuse -1. Mixing a replay with recording or
    /// autoplay gives one message, in either order.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--stage", "--stage needs a value")]
    [InlineData("--stage 0", "--stage: '0' is not a whole number of at least 1")]
    [InlineData("--frames ten", "--frames: 'ten' is not a whole number of at least 1")]
    [InlineData("--lang XX", "--lang: 'XX' is not one of EN, FR, DE, ES, IT, PT, JA, RU, ZH-CN, ZH-TW")]
    [InlineData("--video maybe", "--video: 'maybe' is not on or off")]
    [InlineData("--report --headless", "--report needs a value")]
    [InlineData("--replay r.clumprec --autoplay", "--replay: a replay plays the recorded input; it takes neither --record nor --autoplay")]
    [InlineData("--record a --replay b", "--replay: a replay plays the recorded input; it takes neither --record nor --autoplay")]
    [InlineData("--open shop", "--open: 'shop' is not panel, picker or cohort")]
    [InlineData("--msaa 2x", "--msaa: '2x' is not on, off or auto")]
    [InlineData("--physics-threads -1", "--physics-threads: '-1' is not a whole number of at least 0")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--stop-after 0", "--stop-after: '0' is not a whole number of at least 1")]
    public void Bad_command_lines_give_one_error_naming_the_option(string line, string expected)
    {
        var (o, error) = OptionsParser.Parse(line.Split(' '));
        Assert.Null(o);
        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Option and path are separate arguments because splitting a line at spaces could not carry a
    /// blank path. A tab counts as blank too.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--report", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    [InlineData("--report", "\t")]
    [InlineData("--record", "")]
    [InlineData("--replay", " ")]
    public void An_empty_or_blank_path_is_a_bad_value(string option, string path)
    {
        var (o, error) = OptionsParser.Parse(new[] { "--headless", option, path });
        Assert.Null(o);
        Assert.Equal($"{option}: the path is empty", error);
    }

    /// <summary>
    /// Null means that nothing was forced; leaving the option out and giving "auto" come to the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--msaa auto", null)]
    [InlineData("--msaa on", true)]
    [InlineData("--msaa off", false)]
    public void Multisampling_is_left_to_the_window_unless_forced(string line, bool? expected)
    {
        // Without RemoveEmptyEntries the empty line would split into one empty argument instead of
        // none.
        var (o, error) = OptionsParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Null(error);
        Assert.Equal(expected, o!.Multisample);
    }

    /// <summary>
    /// The word after --autoplay is optional, so "--autoplay --seed 3" must leave --seed to be read
    /// as its own option. Without a seed the value is 0.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", false, 0)]
    [InlineData("--autoplay random --seed 9", true, 9)]
    [InlineData("--autoplay --seed 3", false, 3)]
    public void Autoplay_takes_an_optional_random_mode(string line, bool random, int seed)
    {
        var (o, error) = OptionsParser.Parse(line.Split(' '));
        Assert.Null(error);
        Assert.True(o!.Autoplay);
        Assert.Equal(random, o.RandomInput);
        Assert.Equal(seed, o.Seed);
    }

    /// <summary>
    /// Encoding and @ suffixes are dropped: "de_DE@euro" gives DE. Chinese needs a region or
    /// script: HK, TW and Hant give ZH-TW, while CN, SG and Hans give ZH-CN. The script wins over
    /// the region, so "zh-Hans-HK" is ZH-CN. Plain "zh", languages the game lacks, "C", empty and
    /// null fall back to EN.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "JA")]
    [InlineData("zh_TW.UTF-8", "ZH-TW")]
    [InlineData("zh_HK", "ZH-TW")]
    [InlineData("zh_CN.GB2312", "ZH-CN")]
    [InlineData("pt_BR.UTF-8", "PT")]
    [InlineData("de_DE@euro", "DE")]
    [InlineData("zh_Hant", "ZH-TW")]
    [InlineData("zh-Hans-HK", "ZH-CN")]
    [InlineData("zh_SG.UTF-8", "ZH-CN")]
    [InlineData("zh.UTF-8", "EN")]
    [InlineData("ro_RO.UTF-8", "EN")]
    [InlineData("ko_KR.UTF-8", "EN")]
    [InlineData("nl_NL.UTF-8", "EN")]
    [InlineData("C", "EN")]
    [InlineData("C.UTF-8", "EN")]
    [InlineData("", "EN")]
    [InlineData(null, "EN")]
    public void Locale_maps_onto_the_game_languages(string? locale, string expected) =>
        Assert.Equal(expected, LanguageTable.LanguageFor(SystemLanguage.FromLocale(locale)));

    /// <summary>
    /// These three names are the whole accepted set; "--open shop" is refused above.
    /// </summary>
    [Theory]
    [InlineData("panel")]
    [InlineData("picker")]
    [InlineData("cohort")]
    public void A_tester_tool_can_be_opened_from_the_command_line(string tool)
    {
        var (o, error) = OptionsParser.Parse(new[] { "--open", tool });

        Assert.Null(error);
        Assert.Equal(tool, o!.OpenTool);
    }

    [Fact]
    public void The_usage_names_the_tester_keys()
    {
        Assert.Contains("F1", OptionsParser.Usage, StringComparison.Ordinal);
        Assert.Contains("F2", OptionsParser.Usage, StringComparison.Ordinal);
        Assert.Contains("--open TOOL", OptionsParser.Usage, StringComparison.Ordinal);
    }
}
