/*
 * Reads the arguments from left to right, replacing an immutable CheckOptions with a changed copy
 * for each option. The helpers report bad input by throwing OptionException, which Read catches in
 * one place and returns as text, so the first error ends the reading. Only the form of a value is
 * checked here; whether a family or the game exists is found out later by StageSelection and
 * LevelCheckApp.
 */
using System.Globalization;

namespace Clump.LevelCheck.Options;

/// <summary>Turns the command line into <see cref="CheckOptions"/>, or a one-line error naming the option.</summary>
public static class OptionsReader
{
    /// <summary>
    /// Family names, defaults and exit codes are repeated here by hand, so keep them in step with
    /// FamilyCatalog, CheckOptions and LevelCheckApp.
    /// </summary>
    public const string Usage = """
        usage: Clump.LevelCheck [options]
          --family NAME[,NAME]  play only these families (Default, LevelingObstacle, NewLeveling, Gem, SpeedUp)
          --stages N | A-B      play only stage N, or stages A to B, of each family
          --sample N            play N stages spread evenly over the chosen families
          --jobs N              stages played at once (default: one per core)
          --seed N              the game's seed (default 0)
          --out DIR             folder for the tables, CSV and charts (default ./levelcheck)
          --game FILE           the game's Clump.dll to play with (default: the one built beside this tool)
          --time-limit S        game seconds before a stage is called undecided (default 180)
          --help                show this text
        exit code: 0 every stage cleared, 1 some stage not cleared, 2 bad command line or no game
        """;

    /// <summary>The options, or the error text when the command line is wrong.</summary>
    public static (CheckOptions? Options, string? Error) Read(IReadOnlyList<string> args)
    {
        var o = new CheckOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value()
            {
                // Only two dashes mark the next argument as an option, so "--seed -2" has a value
                // and "--out --jobs" has none.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Trim().Length == 0)
                    throw new OptionException($"{name} needs a value");
                // Moves the loop's own index, so the value is not read again as an option.
                return args[++i];
            }
            int Number(int min) => Whole(name, Value(), min);
            try
            {
                // A repeated --family adds names, while other repeated values replace the earlier
                // one. --help only sets a flag, so a later argument can still fail.
                o = name switch
                {
                    "--help" or "-h" => o with { Help = true },
                    "--family" => o with { Families = [.. o.Families, .. Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)] },
                    "--stages" => o with { Stages = Range(Value()) },
                    "--sample" => o with { Sample = Number(1) },
                    "--jobs" => o with { Jobs = Number(1) },
                    "--seed" => o with { Seed = Number(int.MinValue) },
                    "--out" => o with { OutputDir = Value() },
                    "--game" => o with { GamePath = Value() },
                    "--time-limit" => o with { TimeLimit = Number(1) },
                    _ => throw new OptionException($"unknown option '{name}'"),
                };
            }
            catch (OptionException e)
            {
                return (null, e.Message);
            }
        }
        return (o, null);
    }

    private static (int First, int Last) Range(string text)
    {
        // The search skips the first character so that a leading minus stays a sign: "-3" goes
        // whole to Whole and is refused as below 1, while "40-60" splits at index 2. Value has
        // already refused blank text, so index 1 is within bounds.
        var dash = text.IndexOf('-', 1);
        if (dash < 0)
        {
            var only = Whole("--stages", text, 1);
            return (only, only);
        }
        var first = Whole("--stages", text[..dash], 1);
        var last = Whole("--stages", text[(dash + 1)..], 1);
        // Equal ends are allowed, so "7-7" means the same as "7".
        if (last < first)
            throw new OptionException($"--stages: '{text}' ends before it starts");
        return (first, last);
    }

    private static int Whole(string name, string text, int min)
    {
        // Only digits and a leading sign are accepted. Spaces, decimals and numbers too large for
        // an int fail to parse and get the same message as one below the minimum.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new OptionException($"{name}: '{text}' is not a whole number of at least {min}");
        return n;
    }

    /// <summary>
    /// Being private, it lets Read catch its own complaints and nothing else.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}
