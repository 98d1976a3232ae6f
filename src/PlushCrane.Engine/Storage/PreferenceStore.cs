using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PlushCrane.Engine;

/// <summary>
/// The player's key-value store: ints, floats and strings in one JSON file. Writes are atomic
/// (temporary file, flushed to disk, renamed over the old one); a change reaches the disk about a second
/// later on the loop's clock (<see cref="Tick"/>), and at once on <see cref="Save"/>. A file that cannot be
/// read is moved aside, never overwritten.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";
    /// <summary>Seconds on the loop's clock between a change and its flush.</summary>
    public const double FlushDelay = 1.0;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly object gate = new();
    readonly string? path;
    readonly ILog log;
    bool dirty;
    bool keptAside;
    bool disposed;
    double clock;
    double dirtySince;
    /// <summary>The last save failure reported, so a failure that repeats is told once.</summary>
    string? failure;

    PreferenceStore(string? path, ILog log)
    {
        this.path = path;
        this.log = log;
        if (path != null) Load();
    }

    public static PreferenceStore InMemory(ILog? log = null) => new(null, log ?? new MemoryLog());

    /// <summary>Opens (or starts) the store file in a folder, creating the folder when needed.</summary>
    public static PreferenceStore Open(string directory, ILog log)
    {
        Directory.CreateDirectory(directory);
        return new PreferenceStore(Path.Combine(directory, FileName), log);
    }

    /// <summary>
    /// The player's data folder: $XDG_DATA_HOME/plush-crane, else ~/Library/Application Support/Plush Crane on
    /// macOS and ~/.local/share/plush-crane elsewhere.
    /// </summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "plush-crane");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Application Support", "Plush Crane")
            : Path.Combine(home, ".local", "share", "plush-crane");
    }

    public string? filePath => path;

    public bool HasKey(string key) { lock (gate) return values.ContainsKey(key); }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            if (!values.TryGetValue(key, out var v)) return defaultValue;
            if (v is int i) return i;
            WrongType(key, v, "an integer", defaultValue);
            return defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            if (!values.TryGetValue(key, out var v)) return defaultValue;
            if (v is float f) return f;
            if (v is int i) return i;
            WrongType(key, v, "a number", defaultValue);
            return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            if (!values.TryGetValue(key, out var v)) return defaultValue;
            if (v is string s) return s;
            WrongType(key, v, "a string", defaultValue);
            return defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        lock (gate)
            if (values.Remove(key)) MarkDirty();
    }

    void Set(string key, object value)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            MarkDirty();
        }
    }

    void MarkDirty()
    {
        if (!dirty) dirtySince = clock;
        dirty = true;
    }

    /// <summary>
    /// The loop's clock, in seconds since start (real time in a window, virtual time headless): a change
    /// older than <see cref="FlushDelay"/> is written now.
    /// </summary>
    public void Tick(double seconds)
    {
        lock (gate)
        {
            clock = seconds;
            if (dirty && !disposed && clock - dirtySince >= FlushDelay) WriteReporting();
        }
    }

    /// <summary>Flushes to storage now.</summary>
    public void Save()
    {
        lock (gate)
            if (!disposed) WriteReporting();
    }

    /// <summary>Writes when dirty; a failure is told once, again only when it changes, and so is the recovery.</summary>
    void WriteReporting()
    {
        if (path == null || !dirty) return;
        try
        {
            WriteLocked();
            if (failure != null) log.Error($"preferences: saving {path} works again");
            failure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // retried at the next change or flush, not every frame
            dirty = true;
            dirtySince = clock;
            if (e.Message == failure) return;
            failure = e.Message;
            log.Error($"preferences: could not save {path}: {e.Message}; the game goes on and tries again");
        }
    }

    void WriteLocked()
    {
        var tmp = path + ".tmp";
        var bytes = Serialize();
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path!, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        dirty = false;
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, v) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                switch (v)
                {
                    case int i: w.WriteNumberValue(i); break;
                    case float f: w.WriteRawValue(FloatText(f)); break;
                    case string s: w.WriteStringValue(s); break;
                }
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>Float text that always reads back as a float: "0.4", "1.0", "1E-05".</summary>
    static string FloatText(float f)
    {
        var s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e)
        {
            log.Error($"preferences: cannot read {path} ({e.Message}); starting from the defaults");
            MoveAside("unreadable");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var bad = new List<string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var name = p.Name; // a name that cannot be read makes the whole file unreadable
                if (ReadValue(p.Value) is { } v) values[name] = v;
                else bad.Add(name);
            }
            if (bad.Count > 0)
            {
                var aside = CopyAside("badvalues");
                log.Error($"preferences: {path} has unreadable values for {string.Join(", ", bad)}; those keys use their defaults (the file was copied to {aside})");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // invalid UTF-8 or a lone surrogate in a name surfaces as one of these rather than a JsonException
            values.Clear();
            var aside = MoveAside("unreadable");
            log.Error($"preferences: {path} is damaged ({(bytes.Length == 0 ? "empty" : e.Message)}); starting from the defaults (the file was kept as {aside})");
        }
    }

    /// <summary>The value as the store keeps it, or null when it cannot be read (a lone surrogate, a number out of range...).</summary>
    static object? ReadValue(JsonElement e)
    {
        try { return ReadValueOrThrow(e); }
        catch (Exception x) when (x is InvalidOperationException or ArgumentException or FormatException) { return null; }
    }

    static object? ReadValueOrThrow(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number when IsIntegerText(e.GetRawText()) => e.TryGetInt32(out var i) ? i : null,
        JsonValueKind.Number => float.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null,
        _ => null,
    };

    static bool IsIntegerText(string raw) => !raw.Contains('.') && !raw.Contains('e') && !raw.Contains('E');

    /// <summary>
    /// A value of the wrong type reads as the default and is replaced by it, so the next save rewrites the
    /// key and the file is copied aside once, not at every start.
    /// </summary>
    void WrongType(string key, object v, string wanted, object defaultValue)
    {
        var found = v is string ? "a string" : v is float ? "a fractional number" : "an integer";
        values[key] = defaultValue;
        MarkDirty();
        if (keptAside)
        {
            log.Error($"preferences: key '{key}' holds {found}, not {wanted}; using the default");
            return;
        }
        var aside = CopyAside("wrongtype");
        log.Error($"preferences: key '{key}' holds {found}, not {wanted}; using the default (the file was copied to {aside})");
    }

    string? MoveAside(string why) => KeepAside(why, move: true);
    string? CopyAside(string why) => KeepAside(why, move: false);

    string? KeepAside(string why, bool move)
    {
        if (path == null || !File.Exists(path)) return null;
        keptAside = true;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{why}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.{why}-{stamp}-{n}";
        try
        {
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences: could not keep {path} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>A last flush; the store writes nothing after it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            WriteReporting();
            disposed = true;
        }
    }

    /// <summary>The stored keys and values, for diagnostics and tests.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() { lock (gate) return new Dictionary<string, object>(values); }

    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
