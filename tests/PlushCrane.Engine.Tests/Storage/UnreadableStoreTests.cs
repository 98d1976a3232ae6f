/*
 * Covers the cases where PreferenceStore must not destroy data it could not read or keep a copy
 * of. Open throws when prefs.json is not a file it can read; when the content needs an aside copy
 * that cannot be made, the store opens but stops saving. Two further tests follow a save through a
 * symbolic link and the removal of an oversized value. The tests list whole folders, so stray
 * temporary or aside files would show up too.
 */
using System.Text;
using PlushCrane.Engine;
using PlushCrane.Engine.Tests.Support;

namespace PlushCrane.Engine.Tests.Storage;

/// <summary>What cannot be read is never overwritten: not by a save, not by a move aside that fails.</summary>
public sealed class UnreadableStoreTests() : WithTempFolder("unread")
{
    readonly MemoryLog log = new();

    /// <summary>How a file at prefs.json is made that exists but cannot be opened, and the cause the refusal names.</summary>
    public static TheoryData<string, string> Unopenable => new()
    {
        { "folder", "folder" },
        { "device", "not a regular file" },
        { "loop", "" },
    };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void A_file_that_cannot_be_opened_stops_the_opening_and_nothing_is_written(string kind, string cause)
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, PreferenceStore.FileName);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(file); break;
            // /dev/null can be opened and reads as empty, so the refusal has to come from the kind
            // of file and not from a failed read.
            case "device": File.CreateSymbolicLink(file, "/dev/null"); break;
            // A link to itself: the system gives up following it, so the name exists but opening
            // it fails.
            case "loop": File.CreateSymbolicLink(file, file); break;
        }
        // Taken after the obstacle is made, so the later comparison shows that Open neither moved
        // it nor added anything beside it.
        var before = Directory.GetFileSystemEntries(dir);
        var e = Assert.Throws<StoreUnreadableException>(() => PreferenceStore.Open(dir, log));
        Assert.Contains(PreferenceStore.FileName, e.Message);
        Assert.Contains(cause, e.cause);
        Assert.Equal(before, Directory.GetFileSystemEntries(dir));
        Assert.Empty(log.lines);
    }

    /// <summary>A folder so deep that prefs.json fits the system's path limit and no aside name beside it does.</summary>
    string DeepFolder()
    {
        // Grows by 201 characters a turn, a separator and 200 letters, because a single folder
        // name may not exceed 255 bytes on common Linux file systems.
        var folder = dir;
        while (folder.Length < 4074 - 11 - 200) folder = Path.Combine(folder, new string('d', 200));
        // Pads the folder to 4063 characters: 4074 less 11 for the separator and the ten letters
        // of prefs.json. From a length of 3900, for example, it adds a separator and 162 letters.
        // That leaves 21 characters below Linux's limit of 4095, enough for a '.tmp' ending but
        // not for a longer aside name.
        folder = Path.Combine(folder, new string('e', 4074 - 11 - folder.Length - 1));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Files that would be kept aside before a save changes them, and the coins the store reads from each.</summary>
    public static TheoryData<string, int> NeedingACopy => new()
    {
        { "{\"coins\": 77, \"IsOne\": 1, \"runCou", 10 },             // damaged
        { "{\"coins\": 77, \"vol\": 1e39}", 77 },                      // a value beyond a float
        { "{\"coins\": 77, \"junk\": \"" + new string('x', PreferenceStore.MaxValueChars + 1) + "\"}", 77 },
    };

    [Theory]
    [MemberData(nameof(NeedingACopy))]
    public void When_no_copy_can_be_kept_the_game_plays_on_without_saving_and_says_so_once_and_at_quit(string content, int coins)
    {
        var folder = DeepFolder();
        var file = Path.Combine(folder, PreferenceStore.FileName);
        Assert.Equal(4074, file.Length);
        File.WriteAllText(file, content);
        using (var s = PreferenceStore.Open(folder, log))
        {
            // The damaged file yields the default of 10, while the other two still yield their
            // readable 77.
            Assert.Equal(coins, s.GetInt("coins", 10));
            for (int i = 0; i < 3; i++)
            {
                // Each turn sets a different value, so any save that got through would change the
                // file. Save covers the explicit path, and the ticks at 0, 2 and 4 give the
                // one-second delayed write its chance as well.
                s.SetInt("coins", coins + 1 + i);
                s.Save();
                s.Tick(2.0 * i);
            }
        }
        Assert.Equal(content, File.ReadAllText(file));
        Assert.Single(Directory.GetFileSystemEntries(folder));
        // Three refused saves still make one warning. The line about the whole run is looked for
        // only after the using block, since closing the store is what ends the run here.
        Assert.Single(log.lines, l => l.Message.Contains("without saving"));
        Assert.Single(log.lines, l => l.Message.Contains("nothing of this run was saved"));
        Assert.DoesNotContain(log.lines, l => l.Message.Contains("could not save"));
    }

    [Fact]
    public void A_symlinked_store_is_read_and_replaced_through_to_its_target()
    {
        var folder = Path.Combine(dir, "data");
        var elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "game.json");
        File.WriteAllText(target, "{\"coins\": 30}");
        var link = Path.Combine(folder, PreferenceStore.FileName);
        File.CreateSymbolicLink(link, target);
        using (var s = PreferenceStore.Open(folder, log))
        {
            Assert.Equal(30, s.GetInt("coins"));
            s.SetInt("coins", 29);
            s.Save();
        }
        // Replacing the file by renaming over the link would leave a plain file here and the old
        // coins in the target.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Contains("\"coins\": 29", File.ReadAllText(target));
        Assert.Equal(new[] { link }, Directory.GetFileSystemEntries(folder));
        Assert.Equal(new[] { target }, Directory.GetFileSystemEntries(elsewhere));
    }

    [Fact]
    public void A_huge_value_is_moved_aside_once_and_leaves_memory_and_the_file()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, PreferenceStore.FileName);
        var junk = new string('x', PreferenceStore.MaxValueChars + 1);
        File.WriteAllText(file, "{\"coins\": 5, \"junk\": \"" + junk + "\"}");
        // The first start moves the value aside and rewrites prefs.json without any call to Save.
        // The second start finds a clean file, so there is still one notice and one aside copy.
        for (int start = 0; start < 2; start++)
        {
            using var s = PreferenceStore.Open(dir, log);
            Assert.Equal(5, s.GetInt("coins"));
            Assert.False(s.HasKey("junk"));
        }
        Assert.Single(log.lines, l => l.Message.Contains("above 1 MB") && l.Level == LogLevel.Notice);
        Assert.DoesNotContain("junk", File.ReadAllText(file));
        var aside = Assert.Single(Directory.GetFiles(dir, PreferenceStore.FileName + ".oversize-*"));
        Assert.Contains(junk, File.ReadAllText(aside));
    }
}
