using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PlushCrane.Engine;

/// <summary>
/// The player's key-value store: ints, floats and strings in one JSON file. Writes are atomic
/// (temporary file, flushed to disk, renamed over the old one); a change reaches the disk about a second
/// later on the loop's clock (<see cref="Tick"/>), and at once on <see cref="Save"/>. What cannot be read is
/// never overwritten: a damaged file is kept aside first, and when that fails the store saves nothing for the
/// rest of the run; a file that cannot even be opened stops <see cref="Open"/> with
/// <see cref="StoreUnreadableException"/>. A symlinked file is read and written through to its target.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";
    /// <summary>Seconds on the loop's clock between a change and its flush.</summary>
    public const double FlushDelay = 1.0;
    /// <summary>A string longer than this is no value of the game's own; it is kept aside, not in memory.</summary>
    public const int MaxValueChars = 1 << 20;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly object gate = new();
    readonly string? path;
    /// <summary>The file as the player named it: through a link, both the link and its target.</summary>
    readonly string? shownPath;
    readonly ILog log;
    bool dirty;
    bool keptAside;
    bool disposed;
    double clock;
    double dirtySince;
    /// <summary>The last save failure reported, so a failure that repeats is told once.</summary>
    string? failure;
    /// <summary>Why nothing is saved in this run: the file could not be kept aside before it was replaced.</summary>
    string? savingOff;

    PreferenceStore(string? path, ILog log, string? shownPath = null)
    {
        this.path = path;
        this.shownPath = shownPath ?? path;
        this.log = log;
        if (path != null) Load();
    }

    public static PreferenceStore InMemory(ILog? log = null) => new(null, log ?? new MemoryLog());

    /// <summary>Opens (or starts) the store file in a folder, creating the folder when needed.</summary>
    /// <exception cref="StoreUnreadableException">the file is there but cannot be read; nothing was written</exception>
    public static PreferenceStore Open(string directory, ILog log)
    {
        Directory.CreateDirectory(directory);
        var file = Path.Combine(directory, FileName);
        var target = ThroughLink(file);
        return new PreferenceStore(target, log, target == file ? file : $"{file} (a link to {target})");
    }

    /// <summary>The file a symlink finally names, so a save replaces the target beside itself, not the link.</summary>
    static string ThroughLink(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget == null) return file;
        try { return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? file; }
        catch (IOException e) { throw new StoreUnreadableException(file, e.Message); }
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
        if (path == null || !dirty || savingOff != null) return;
        try
        {
            WriteLocked();
            if (failure != null) log.Notice($"preferences: saving {path} works again");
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
        if (path == null) return;
        if (Directory.Exists(path)) throw new StoreUnreadableException(shownPath!, "it is a folder, not a file");
        if (!File.Exists(path)) return;
        if (!FileKind.IsRegularFile(path)) throw new StoreUnreadableException(shownPath!, "it is not a regular file");
        var bytes = ReadFile(path, shownPath!);
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var bad = new List<string>();
            var oversize = new List<string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var name = p.Name; // a name that cannot be read makes the whole file unreadable
                var v = ReadValue(p.Value);
                if (v is string { Length: > MaxValueChars }) oversize.Add(name);
                else if (v != null) values[name] = v;
                else bad.Add(name);
            }
            if (bad.Count > 0)
            {
                var (aside, error) = CopyAside("badvalues");
                log.Error($"preferences: {path} has unreadable values for {string.Join(", ", bad)}; those keys use their defaults "
                    + (aside != null ? $"(the file was copied to {aside})" : NotSaving(error!)));
            }
            if (oversize.Count > 0) SetAsideOversize(oversize);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // invalid UTF-8 or a lone surrogate in a name surfaces as one of these rather than a JsonException
            values.Clear();
            var why = bytes.Length == 0 ? "empty" : e.Message;
            var (aside, error) = MoveAside("unreadable");
            log.Error($"preferences: {path} is damaged ({why}); starting from the defaults "
                + (aside != null ? $"(the file was kept as {aside})" : NotSaving(error!)));
        }
    }

    /// <summary>The whole file; anything that stops the reading stops the start, before a byte is written.</summary>
    static byte[] ReadFile(string file, string shown)
    {
        try
        {
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
            return bytes;
        }
        catch (UnauthorizedAccessException) { throw new StoreUnreadableException(shown, "permission denied"); }
        catch (IOException e) { throw new StoreUnreadableException(shown, e.Message); }
    }

    /// <summary>Saving stops for the run: the file on disk holds what could not be read, and no copy of it exists.</summary>
    string NotSaving(string error)
    {
        savingOff = error;
        return $"and the file could not be kept aside ({error}), so the game plays on without saving and leaves it as it is";
    }

    /// <summary>
    /// Values too long to be the game's own (a 50 MB string would be rewritten at every save) leave memory; a copy
    /// of the file keeps them, and the next save writes the file without them.
    /// </summary>
    void SetAsideOversize(List<string> keys)
    {
        var (aside, error) = CopyAside("oversize");
        if (aside == null)
        {
            log.Error($"preferences: {path} holds values above 1 MB under {string.Join(", ", keys)} "
                + NotSaving(error!));
            return;
        }
        MarkDirty();
        log.Notice($"preferences: values above 1 MB under {string.Join(", ", keys)} are not the game's; they were moved to {aside}");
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
        if (keptAside || path == null || !File.Exists(path))
        {
            log.Error($"preferences: key '{key}' holds {found}, not {wanted}; using the default");
            return;
        }
        var (aside, error) = CopyAside("wrongtype");
        log.Error($"preferences: key '{key}' holds {found}, not {wanted}; using the default "
            + (aside != null ? $"(the file was copied to {aside})" : NotSaving(error!)));
    }

    (string? Aside, string? Error) MoveAside(string why) => KeepAside(why, move: true);
    (string? Aside, string? Error) CopyAside(string why) => KeepAside(why, move: false);

    /// <summary>The copy's name, or why there is none.</summary>
    (string? Aside, string? Error) KeepAside(string why, bool move)
    {
        keptAside = true;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{why}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.{why}-{stamp}-{n}";
        try
        {
            if (move) File.Move(path!, target);
            else File.Copy(path!, target);
            return (target, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>A last flush; the store writes nothing after it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            WriteReporting();
            if (savingOff != null && path != null)
                log.Notice($"preferences: nothing of this run was saved; {path} is left as it was found");
            disposed = true;
        }
    }

    /// <summary>The stored keys and values, for diagnostics and tests.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() { lock (gate) return new Dictionary<string, object>(values); }

    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
