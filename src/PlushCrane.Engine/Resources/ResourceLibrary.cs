namespace PlushCrane.Engine;

/// <summary>Makes or reads an asset for a resource path, or answers null when it has none.</summary>
public interface IResourceProvider
{
    object? Load(string path, Type type);
}

/// <summary>
/// Assets by path ("Pf/Prize/Bear", "Texture/bear07", "snd/BGM/ready_0"). Lookup order: a file under the
/// assets folder (so an artist can replace anything), then the procedural providers, else none.
/// Loaded assets are cached; unloading drops them from the cache.
/// </summary>
public sealed class ResourceLibrary
{
    readonly App app;
    readonly List<IResourceProvider> providers = new();
    readonly Dictionary<(string, Type), object> cache = new();
    readonly Dictionary<(string, Type), WeakReference<object>> released = new();

    internal ResourceLibrary(App app) => this.app = app;

    /// <summary>Raised when an asset leaves the cache, so hosts can free what they made from it.</summary>
    public event Action<object>? unloaded;

    /// <summary>
    /// Whether painted textures start painting on a worker as soon as they are made, so they are ready when first
    /// drawn. A host that draws nothing turns it off, and a texture is then painted only if its pixels are read.
    /// </summary>
    public bool paintAhead { get; set; } = true;

    /// <summary>A texture made outside the library, painted ahead by the same rule as those the library hands out.</summary>
    public Texture2D Prepare(Texture2D texture)
    {
        if (!paintAhead) return texture;
        texture.PaintAhead();
        paintedAhead?.Invoke(texture);
        return texture;
    }

    /// <summary>Raised for each texture set painting ahead, so a host may take it over once painted and before it is drawn.</summary>
    public event Action<Texture2D>? paintedAhead;

    /// <summary>Providers are asked in the order added; add the file provider first.</summary>
    public void AddProvider(IResourceProvider provider) => providers.Add(provider);

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        path = Normalise(path);
        var key = (path, type);
        if (Cached(key) is { } hit) return hit;
        foreach (var p in providers)
        {
            object? asset;
            try { asset = p.Load(path, type); }
            catch (Exception e)
            {
                app.log.Error($"resources: '{path}' could not be made: {e.Message}");
                continue;
            }
            if (asset != null && type.IsInstanceOfType(asset))
            {
                cache[key] = asset;
                if (asset is Texture2D texture) Prepare(texture);
                return asset;
            }
        }
        return null;
    }

    public bool IsLoaded(string path) => cache.Keys.Any(k => k.Item1 == Normalise(path));

    /// <summary>The cached asset, or one let go by an unload that is still alive (cached again).</summary>
    object? Cached((string, Type) key)
    {
        if (cache.TryGetValue(key, out var hit)) return hit;
        if (!released.Remove(key, out var weak) || !weak.TryGetTarget(out var alive)) return null;
        cache[key] = alive;
        return alive;
    }

    /// <summary>Drops one asset from the cache.</summary>
    public void UnloadAsset(object asset)
    {
        foreach (var kv in cache.Where(kv => ReferenceEquals(kv.Value, asset)).ToArray())
            cache.Remove(kv.Key);
        unloaded?.Invoke(asset);
    }

    /// <summary>
    /// Lets go of every cached asset; what the game still holds stays alive and is found again by a
    /// later load, the rest is collected.
    /// </summary>
    public void UnloadUnusedAssets()
    {
        foreach (var kv in cache) released[kv.Key] = new WeakReference<object>(kv.Value);
        cache.Clear();
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
