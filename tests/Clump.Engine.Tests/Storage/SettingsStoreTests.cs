/*
 * Checks how SettingsStore keeps typed values in a JSON file, and how it recovers from damaged
 * files and failed writes. Most tests set values, call Flush, then open a second store on the same
 * path, so that what is read comes from disk and not from memory. The temporary folder shows which
 * files exist and the shared log shows what was reported. A fixed clock makes the names of files
 * moved aside predictable.
 */
using Clump.Engine.Core;
using Clump.Engine.Storage;

namespace Clump.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private static readonly DateTimeOffset FixedNow = new(2025, 1, 2, 3, 4, 5, TimeSpan.Zero);
    /// <summary>
    /// Built from FixedNow in UTC: 2025-01-02 03:04:05 becomes 20250102T030405Z. Change both
    /// together.
    /// </summary>
    private const string AsideName = "settings.damaged-20250102T030405Z.json";

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string SettingsPath => _folder.File("settings.json");

    /// <summary>
    /// Each call builds a new store that loads the file again, while the log is shared, so log
    /// counts cover all stores opened in a test.
    /// </summary>
    private SettingsStore Open() => new(SettingsPath, _log, () => FixedNow);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_each_type_are_read_back_by_a_new_store_on_the_same_file()
    {
        var store = Open();
        store.SetInt("Stage", 12);
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("PosX", 0.1f);
        store.SetFloat("Huge", float.MaxValue);
        // JSON numbers cannot express NaN or infinity, so these two values need a special form in
        // the file and must survive the round trip.
        store.SetFloat("Odd", float.NaN);
        store.SetFloat("Far", float.NegativeInfinity);
        store.SetString("HexBGColor", "#12AB34");
        store.SetString("Quoted", "a \"b\"\n\u00e9\u6f22");
        store.SetString("Empty", "");
        store.Flush();

        var reopened = Open();

        Assert.Equal(12, reopened.GetInt("Stage"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal(0.1f, reopened.GetFloat("PosX"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("Huge"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Far"));
        Assert.Equal("#12AB34", reopened.GetString("HexBGColor"));
        Assert.Equal("a \"b\"\n\u00e9\u6f22", reopened.GetString("Quoted"));
        // The default differs from the stored value, which tells a saved empty string from a
        // missing key.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        // Loading and reading must not mark the store as changed.
        Assert.False(reopened.IsDirty);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Missing_keys_read_as_the_callers_default()
    {
        var store = Open();

        Assert.Equal(1, store.GetInt("Stage", 1));
        Assert.Equal(2.5f, store.GetFloat("CMFov", 2.5f));
        Assert.Equal("none", store.GetString("HexFLColor", "none"));
        Assert.Equal(0, store.GetInt("GemCount"));
        Assert.Equal("", store.GetString("HexBGColor"));
        Assert.False(store.HasKey("Stage"));
        // Opening a store and reading defaults from it must not create a file.
        Assert.Empty(_folder.FileNames());
    }

    [Theory]
    [InlineData("float")]
    [InlineData("string")]
    public void An_int_read_of_a_key_stored_with_another_type_gives_the_default(string storedAs)
    {
        var store = Open();
        // Both cases store something that could be converted to 3. The expected 7 shows that reads
        // do not convert between types.
        if (storedAs == "float")
            store.SetFloat("Stage", 3f);
        else
            store.SetString("Stage", "3");
        store.Flush();

        var reopened = Open();

        // HasKey ignores the type: the key exists even though GetInt falls back to its default.
        Assert.True(reopened.HasKey("Stage"));
        Assert.Equal(7, reopened.GetInt("Stage", 7));
    }

    [Fact]
    public void Float_and_string_reads_of_an_int_key_give_the_default()
    {
        var store = Open();
        store.SetInt("Vibration", 1);

        // No flush here, so the type rule is checked on values still in memory.
        Assert.Equal(-1f, store.GetFloat("Vibration", -1f));
        Assert.Equal("x", store.GetString("Vibration", "x"));
    }

    [Fact]
    public void Setting_a_key_with_another_type_replaces_its_value()
    {
        var store = Open();
        store.SetInt("PosX", 4);
        // A key holds one value of one type. If the old int stayed beside the float, the file
        // would name the key twice, which loading treats as damage.
        store.SetFloat("PosX", 4.5f);
        store.Flush();

        var reopened = Open();

        Assert.Equal(4.5f, reopened.GetFloat("PosX"));
        Assert.Equal(-1, reopened.GetInt("PosX", -1));
    }

    [Fact]
    public void Deleting_one_key_keeps_the_others_on_disk()
    {
        var store = Open();
        store.SetInt("Stage", 4);
        store.SetString("HexBGColor", "#fff");
        store.Flush();

        store.DeleteKey("HexBGColor");
        // Deleting an unknown key is allowed and must not disturb the rest.
        store.DeleteKey("NeverWritten");
        store.Flush();
        var reopened = Open();

        Assert.False(reopened.HasKey("HexBGColor"));
        Assert.Equal(4, reopened.GetInt("Stage"));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk()
    {
        var store = Open();
        store.SetInt("Stage", 4);
        store.SetFloat("PosX", 1f);
        store.Flush();

        store.DeleteAll();
        // Set between DeleteAll and Flush, this value must survive while the earlier ones, PosX
        // included, are gone.
        store.SetInt("Stage", 1);
        store.Flush();
        var reopened = Open();

        Assert.Equal(new[] { "Stage" }, reopened.Snapshot().Keys);
        Assert.Equal(1, reopened.GetInt("Stage"));
    }

    [Fact]
    public void Flush_leaves_the_settings_file_and_no_temporary_file()
    {
        var store = Open();
        store.SetInt("Stage", 2);
        store.Flush();
        store.SetInt("Stage", 3);
        store.Flush();

        // The folder is listed after a first write and an overwrite, so a temporary file left by
        // either would show up.
        Assert.Equal(new[] { "settings.json" }, _folder.FileNames());
        Assert.Equal(3, Open().GetInt("Stage"));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_previous_file_whole_and_is_retried_at_the_next_flush()
    {
        var store = Open();
        store.SetInt("Stage", 2);
        store.Flush();
        // A folder with the temporary file's name makes the write fail before settings.json is
        // touched. This ties the test to the ".tmp" suffix.
        var blockedTemp = Directory.CreateDirectory(SettingsPath + ".tmp");

        store.SetInt("Stage", 3);
        store.Flush();

        // The new store reads 2 from disk while the first still holds 3 in memory.
        Assert.Equal(2, Open().GetInt("Stage"));
        Assert.True(store.IsDirty);
        Assert.Contains(SettingsPath, Assert.Single(_log.Lines));

        blockedTemp.Delete();
        // Nothing is set again before this flush: the store retries because it stayed dirty.
        store.Flush();

        Assert.Equal(3, Open().GetInt("Stage"));
    }

    [Fact]
    public void Nothing_is_written_until_a_flush_and_a_flush_without_changes_writes_nothing()
    {
        var store = Open();
        store.SetInt("Stage", 2);
        Assert.Empty(_folder.FileNames());

        store.Flush();
        // With the file gone, any write by the next flush would bring it back and be noticed.
        File.Delete(SettingsPath);
        // Setting the value already held, or deleting a missing key, does not count as a change.
        store.SetInt("Stage", 2);
        store.DeleteKey("Missing");
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void Flush_creates_a_missing_folder()
    {
        var path = Path.Combine(_folder.Path, "deeper", "settings.json");
        var store = new SettingsStore(path, _log);
        store.SetInt("Stage", 5);

        store.Flush();

        Assert.Equal(5, new SettingsStore(path, _log).GetInt("Stage"));
    }

    /// <summary>
    /// Covers text that does not parse, a root that is not an object, a value outside a type
    /// section, a section that is not an object, and values of the wrong type. 1.5 is no integer,
    /// 99999999999 exceeds the int limit of 2147483647, and the last case lists one key under two
    /// types.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"Stage\": 3}")]
    [InlineData("{\"int\": [3]}")]
    [InlineData("{\"int\": {\"Stage\": \"3\"}}")]
    [InlineData("{\"int\": {\"Stage\": 1.5}}")]
    [InlineData("{\"int\": {\"Stage\": 99999999999}}")]
    [InlineData("{\"float\": {\"PosX\": true}}")]
    [InlineData("{\"float\": {\"PosX\": \"fast\"}}")]
    [InlineData("{\"string\": {\"HexBGColor\": 5}}")]
    [InlineData("{\"int\": {\"Stage\": 3}, \"string\": {\"Stage\": \"3\"}}")]
    public void A_damaged_file_is_moved_aside_logged_once_and_replaced_by_defaults(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal(1, store.GetInt("Stage", 1));
        // One bad entry rejects the whole file. In the last case the int entry alone would be
        // readable, yet nothing of it is kept.
        Assert.Empty(store.Snapshot());
        // The damaged file is moved, not copied: settings.json is absent until the next flush.
        Assert.Equal(new[] { AsideName }, _folder.FileNames());
        Assert.Equal(content, File.ReadAllText(_folder.File(AsideName)));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(SettingsPath, line);
        Assert.Contains(AsideName, line);

        store.SetInt("Stage", 6);
        store.Flush();
        var reopened = Open();

        Assert.Equal(6, reopened.GetInt("Stage"));
        // Still one line after reopening, so the newly written file loaded without complaint.
        Assert.Single(_log.Lines);
        Assert.Equal(new[] { AsideName, "settings.json" }, _folder.FileNames());
    }

    [Fact]
    public void The_flush_after_a_recovery_writes_a_good_file_even_without_changes()
    {
        File.WriteAllText(SettingsPath, "{ broken");

        // Recovery alone must make the store write, otherwise no settings.json would exist after
        // this flush.
        Open().Flush();
        Open();

        Assert.Equal(new[] { AsideName, "settings.json" }, _folder.FileNames());
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(SettingsPath, "first");
        Open();
        File.WriteAllText(SettingsPath, "second");
        // The clock gives both files the same time stamp, so the second takes the suffix -2 and
        // the first keeps its content.
        Open();

        Assert.Equal("first", File.ReadAllText(_folder.File(AsideName)));
        Assert.Equal("second", File.ReadAllText(_folder.File("settings.damaged-20250102T030405Z-2.json")));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_changes_are_kept_for_the_next_flush()
    {
        // A file in place of the parent folder means that the folder cannot be created and the
        // write must fail without throwing.
        var blocker = _folder.File("occupied");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new SettingsStore(Path.Combine(blocker, "settings.json"), _log);
        store.SetInt("Stage", 9);

        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Equal(9, store.GetInt("Stage"));
        Assert.Contains("cannot be written", Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_memory_store_keeps_values_and_writes_no_file()
    {
        var store = SettingsStore.InMemory(_log);
        store.SetString("HexFLColor", "#000");

        store.Flush();

        Assert.Null(store.FilePath);
        Assert.Equal("#000", store.GetString("HexFLColor"));
        // A flush clears the dirty state even though there is no file to write.
        Assert.False(store.IsDirty);
    }
}
