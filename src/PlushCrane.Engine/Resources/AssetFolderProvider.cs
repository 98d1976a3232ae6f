namespace PlushCrane.Engine;

/// <summary>
/// Files under an assets folder that replace made assets of the same path ("assets/Texture/bear07.png"
/// replaces "Texture/bear07"). Paths are kept inside the folder. The engine reads no file type itself:
/// the content teaches it each one (PNG and WAV) with <see cref="AddReader"/>.
/// </summary>
public sealed class AssetFolderProvider : IResourceProvider
{
    readonly string root;
    readonly ILog log;
    readonly Dictionary<Type, (string Extension, Func<byte[], string, object> Read)> readers = new();

    public AssetFolderProvider(string root, ILog log)
    {
        this.root = Path.GetFullPath(root);
        this.log = log;
    }

    /// <summary>Teaches the provider a file type for an asset type.</summary>
    public void AddReader<T>(string extension, Func<byte[], string, T> read) where T : class =>
        readers[typeof(T)] = (extension, (b, n) => read(b, n));

    public object? Load(string path, Type type)
    {
        if (!readers.TryGetValue(type, out var reader)) return null;
        var file = Path.GetFullPath(Path.Combine(root, path + reader.Extension));
        if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file)) return null;
        try
        {
            return reader.Read(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or EndOfStreamException)
        {
            log.Warn($"assets: {file} cannot be read ({e.Message}); the made asset is used instead");
            return null;
        }
    }

    /// <summary>The assets folder beside the program, else in the working folder.</summary>
    public static string DefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        return Directory.Exists(beside) ? beside : Path.Combine(Directory.GetCurrentDirectory(), "assets");
    }
}
