/*
 * Walks the argument list once from left to right, replacing an immutable options record with a
 * changed copy for each option it recognises. The local functions inside the loop share its index,
 * so reading an option's value also moves the loop past that value. Helpers report bad input by
 * throwing a private exception, which the loop catches and turns into the error text. Rules that
 * span several options are checked after the loop, and the caller gets either options or an error,
 * with the other null.
 */
using System.Globalization;

namespace Clump.Game.Hosting;

/// <summary>Turns the command line into <see cref="GameOptions"/>, or a one-line error naming the option.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Entries must be upper case, because the typed code is upper-cased before it is looked up
    /// here. The usage text repeats the list by hand.
    /// </summary>
    public static readonly IReadOnlyList<string> Languages = new[] { "EN", "FR", "DE", "ES", "IT", "PT", "JA", "RU", "ZH-CN", "ZH-TW" };

    public const string Usage = """
        usage: clump [options]
          --help               show this text and exit
          --data-dir DIR       folder of the settings store, log and analytics file
                               (default: $XDG_DATA_HOME/clump or ~/.local/share/clump)
          --cohort TEXT        test cohort reported by the publisher services stand-in
          --stage N            write "Stage" and "PlayStageNum" = N before the first scene
          --lang CODE          language: EN FR DE ES IT PT JA RU ZH-CN ZH-TW
          --headless           no window: null renderer, fixed 60 Hz frames, as fast as possible
          --frames N           stop after N frames
          --autoplay [random]  a built-in player taps, steers, aims at the hole and continues;
                               random: seeded random taps, drags and keys instead, for fuzzing
          --seed N             seed of every random draw (default 0)
          --report FILE        write a JSON report on exit
          --screenshot FILE    save the last frame drawn as PNG before exit
          --video on|off       whether a rewarded video is available (default on)
          --record FILE        write every frame's input, with what a replay needs, to FILE on exit
          --replay FILE        play a recording back to the same end state (not with --record or --autoplay)
          --verbose            every log line on the console too (by default warnings and errors)
          --open TOOL          open a tester tool as the game scene starts: panel, picker or cohort
          --physics-threads N  threads of each physics step: 1 the frame's own, 0 the machine's (at most 4)
                               (default 0); every count plays the same
          --msaa on|off|auto   4x multisampled edges in the window (default auto: on, but off where
                       OpenGL draws in software, which it costs a third of each frame)
          --scene NAME         start in this scene (LoadingScene, MainScene, GameScene)
        keys in the window: F1 opens or closes the developer panel, F2 opens the cohort menu
          --stop-after N       stop once N stages have been judged
        """;

    /// <summary>The options, or the error text when the command line is wrong.</summary>
    public static (GameOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each option copies the record made so far, so a repeated option takes its last value:
        // "--seed 1 --seed 2" gives 2.
        var o = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // A following argument that starts with "--" counts as a missing value, so "--frames
            // --headless" fails on --frames. A single dash is accepted, which lets "--seed -5"
            // through.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"{name} needs a value");
                // Moves the shared index onto the value, so the loop's own increment lands on the
                // next option rather than reading the value as one.
                return args[++i];
            }
            string PathValue()
            {
                var text = Value();
                // An empty or blank argument gets past Value(), which only looks for a missing
                // argument or a leading "--".
                if (string.IsNullOrWhiteSpace(text))
                    throw new OptionException($"{name}: the path is empty");
                return text;
            }
            // The mode word is optional, so anything other than "random" is left unconsumed for
            // the next pass: "--autoplay foo" ends as unknown option 'foo'.
            bool RandomMode()
            {
                if (i + 1 >= args.Count || args[i + 1] != "random")
                    return false;
                i++;
                return true;
            }
            int Number(int min)
            {
                var text = Value();
                // The minimum is inclusive. Numbers too large for an int fail to parse and get the
                // same message as text that is no number.
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new OptionException($"{name}: '{text}' is not a whole number of at least {min}");
                return n;
            }
            try
            {
                // Only the matching arm runs, so only that option's value is consumed. Names match
                // exactly, including case. --help does not end the parse, so a bad option after it
                // still yields an error.
                o = name switch
                {
                    "--help" or "-h" => o with { Help = true },
                    "--data-dir" => o with { DataDir = PathValue() },
                    "--cohort" => o with { Cohort = Value() },
                    "--stage" => o with { Stage = Number(1) },
                    "--lang" => o with { Language = Language(Value()) },
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = Number(1) },
                    "--autoplay" => o with { Autoplay = true, RandomInput = RandomMode() },
                    "--seed" => o with { Seed = Number(int.MinValue) },
                    "--report" => o with { ReportPath = PathValue() },
                    "--screenshot" => o with { ScreenshotPath = PathValue() },
                    "--video" => o with { VideoAvailable = OnOff(name, Value()) },
                    "--record" => o with { RecordPath = PathValue() },
                    "--replay" => o with { ReplayPath = PathValue() },
                    "--verbose" => o with { Verbose = true },
                    "--open" => o with { OpenTool = Tool(Value()) },
                    "--physics-threads" => o with { PhysicsThreads = Number(0) },
                    "--msaa" => o with { Multisample = OnOffAuto(name, Value()) },
                    "--scene" => o with { Scene = Value() },
                    "--stop-after" => o with { StopAfter = Number(1) },
                    _ => throw new OptionException($"unknown option '{name}'"),
                };
            }
            catch (OptionException e)
            {
                // The first bad option ends the parse, and the options gathered before it are
                // dropped.
                return (null, e.Message);
            }
        }
        // Tested once all arguments are read, so the order of the options does not matter.
        if (o.ReplayPath is not null && (o.RecordPath is not null || o.Autoplay))
            return (null, "--replay: a replay plays the recorded input; it takes neither --record nor --autoplay");
        return (o, null);
    }

    private static string Language(string code)
    {
        // Invariant casing keeps "it" matching "IT" under a Turkish culture, where a culture-aware
        // upper case would give a dotted capital I.
        var upper = code.ToUpperInvariant();
        if (!Languages.Contains(upper))
            throw new OptionException($"--lang: '{code}' is not one of {string.Join(", ", Languages)}");
        return upper;
    }

    private static string Tool(string name) => name is "panel" or "picker" or "cohort"
        ? name
        : throw new OptionException($"--open: '{name}' is not panel, picker or cohort");

    private static bool OnOff(string name, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new OptionException($"{name}: '{text}' is not on or off"),
    };

    /// <summary>
    /// Null is a valid result here, not a failure: "auto" also undoes an earlier "--msaa on".
    /// </summary>
    private static bool? OnOffAuto(string name, string text) => text == "auto"
        ? null
        : text switch
        {
            "on" => true,
            "off" => false,
            _ => throw new OptionException($"{name}: '{text}' is not on, off or auto"),
        };

        /// <summary>
        /// Its message is returned to the caller word for word, so it must read as a complete error
        /// line. Other exception types are not caught by Parse.
        /// </summary>
        private sealed class OptionException(string message) : Exception(message);
}
