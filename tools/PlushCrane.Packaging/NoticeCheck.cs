/*
 * Compares three views of one build: the packages in its deps.json, the files on disk and the
 * notices text. Problems first reads the notices into two name sets, then walks the deps.json
 * targets to check packages and gather the file names they supply. Only after that can it judge
 * the shipped files, because that pass looks each one up in what the walk gathered. Findings come
 * back as messages; an empty list means the build passes.
 */
using System.Text.Json;

namespace PlushCrane.Packaging;

/// <summary>
/// Holds a published build against THIRD-PARTY-NOTICES.txt: every package the build's deps.json names needs a
/// "Package:" line, every shipped native library of a package needs a "Files:" line, and every file shipped
/// must come from a package or be the game's own.
/// </summary>
public static class NoticeCheck
{
    public static List<string> Problems(string depsJson, IEnumerable<string> shippedFiles, string notices)
    {
        var packages = Listed(notices, "Package:");
        var files = Listed(notices, "Files:");
        var problems = new List<string>();
        var fromPackages = new HashSet<string>(StringComparer.Ordinal);
        var packageNatives = new Dictionary<string, string>(StringComparer.Ordinal);
        using var deps = JsonDocument.Parse(depsJson);
        // Keys are the full "name/version" strings, the same ones the targets use, so a target
        // entry finds its type by direct lookup.
        var types = deps.RootElement.GetProperty("libraries").EnumerateObject()
            .ToDictionary(l => l.Name, l => l.Value.GetProperty("type").GetString() ?? "");
        foreach (var target in deps.RootElement.GetProperty("targets").EnumerateObject())
            foreach (var library in target.Value.EnumerateObject())
            {
                var type = types.GetValueOrDefault(library.Name, "");
                // A project's assemblies never enter fromPackages, so they pass the file check
                // below only through IsOurs.
                if (type == "project") continue;
                var name = PackageName(library.Name);
                if (!packages.Contains(name)) problems.Add($"{name} is shipped but has no 'Package:' entry in the notices");
                foreach (var kind in new[] { "runtime", "native" })
                {
                    if (!library.Value.TryGetProperty(kind, out var assets)) continue;
                    foreach (var asset in assets.EnumerateObject())
                    {
                        // Assets are listed by path, shipped files by wherever they landed, so
                        // both sides are cut to the bare name: "runtimes/linux-x64/native/libx.so"
                        // becomes "libx.so".
                        var file = Path.GetFileName(asset.Name);
                        fromPackages.Add(file);
                        // the runtime's own natives are covered by its entry; a package's natives are named
                        if (kind == "native" && type == "package") packageNatives[file] = name;
                    }
                }
            }
        foreach (var file in shippedFiles.Select(Path.GetFileName).OfType<string>())
        {
            if (!fromPackages.Contains(file) && !IsOurs(file))
                problems.Add($"{file} is shipped but comes from no package of the build and is not the game's own");
            if (packageNatives.TryGetValue(file, out var package) && !files.Contains(file))
                problems.Add($"{file} (from {package}) is shipped but no 'Files:' line of the notices names it");
        }
        // A package in two targets, or one file name in two folders, would otherwise be reported
        // twice.
        return problems.Distinct().ToList();
    }

    /// <summary>"runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.12" is Microsoft.NETCore.App.Runtime.linux-x64.</summary>
    static string PackageName(string library)
    {
        var name = library.Split('/')[0];
        const string runtimePack = "runtimepack.";
        return name.StartsWith(runtimePack, StringComparison.Ordinal) ? name[runtimePack.Length..] : name;
    }

    static bool IsOurs(string file) =>
        file.StartsWith("PlushCrane", StringComparison.Ordinal) || file is "LICENSE" or "THIRD-PARTY-NOTICES.txt";

    /// <summary>
    /// The prefix must start the line. "Files: a.so, b.so" yields two names, and trimming also
    /// drops the '\r' of a Windows line ending.
    /// </summary>
    static HashSet<string> Listed(string notices, string prefix) =>
        notices.Split('\n')
            .Where(l => l.StartsWith(prefix, StringComparison.Ordinal))
            .SelectMany(l => l[prefix.Length..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            .ToHashSet(StringComparer.Ordinal);
}
