/*
 * Exercises PreferenceStore through real files: typed values across a reopen, the delayed write
 * driven by Tick or by the App's loop, and the handling of content it cannot use. Tests either let
 * the store create its file or plant one before Open, then compare what the getters return with
 * what is on disk and in the log. Where a file is planted, it has to exist before Open, which is
 * when it is read.
 */
using System.Text.Json;
using PlushCrane.Engine;
using PlushCrane.Engine.Tests.Support;

namespace PlushCrane.Engine.Tests.Storage;

public sealed class PreferenceStoreTests() : WithTempFolder("prefs")
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so counts of log lines cover that case
    /// alone.
    /// </summary>
    readonly MemoryLog log = new();

    string FilePath => Path.Combine(dir, PreferenceStore.FileName);

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        using (var s = PreferenceStore.Open(dir, log))
        {
            s.SetInt("coins", 12);
            s.SetFloat("soundVolume", 1f);
            s.SetFloat("tiny", 1e-5f);
            s.SetString("prize_own", "0_1_2");
            s.Save();
        }
        using var again = PreferenceStore.Open(dir, log);
        Assert.Equal(12, again.GetInt("coins"));
        Assert.Equal(1f, again.GetFloat("soundVolume"));
        Assert.Equal(1e-5f, again.GetFloat("tiny"));
        Assert.Equal("0_1_2", again.GetString("prize_own"));
        Assert.False(again.HasKey("absent"));
        Assert.Equal(7, again.GetInt("absent", 7));
        Assert.Empty(log.lines);
    }

    [Fact]
    public void Save_leaves_no_temporary_file_and_writes_valid_JSON()
    {
        using var s = PreferenceStore.Open(dir, log);
        s.SetInt("IsOne", 1);
        s.Save();
        Assert.False(File.Exists(FilePath + ".tmp"));
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(1, doc.RootElement.GetProperty("IsOne").GetInt32());
    }

    [Fact]
    public void A_change_reaches_the_disk_about_a_second_later_on_the_loops_clock()
    {
        using var s = PreferenceStore.Open(dir, log);
        // Gives the store a current time before the change. The change made at 10.0 is still only
        // in memory at 10.5 and is in the file at 11.0, with no call to Save.
        s.Tick(10.0);
        s.SetInt("coins", 3);
        s.Tick(10.5);
        Assert.False(File.Exists(FilePath));
        s.Tick(11.0);
        Assert.Contains("\"coins\": 3", File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_engines_loop_flushes_a_change_within_a_second_of_virtual_time()
    {
        var app = new App(new AppServices { log = log, prefs = PreferenceStore.Open(dir, log) });
        app.RunFrames(2);
        app.prefs.SetInt("coins", 4);
        app.RunFor(0.9f);
        Assert.False(File.Exists(FilePath));
        // Brings the virtual time since the change to about 1.1 s, past the one-second delay; at
        // 0.9 s nothing was on disk. The loop itself has to tick the store, as the test does not.
        app.RunFor(0.2f);
        Assert.Contains("\"coins\": 4", File.ReadAllText(FilePath));
        app.Shutdown();
    }

    /// <summary>
    /// Four kinds of damage: an empty file, JSON cut off in the middle, plain text, and valid JSON
    /// whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 12, \"runCo")]
    [InlineData("this is not json")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, content);
        using (var s = PreferenceStore.Open(dir, log))
        {
            Assert.False(s.HasKey("coins"));
            Assert.Equal(10, s.GetInt("coins", 10));
            s.SetInt("coins", 10);
            s.Save();
        }
        // The store has saved a new prefs.json by now, so the old content can only survive under
        // the aside name.
        var aside = Directory.GetFiles(dir, PreferenceStore.FileName + ".unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(log.lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default_and_the_file_is_copied_aside()
    {
        Directory.CreateDirectory(dir);
        const string original = "{\"coins\": \"ten\", \"runCount\": 4, \"volume\": 0.5, \"bad\": [1]}";
        File.WriteAllText(FilePath, original);
        using var s = PreferenceStore.Open(dir, log);
        Assert.Equal(10, s.GetInt("coins", 10));
        Assert.Equal(4, s.GetInt("runCount"));
        // A fraction is not cut down to an int; 0.5 gives the default, here 0.
        Assert.Equal(0, s.GetInt("volume", 0));
        Assert.False(s.HasKey("bad"));
        s.SetInt("coins", 10);
        s.Save();
        var copies = Directory.GetFiles(dir, PreferenceStore.FileName + ".*-*");
        Assert.NotEmpty(copies);
        // The copy must equal the planted text byte for character, including the entries the store
        // could not use, because the save has since replaced prefs.json.
        Assert.Contains(copies, c => File.ReadAllText(c) == original);
        Assert.Contains(log.lines, l => l.Message.Contains("'coins'"));
    }
}
