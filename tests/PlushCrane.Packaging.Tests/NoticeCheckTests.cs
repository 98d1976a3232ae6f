/*
 * Tests the check that compares a build's dependency list and its shipped files with the
 * third-party notices. Deps, Shipped and Complete form a consistent set with no problems, and the
 * other tests each disturb one or two of them and look at the messages that come back.
 */
namespace PlushCrane.Packaging.Tests;

public class NoticeCheckTests
{
    /// <summary>
    /// A cut-down .deps.json: the targets part ties packages to their files, and the libraries part
    /// tells the project itself from packages and runtime packs. Paths here have folders, while
    /// Shipped has bare file names.
    /// </summary>
    const string Deps = """
        {
          "targets": {
            ".NETCoreApp,Version=v10.0/linux-x64": {
              "PlushCrane/1.0.0": { "runtime": { "PlushCrane.dll": {} } },
              "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.12": {
                "runtime": { "System.Private.CoreLib.dll": {} },
                "native": { "libcoreclr.so": {}, "createdump": {} }
              },
              "Raylib-cs/7.0.2": {
                "runtime": { "lib/net6.0/Raylib-cs.dll": {} },
                "native": { "runtimes/linux-x64/native/libraylib.so": {} }
              },
              "Jitter2/2.13.0": { "runtime": { "lib/net10.0/Jitter2.dll": {} } }
            }
          },
          "libraries": {
            "PlushCrane/1.0.0": { "type": "project" },
            "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.12": { "type": "runtimepack" },
            "Raylib-cs/7.0.2": { "type": "package" },
            "Jitter2/2.13.0": { "type": "package" }
          }
        }
        """;

    /// <summary>
    /// It also names the win-x64 runtime and raylib.dll, which this linux build does not ship, so
    /// the passing test shows that surplus entries are accepted.
    /// </summary>
    const string Complete = """
        Package: Microsoft.NETCore.App.Runtime.linux-x64, Microsoft.NETCore.App.Runtime.win-x64
        Package: Raylib-cs
        Files: Raylib-cs.dll, libraylib.so, raylib.dll
        Package: Jitter2
        """;

    /// <summary>
    /// Includes files that no package in Deps lists, such as the .pdb, the licence and the notices,
    /// which must count as the game's own.
    /// </summary>
    static readonly string[] Shipped =
    {
        "PlushCrane", "PlushCrane.dll", "PlushCrane.pdb", "PlushCrane.deps.json", "System.Private.CoreLib.dll",
        "libcoreclr.so", "createdump", "Raylib-cs.dll", "libraylib.so", "Jitter2.dll", "LICENSE", "THIRD-PARTY-NOTICES.txt",
    };

    [Fact]
    public void A_build_whose_every_package_has_its_entry_passes() => Assert.Empty(NoticeCheck.Problems(Deps, Shipped, Complete));

    [Theory]
    [InlineData("Package: Jitter2", "", "Jitter2 is shipped but has no 'Package:' entry")]
    [InlineData("Package: Microsoft.NETCore.App.Runtime.linux-x64, Microsoft.NETCore.App.Runtime.win-x64",
        "Package: Microsoft.NETCore.App.Runtime.win-x64", "Microsoft.NETCore.App.Runtime.linux-x64 is shipped")]
    [InlineData("Files: Raylib-cs.dll, libraylib.so, raylib.dll", "Files: Raylib-cs.dll, raylib.dll", "libraylib.so (from Raylib-cs)")]
    [InlineData("Package: Raylib-cs\n", "# Package: Raylib-cs\n", "Raylib-cs is shipped")]
    public void A_shipped_package_without_its_entry_is_named(string line, string replacement, string problem)
    {
        // Replace returns the text unchanged when the line is not found, so the cases must quote
        // Complete exactly or there is no problem to find.
        var problems = NoticeCheck.Problems(Deps, Shipped, Complete.Replace(line, replacement));
        // Matches a beginning only, and lets other problems stand beside the expected one.
        Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_packages_native_that_is_not_shipped_needs_no_entry()
    {
        // The file goes from both the shipped list and the notices, while Deps still lists it:
        // what is shipped decides, not what the package could bring.
        var withoutRaylib = Shipped.Where(f => f != "libraylib.so");
        Assert.Empty(NoticeCheck.Problems(Deps, withoutRaylib, Complete.Replace(", libraylib.so", "")));
    }

    [Fact]
    public void A_file_from_no_package_is_named()
    {
        var problems = NoticeCheck.Problems(Deps, Shipped.Append("libsomething.so"), Complete);
        // Compares the whole list, so the stray file must give exactly one message and disturb
        // nothing else.
        Assert.Equal(new[] { "libsomething.so is shipped but comes from no package of the build and is not the game's own" }, problems);
    }
}
