/*
 * Checks that a preference store opens whatever its file holds, keeps the old content aside and
 * reports it in the log. OpenWith plants a file and opens the store on it. The tests then read
 * values with defaults, close the store and look at the folder and the log. The last test blocks
 * saving instead, and checks that the values live on in memory until a save succeeds.
 */
using System.Text;
using PlushCrane.Engine;
using PlushCrane.Engine.Tests.Support;

namespace PlushCrane.Engine.Tests.Storage;

/// <summary>Files no save of ours writes: whatever they hold, opening the store never throws and never loses the file.</summary>
public sealed class BadStoreFileTests() : WithTempFolder("badstore")
{
    readonly MemoryLog log = new();

    string FilePath => Path.Combine(dir, PreferenceStore.FileName);

    PreferenceStore OpenWith(byte[] content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FilePath, content);
        return PreferenceStore.Open(dir, log);
    }

    static byte[] Bytes(string ascii) => Encoding.ASCII.GetBytes(ascii);

    /// <summary>
    /// ASCII encoding would turn such bytes into question marks, so the invalid ones are put in raw
    /// between two ASCII pieces.
    /// </summary>
    static byte[] WithBytes(string before, byte[] middle, string after) => Bytes(before).Concat(middle).Concat(Bytes(after)).ToArray();

    /// <summary>Content, the aside copy it leaves ("unreadable" moves the file, "badvalues" copies it), coins it still reads.</summary>
    public static TheoryData<byte[], string, int> Files => new()
    {
        { WithBytes("{\"coins\":5,\"zz\":\"a", new byte[] { 0xFF, 0xFE }, "\"}"), "badvalues", 5 },   // invalid UTF-8 in a value
        { WithBytes("{\"coins\":5,\"z", new byte[] { 0xC3 }, "\":1}"), "unreadable", 10 },           // invalid UTF-8 in a name
        { Bytes("{\"coins\":5,\"zz\":\"\\ud800\"}"), "badvalues", 5 },                                // a lone surrogate
        { Bytes("{\"coins\":5,\"\\udfff\":1}"), "unreadable", 10 },                                    // a lone surrogate name
        { Bytes("{\"coins\":5,\"vol\":1e39}"), "badvalues", 5 },                                      // beyond a float
        { Bytes("{\"coins\":5,\"vol\":NaN}"), "unreadable", 10 },                                      // not JSON at all
        { Bytes("{\"coins\":99999999999}"), "badvalues", 10 },                                         // beyond an int
        { Bytes("{\"coins\":5,\"list\":[1,2]}"), "badvalues", 5 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_that_cannot_be_read_is_kept_aside_with_one_line(byte[] content, string aside, int coins)
    {
        // The block closes the store before the folder is examined, so whatever closing writes is
        // part of the check.
        using (var s = OpenWith(content))
        {
            // The default 10 differs from the 5 in the files, so the result shows whether the
            // stored value was read. One "badvalues" row also gives 10, because coins is itself
            // the number that does not fit.
            Assert.Equal(coins, s.GetInt("coins", 10));
            s.Save();
        }
        var copy = Assert.Single(Directory.GetFiles(dir, $"{PreferenceStore.FileName}.{aside}-*"));
        // The copy must match byte for byte, taken before the save above could replace the
        // content.
        Assert.Equal(content, File.ReadAllBytes(copy));
        Assert.Single(log.lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Extreme_but_readable_numbers_are_kept_for_their_owners_to_judge()
    {
        // 1e38 still fits a float, unlike the 1e39 in the table above, and -2147483648 is the
        // lowest int. The store must not judge them or log anything.
        using var s = OpenWith(Bytes("{\"a\":1e38,\"b\":-5,\"c\":-2147483648}"));
        Assert.Equal((1e38f, -5, int.MinValue), (s.GetFloat("a"), s.GetInt("b"), s.GetInt("c")));
        Assert.Empty(log.lines);
    }

    [Fact]
    public void A_key_of_the_wrong_type_is_copied_aside_once_and_rewritten_with_its_default()
    {
        var file = Bytes("{\"coins\":7,\"instcount\":\"six\"}");
        // Only the first start writes the file; the next two open what the one before left. A
        // default that was not written back would cause another copy at each start.
        for (int start = 0; start < 3; start++)
        {
            using var s = start == 0 ? OpenWith(file) : PreferenceStore.Open(dir, log);
            // "six" is no number, so the first start answers with the default 6. Later starts
            // should find the 6 that replaced it.
            Assert.Equal(6, s.GetInt("instcount", 6));
            Assert.Equal(7, s.GetInt("coins"));
        }
        Assert.Single(Directory.GetFiles(dir, PreferenceStore.FileName + ".wrongtype-*"));
        // Nothing here calls Save, so the store has to write the default back by itself, at the
        // latest when it is closed.
        Assert.Contains("\"instcount\": 6", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_save_that_fails_is_told_once_and_its_recovery_is_told_as_information()
    {
        // A directory that has the temporary file's name blocks it; creating it also makes the
        // folder above.
        Directory.CreateDirectory(FilePath + ".tmp"); // the temporary file cannot be made: every save fails the same way
        using var s = PreferenceStore.Open(dir, log);
        for (int i = 0; i < 5; i++)
        {
            s.SetInt("coins", i);
            s.Save();
            // Five failed saves, with ticks at times from 0 to 8, must still leave a single line
            // about the failure.
            s.Tick(i * 2.0);
        }
        Assert.Single(log.lines, l => l.Message.Contains("could not save"));
        Assert.False(File.Exists(FilePath));
        Directory.Delete(FilePath + ".tmp");
        // No value has changed since the failures, yet this save must write 4, the last one set: a
        // failed save may not count its changes as stored.
        s.Save();
        Assert.Single(log.lines, l => l.Message.Contains("works again") && l.Level == LogLevel.Notice);
        Assert.Contains("\"coins\": 4", File.ReadAllText(FilePath));
    }
}
