/*
 * Checks how an app finds its assets: from files below a folder first, then from a provider that
 * makes them. NewApp registers the two providers in that order on one app, with a reader for a
 * small text format that the tests can write themselves. Made counts its calls and answers with
 * white textures, so a test can tell from the count or the colour which provider answered.
 */
using PlushCrane.Engine;
using PlushCrane.Engine.Tests.Support;

namespace PlushCrane.Engine.Tests.Resources;

public sealed class ResourceTests() : WithTempFolder("assets")
{
    readonly MemoryLog log = new();

    sealed class Made : IResourceProvider
    {
        public int Calls;
        public object? Load(string path, Type type)
        {
            // Null means "not mine". It also keeps Calls to the requests this provider really
            // answers.
            if (type != typeof(Texture2D) || !path.StartsWith("Texture/")) return null;
            Calls++;
            return Texture2D.Solid(Color.white, path);
        }
    }

    /// <summary>A file type for the tests: "W H R G B" in text gives a solid texture; anything else is invalid data.</summary>
    static Texture2D ReadSolid(byte[] bytes, string name)
    {
        var parts = System.Text.Encoding.ASCII.GetString(bytes).Split(' ');
        // Checked before parsing, so bad data ends in this one exception, which the broken-file
        // test expects to see turned into a warning and a fallback.
        if (parts.Length != 5 || !parts.All(p => int.TryParse(p, out _))) throw new InvalidDataException("not a solid texture file");
        var n = parts.Select(int.Parse).ToArray();
        var t = new Texture2D(n[0], n[1], null, name);
        for (int y = 0; y < n[1]; y++) for (int x = 0; x < n[0]; x++) t.SetPixel(x, y, new Color(n[2], n[3], n[4]));
        return t;
    }

    /// <summary>
    /// Solid(3, 1, 0, 0) gives "3 3 1 0 0", which ReadSolid turns into a red texture of 3 x 3.
    /// </summary>
    static byte[] Solid(int size, int r, int g, int b) => System.Text.Encoding.ASCII.GetBytes($"{size} {size} {r} {g} {b}");

    App NewApp(Made made)
    {
        var app = new App(new AppServices { log = log });
        var files = new AssetFolderProvider(dir, log);
        files.AddReader<Texture2D>(".tex", ReadSolid);
        // The order matters: the files are added before the made assets, so a file wins over a
        // made asset of the same path.
        app.resources.AddProvider(files);
        app.resources.AddProvider(made);
        return app;
    }

    [Fact]
    public void A_file_under_the_assets_folder_replaces_the_made_asset()
    {
        Directory.CreateDirectory(Path.Combine(dir, "Texture"));
        File.WriteAllBytes(Path.Combine(dir, "Texture", "bear07.tex"), Solid(3, 1, 0, 0));
        var made = new Made();
        var app = NewApp(made);

        var fromFile = app.resources.Load<Texture2D>("Texture/bear07")!;
        Assert.Equal(3, fromFile.width);
        Assert.Equal(new Color(1, 0, 0), fromFile.GetPixel(1, 1));
        Assert.Equal(0, made.Calls);
        // No file exists for this path, so the request goes on to Made and its count rises to 1.
        Assert.NotNull(app.resources.Load<Texture2D>("Texture/bear08"));
        Assert.Equal(1, made.Calls);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Texture/../../outside")]
    public void Paths_cannot_leave_the_assets_folder(string path)
    {
        Directory.CreateDirectory(dir);
        // Placed beside the assets folder, where both paths lead, and painted black so that it
        // differs from the white of Made.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(dir)!, "outside.tex"), Solid(4, 0, 0, 0));
        var app = NewApp(new Made());
        var loaded = app.resources.Load<Texture2D>(path);
        // Both outcomes are fine: Made declines "../outside" and gives null, but answers the other
        // path, which begins with "Texture/", in white.
        Assert.True(loaded == null || loaded.GetPixel(0, 0) == Color.white, "the file outside the folder was read");
    }

    [Fact]
    public void A_broken_file_falls_back_to_the_made_asset_with_a_warning()
    {
        Directory.CreateDirectory(Path.Combine(dir, "Texture"));
        // These bytes hold no space, so they split into one part instead of five and ReadSolid
        // throws.
        File.WriteAllBytes(Path.Combine(dir, "Texture", "bear07.tex"), new byte[] { 137, 80, 78, 71, 1, 2, 3 });
        var made = new Made();
        var app = NewApp(made);
        Assert.NotNull(app.resources.Load<Texture2D>("Texture/bear07"));
        Assert.Equal(1, made.Calls);
        Assert.Contains(log.lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Loads_are_cached_and_an_asset_still_held_survives_unloading_the_unused()
    {
        var made = new Made();
        var app = NewApp(made);
        var a = app.resources.Load<Texture2D>("Texture/x");
        Assert.Same(a, app.resources.Load<Texture2D>("Texture/x"));
        // The local is used again below, so the texture is still held here and the cache must go
        // on giving out the same object.
        app.resources.UnloadUnusedAssets();
        Assert.Same(a, app.resources.Load<Texture2D>("Texture/x"));
        Assert.Equal(1, made.Calls);
        // Naming the asset drops it from the cache even though it is still held, so the next load
        // makes a new one.
        app.resources.UnloadAsset(a!);
        Assert.NotSame(a, app.resources.Load<Texture2D>("Texture/x"));
    }
}
