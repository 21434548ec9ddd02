/*
 * Checks how the chosen cohort is kept in cohort.json between runs. A fresh CohortFile on the same
 * temporary folder plays the next run, so what it reads has to come from disk.
 */
using Clump.Engine.Core;
using Clump.Engine.Tests.Storage;
using Clump.Services.Publisher;

namespace Clump.Engine.Tests.Services;

public sealed class CohortFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_cohort_set_through_the_services_is_read_back_by_the_next_run()
    {
        var publisher = new DesktopPublisherServices(_log, keep: new CohortFile(_folder.Path, _log));

        publisher.SetCohort("speedup");
        // The second call must replace the first value in the file, not add to it.
        publisher.SetCohort("");

        Assert.Equal("", new CohortFile(_folder.Path, _log).Read());
        publisher.SetCohort("Stage 2th Leveling");
        Assert.Equal("Stage 2th Leveling", new CohortFile(_folder.Path, _log).Read());
        // Saving may leave no other file, such as a temporary one, in the folder.
        Assert.Equal(new[] { "cohort.json" }, _folder.FileNames());
    }

    [Fact]
    public void No_file_means_no_kept_cohort_and_no_warning()
    {
        Assert.Null(new CohortFile(_folder.Path, _log).Read());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The cases include JSON cut off midway, an array in place of an object and a number in place
    /// of a string.
    /// </summary>
    [Theory]
    [InlineData("{\"cohort\":")]
    [InlineData("[\"speedup\"]")]
    [InlineData("{\"cohort\":7}")]
    [InlineData("")]
    public void A_damaged_file_is_said_once_and_reads_as_the_control_group(string content)
    {
        File.WriteAllText(_folder.File("cohort.json"), content);

        // Null is also the answer for a missing file; only the warning tells the two apart.
        Assert.Null(new CohortFile(_folder.Path, _log).Read());
        Assert.Contains("cohort.json", Assert.Single(_log.Lines));
        Assert.StartsWith("[warn]", _log.Lines[0]);
    }
}
