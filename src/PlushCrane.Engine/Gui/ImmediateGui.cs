using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>A rectangle in pixels, y growing downward.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public bool Contains(Vector2 p) => p.X >= x && p.X < xMax && p.Y >= y && p.Y < yMax;
    public Rect Offset(float dx, float dy) => new(x + dx, y + dy, width, height);

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(x, o.x), y0 = MathF.Max(y, o.y), x1 = MathF.Min(xMax, o.xMax), y1 = MathF.Min(yMax, o.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>Draws what the immediate GUI asks for; the window host draws, the headless one records.</summary>
public interface IGuiBackend
{
    void DrawTexture(Rect screenRect, Texture2D texture, Color tint, Rect? clip);
    /// <summary>Text centred in the rectangle; "\n" breaks lines.</summary>
    void DrawText(Rect screenRect, string text, float fontSize, Color color, Rect? clip);
}

/// <summary>One texture draw of a GUI pass, as recorded.</summary>
public sealed record GuiDraw(Rect Rect, Texture2D Texture, Color Tint, Rect? Clip);

/// <summary>One text draw of a GUI pass, as recorded.</summary>
public sealed record GuiLabel(Rect Rect, string Text, float FontSize, Color Color, Rect? Clip);

public sealed class RecordingGuiBackend : IGuiBackend
{
    public List<GuiDraw> Draws { get; } = new();
    public List<GuiLabel> Labels { get; } = new();
    public void DrawTexture(Rect screenRect, Texture2D texture, Color tint, Rect? clip) => Draws.Add(new GuiDraw(screenRect, texture, tint, clip));
    public void DrawText(Rect screenRect, string text, float fontSize, Color color, Rect? clip) => Labels.Add(new GuiLabel(screenRect, text, fontSize, color, clip));
}

/// <summary>
/// The immediate-mode GUI of the OnGUI pass: texture and text draws, groups that offset and clip, and
/// invisible buttons that report a click (press and release inside the same rectangle). Draws reach the
/// backend at the end of the pass, ordered by <see cref="depth"/>.
/// </summary>
public sealed class ImmediateGui
{
    readonly App app;
    readonly Stack<(Vector2 Offset, Rect Clip)> groups = new();
    readonly List<(int Depth, GuiDraw? Texture, GuiLabel? Text)> queued = new();
    Vector2? pressedAt;
    // The pass runs after the frame has cleared its input edges, so it reads them as latched at the frame's end.
    (bool Down, bool Up, bool Held, Vector2 At) pointer;

    internal ImmediateGui(App app) => this.app = app;

    public IGuiBackend Backend { get; set; } = new RecordingGuiBackend();
    /// <summary>The draws of the last pass when the backend records (headless).</summary>
    public IReadOnlyList<GuiDraw> LastPass { get; private set; } = Array.Empty<GuiDraw>();
    /// <summary>The texts of the last pass when the backend records (headless).</summary>
    public IReadOnlyList<GuiLabel> LastPassLabels { get; private set; } = Array.Empty<GuiLabel>();
    public Color color { get; set; } = Color.white;
    /// <summary>Draws made at a lower depth land on top of those at a higher one; 0 at the start of every component's OnGUI.</summary>
    public int depth { get; set; }

    internal void BeginPass()
    {
        groups.Clear();
        queued.Clear();
        color = Color.white;
        depth = 0;
        if (Backend is RecordingGuiBackend r)
        {
            r.Draws.Clear();
            r.Labels.Clear();
        }
        if (pointer.Down) pressedAt = pointer.At;
    }

    internal void EndPass()
    {
        // OrderByDescending is stable: within one depth the draws keep the order they were made in
        foreach (var (_, texture, text) in queued.OrderByDescending(q => q.Depth))
        {
            if (texture != null) Backend.DrawTexture(texture.Rect, texture.Texture, texture.Tint, texture.Clip);
            if (text != null) Backend.DrawText(text.Rect, text.Text, text.FontSize, text.Color, text.Clip);
        }
        queued.Clear();
        if (Backend is RecordingGuiBackend r)
        {
            LastPass = r.Draws.ToArray();
            LastPassLabels = r.Labels.ToArray();
        }
        if (pointer.Up || !pointer.Held) pressedAt = null;
        pointer = pointer with { Down = false, Up = false };
    }

    /// <summary>Called by the loop at the end of a frame, before its input edges are cleared.</summary>
    internal void LatchInput()
    {
        var input = app.Input;
        pointer = (input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.GetMouseButton(0),
            new Vector2(input.mousePosition.X, app.Screen.height - input.mousePosition.Y));
    }

    Vector2 Offset => groups.Count == 0 ? Vector2.Zero : groups.Peek().Offset;
    Rect? Clip => groups.Count == 0 ? null : groups.Peek().Clip;

    public void DrawTexture(Rect r, Texture2D? texture)
    {
        if (texture == null) return;
        queued.Add((depth, new GuiDraw(r.Offset(Offset.X, Offset.Y), texture, color, Clip), null));
    }

    /// <summary>Text centred in <paramref name="r"/>, in pixels of font height.</summary>
    public void Label(Rect r, string text, float fontSize, Color textColor)
    {
        if (string.IsNullOrEmpty(text)) return;
        queued.Add((depth, null, new GuiLabel(r.Offset(Offset.X, Offset.Y), text, fontSize, textColor, Clip)));
    }

    public void BeginGroup(Rect r)
    {
        var abs = r.Offset(Offset.X, Offset.Y);
        var clip = Clip is { } c ? c.Intersect(abs) : abs;
        groups.Push((new Vector2(abs.x, abs.y), clip));
    }

    public void EndGroup()
    {
        if (groups.Count > 0) groups.Pop();
    }

    /// <summary>An invisible button: true in the pass where a press that began inside it is released inside it.</summary>
    public bool Button(Rect r)
    {
        var abs = r.Offset(Offset.X, Offset.Y);
        if (Clip is { } c) abs = abs.Intersect(c);
        if (!pointer.Up || pressedAt is not { } start) return false;
        return abs.Contains(start) && abs.Contains(pointer.At);
    }
}
