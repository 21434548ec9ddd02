/*
 * Feeds command lines to OptionsReader.Read and checks the pair it returns, in which either the
 * options or the error is null. Nothing is opened or played, so paths such as g/Clump.dll need not
 * exist.
 */
using Clump.LevelCheck.Options;

namespace Clump.LevelCheck.Tests;

public class OptionsReaderTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The second --family must add to the first, and -2 must be taken as a value although it
        // starts with a dash.
        var (o, error) = OptionsReader.Read(
        [
            "--family", "Gem,SpeedUp", "--family", "Default", "--stages", "40-60", "--sample", "30", "--jobs", "3", "--seed", "-2",
            "--out", "r", "--game", "g/Clump.dll", "--time-limit", "90",
        ]);

        Assert.Null(error);
        Assert.Equal(["Gem", "SpeedUp", "Default"], o!.Families);
        Assert.Equal((40, 60), o.Stages);
        Assert.Equal((30, 3, -2, "r", "g/Clump.dll", 90), (o.Sample, o.Jobs, o.Seed, o.OutputDir, o.GamePath, o.TimeLimit));
    }

    [Theory]
    [InlineData("--stages 7", 7, 7)]
    [InlineData("--stages 1-120", 1, 120)]
    public void Stages_are_one_number_or_a_range(string line, int first, int last) =>
        Assert.Equal((first, last), OptionsReader.Read(line.Split(' ')).Options!.Stages);

    /// <summary>
    /// A range that runs backwards is quoted whole, while a bad end is quoted alone: '9-3' against
    /// 'a'. In the last case --jobs counts as the next option, not as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--jobs", "--jobs needs a value")]
    [InlineData("--jobs 0", "--jobs: '0' is not a whole number of at least 1")]
    [InlineData("--stages 9-3", "--stages: '9-3' ends before it starts")]
    [InlineData("--stages a-3", "--stages: 'a' is not a whole number of at least 1")]
    [InlineData("--out --jobs", "--out needs a value")]
    public void Bad_command_lines_give_one_error_naming_the_option(string line, string expected)
    {
        var (o, error) = OptionsReader.Read(line.Split(' '));
        Assert.Null(o);
        Assert.Equal(expected, error);
    }
}
