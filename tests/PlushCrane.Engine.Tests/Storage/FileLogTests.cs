/*
 * Checks when FileLog touches the disk: no file before the first line, an optional heading written
 * once ahead of that line, and a failed write that costs one line without stopping the log. Each
 * test makes its folder itself, since the base class only names it and removes it afterwards, then
 * logs and reads the file back.
 */
using PlushCrane.Engine;
using PlushCrane.Engine.Tests.Support;

namespace PlushCrane.Engine.Tests.Storage;

public sealed class FileLogTests() : WithTempFolder("log")
{
    [Fact]
    public void A_failed_write_loses_that_line_only_and_the_next_lines_reach_the_file()
    {
        Directory.CreateDirectory(dir);
        var link = Path.Combine(dir, FileLog.FileName);
        var real = Path.Combine(dir, "real.log");
        File.CreateSymbolicLink(link, "/dev/full"); // every write fails: no space left
        using var log = new FileLog(link);
        log.Info("lost");
        File.Delete(link);
        // The same path now leads to a writable file, so the next line arrives only if the log
        // tries the path again after its error.
        File.CreateSymbolicLink(link, real);
        log.Info("first after the failure");
        log.Info("second");
        // Read while the log is still open: lines have to be in the file without waiting for
        // Dispose.
        var lines = File.ReadAllLines(real);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("first after the failure", lines[0]);
        Assert.EndsWith("second", lines[1]);
    }

    [Fact]
    public void No_file_is_made_until_a_line_is_written()
    {
        Directory.CreateDirectory(dir);
        using (new FileLog(Path.Combine(dir, FileLog.FileName))) { }
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void The_heading_waits_for_the_first_line_and_comes_once_before_it()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, FileLog.FileName);
        using (var log = new FileLog(path) { heading = "Plush Crane 1.2.3" })
        {
            Assert.False(File.Exists(path));
            log.Info("one");
            log.Info("two");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("Plush Crane 1.2.3", lines[0]);
        Assert.EndsWith("one", lines[1]);
        Assert.EndsWith("two", lines[2]);
    }
}
