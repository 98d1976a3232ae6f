/*
 * Picks one of three packaging commands by matching the shape of the argument list, and its return
 * value is the exit code the calling script sees. 0 means done, 1 means the notices check failed
 * or had no single deps.json to read, and 2 means the arguments fit no command.
 */
using PlushCrane.Packaging;

// The packaging's helpers: tools/package.sh runs them.
switch (args)
{
    case ["icons", var folder]:
        IconExport.Write(folder);
        Console.WriteLine($"icons: {string.Join(", ", IconExport.PngSizes)} px as PNG, .ico and .icns in {folder}");
        return 0;
    // a single-file build carries its deps.json inside the executable: name the copy the build left beside it
    case ["check-notices", var publishDir, var noticesFile, .. var rest] when rest.Length <= 1:
        // Without an explicit path only the top of the folder is searched, while the shipped files
        // below are collected from its subfolders too.
        var deps = rest.Length == 1 ? rest : Directory.GetFiles(publishDir, "*.deps.json");
        if (deps.Length != 1)
        {
            Console.Error.WriteLine($"check-notices: {publishDir} should hold one .deps.json, it holds {deps.Length}");
            return 1;
        }
        var shipped = Directory.GetFiles(publishDir, "*", SearchOption.AllDirectories);
        var problems = NoticeCheck.Problems(File.ReadAllText(deps[0]), shipped, File.ReadAllText(noticesFile));
        foreach (var p in problems) Console.Error.WriteLine($"check-notices: {p}");
        if (problems.Count == 0) Console.WriteLine($"check-notices: the {shipped.Length} files of {publishDir} all have their notices");
        return problems.Count == 0 ? 0 : 1;
    case ["thin", var file, var arch and ("arm64" or "x64")]:
        var slice = MachO.Slice(File.ReadAllBytes(file), arch == "arm64" ? MachO.Arm64 : MachO.X64);
        // Overwrites the library in place. With no matching slice nothing is written and the
        // command still succeeds, so single-processor libraries can be passed as well.
        if (slice != null) File.WriteAllBytes(file, slice);
        Console.WriteLine(slice != null ? $"thin: {file} keeps its {arch} slice, {slice.Length / 1024} KB" : $"thin: {file} is left as it is");
        return 0;
    default:
        Console.Error.WriteLine("usage: PlushCrane.Packaging icons FOLDER | check-notices PUBLISH_FOLDER NOTICES_FILE [DEPS_JSON] | thin MACHO_FILE arm64|x64");
        return 2;
}
