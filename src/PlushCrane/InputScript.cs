/*
 * Replays keys, pad, touches, wheel, screenshots and quitting from a text script on a host. Load
 * checks the file and hands its text to Parse, which makes one step of each event line, holding
 * its time and a ready action, and sorts the steps by time. Attach then hooks the script to the
 * host's frames, where RunDue runs the steps that have come due and moves an index that never goes
 * back, so an instance plays once. A script with a bad line is refused as a whole, before any step
 * runs.
 */
using System.Globalization;
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane;

/// <summary>
/// A script of timed input: one event a line, "SECONDS VERB ARGS", '#' starts a comment. Each event runs
/// at the first frame at or after its time (real seconds since start). Fingers are given on the 800 x 1200
/// logical screen, origin top left, and turned into the host's pixels through the letterbox.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Run gets its host only when played, so a script can be parsed before there is one. Line
    /// counts from 1 in the file, which the place in the sorted list no longer tells.
    /// </summary>
    public sealed record Step(float Seconds, int Line, Action<IHost> Run);

    readonly List<Step> steps;
    /// <summary>
    /// Index of the first step not yet run; the steps before it are done.
    /// </summary>
    int next;

    InputScript(List<Step> steps) => this.steps = steps;

    public IReadOnlyList<Step> Steps => steps;
    public bool Finished => next >= steps.Count;

    /// <summary>The longest script read; a script is a few hundred short lines.</summary>
    const long MaxBytes = 1 << 20;

    public static (InputScript? Script, string? Error) Load(string path)
    {
        // Comes first because File.Exists is false for a folder, which would then be reported as
        // missing.
        if (Directory.Exists(path)) return (null, $"the input script {path} is a folder, not a file");
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return (null, $"there is no input script {path}");
            // The length is tested before reading, so an oversized file is not loaded into memory.
            // Exactly 1024 KB still passes.
            if (new FileInfo(path).Length > MaxBytes) return (null, $"the input script {path} is larger than {MaxBytes / 1024} KB; it is not a script");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot read the input script {path}: {e.Message}");
        }
        if (AsText(bytes) is not { } text) return (null, $"the input script {path} is not text");
        return Parse(text);
    }

    /// <summary>UTF-8 without control characters other than tab and line ends, else null.</summary>
    static string? AsText(byte[] bytes)
    {
        string text;
        // The strict decoder throws on bad bytes, where the default one would put replacement
        // characters in their place.
        try { text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (System.Text.DecoderFallbackException) { return null; }
        // GetString keeps a byte order mark, which is no control character and passes the test.
        // Left in, it would stick to the first word and spoil that line's time.
        return text.Any(c => char.IsControl(c) && c is not ('\t' or '\n' or '\r')) ? null : text.TrimStart('\uFEFF');
    }

    public static (InputScript? Script, string? Error) Parse(string text)
    {
        var list = new List<Step>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits at any white space, which also drops the '\r' of Windows
            // line ends. An argument therefore cannot contain a space.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Skipped lines still count, so the number in an error matches the file.
            if (words.Length == 0) continue;
            var (step, error) = ParseLine(words, i + 1);
            if (step == null) return (null, $"input script line {i + 1}: {error}");
            list.Add(step);
        }
        // stable: events of the same moment keep their order in the file
        return (new InputScript(list.OrderBy(s => s.Seconds).ToList()), null);
    }

    static (Step?, string?) ParseLine(string[] w, int line)
    {
        if (!TryFloat(w[0], out float at) || at < 0) return (null, $"'{w[0]}' is not a time in seconds");
        if (w.Length < 2) return (null, "a verb is missing");
        string verb = w[1];
        var args = w[2..];
        Step Make(Action<IHost> run) => new(at, line, run);
        // The guards test only the shape of a line. A known verb with the wrong number of
        // arguments, such as "key down", falls through to the default case.
        switch (verb)
        {
            case "key" when args.Length == 2 && args[0] is "down" or "up":
                // Comparing with the exact names refuses numbers and other casing, so the Parse
                // below cannot fail.
                if (args[1] == nameof(Key.None) || !Enum.GetNames<Key>().Contains(args[1])) return (null, $"unknown key '{args[1]}'");
                var key = Enum.Parse<Key>(args[1]);
                return args[0] == "down" ? (Make(h => h.feed.KeyDown(key)), null) : (Make(h => h.feed.KeyUp(key)), null);
            case "pad" when args.Length == 2 && args[0] is "down" or "up":
                // Enum.TryParse also accepts numbers: IsDefined stops those without a name, and
                // the int test stops one like "0" even where it has a name.
                if (!Enum.TryParse<PadButton>(args[1], out var button) || !Enum.IsDefined(button) || int.TryParse(args[1], out _))
                    return (null, $"unknown pad button '{args[1]}' (one of {string.Join(", ", Enum.GetNames<PadButton>())})");
                return args[0] == "down" ? (Make(h => h.feed.pad.ButtonDown(button)), null) : (Make(h => h.feed.pad.ButtonUp(button)), null);
            case "pad" when args.Length == 3 && args[0] == "axis":
                if (!Enum.TryParse<PadAxis>(args[1], out var axis) || !Enum.IsDefined(axis) || int.TryParse(args[1], out _))
                    return (null, $"unknown pad axis '{args[1]}' (one of {string.Join(", ", Enum.GetNames<PadAxis>())})");
                if (!TryFloat(args[2], out float amount) || amount < -1 || amount > 1) return (null, "a pad axis goes from -1 to 1");
                return (Make(h => h.feed.pad.Axis(axis, amount)), null);
            case "pad" when args.Length == 1 && args[0] is "connect" or "disconnect":
                bool plugged = args[0] == "connect";
                return (Make(h => h.feed.pad.Connect(plugged)), null);
            case "touch" when args.Length == 4 && args[0] is "down" or "move":
                if (!TryId(args[1], out int id) || !TryFloat(args[2], out float x) || !TryFloat(args[3], out float y))
                    return (null, "touch needs ID X Y");
                // The mapping is read when the step runs, not while parsing, so the position
                // follows the screen's size at that moment. Logical (400, 600) is the centre.
                return args[0] == "down"
                    ? (Make(h => h.feed.TouchDown(id, ToPixels(h.app.ui.effectiveMapping, x, y))), null)
                    : (Make(h => h.feed.TouchMove(id, ToPixels(h.app.ui.effectiveMapping, x, y))), null);
            case "touch" when args.Length == 2 && args[0] == "up":
                if (!TryId(args[1], out int upId)) return (null, "touch up needs ID");
                return (Make(h => h.feed.TouchUp(upId)), null);
            case "wheel" when args.Length == 1:
                if (!TryFloat(args[0], out float delta)) return (null, "wheel needs a number of steps");
                return (Make(h => h.feed.Wheel(delta)), null);
            case "screenshot" when args.Length == 1:
                string file = args[0];
                return (Make(h =>
                {
                    // A failed save is only logged, and the script goes on.
                    if (!h.TrySaveScreenshot(file)) h.app.log.Info($"input script: no screenshot {file} without a window");
                }), null);
            case "quit" when args.Length == 0:
                return (Make(h => h.app.Quit()), null);
            default:
                return (null, $"cannot read '{string.Join(' ', w[1..])}'");
        }
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on each system. The finite test
    /// matters for times: NaN is never due, so such a step would hold up the steps after it.
    /// </summary>
    static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    /// <summary>
    /// Digits only, so there is no negative id: 0 to 63 pass.
    /// </summary>
    static bool TryId(string s, out int id) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out id) && id < 64;

    /// <summary>Logical units (800 x 1200, top left) to pixels from the top left, through the letterbox the UI uses.</summary>
    public static Vector2 ToPixels(UiScreenMapping mapping, float x, float y) =>
        mapping.ToPixels(new Vector2(x - UiScreenMapping.LogicalWidth / 2, UiScreenMapping.LogicalHeight / 2 - y));

    /// <summary>Plays the script on a host, before each of its frames.</summary>
    public void Attach(IHost host) => host.beforeFrame += _ => RunDue(host);

    void RunDue(IHost host)
    {
        double now = host.app.time.realtimeSinceStartup;
        // The small tolerance lets a step at 0.5 s run when the clock reads 0.49995 through
        // rounding, not a frame later. After a long frame several steps run at once, in order. The
        // index moves on before Run is called, so a step that throws is not repeated.
        while (next < steps.Count && steps[next].Seconds <= now + 1e-4)
            steps[next++].Run(host);
    }
}
