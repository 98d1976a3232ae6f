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
    /// <summary>Makes the texture ready to draw (the window host uploads it), so its first draw costs no more than any other.</summary>
    void Prepare(Texture2D texture) { }
}

/// <summary>One texture draw of a GUI pass, as recorded.</summary>
public sealed record GuiDraw(Rect rect, Texture2D texture, Color tint, Rect? clip);

/// <summary>One text draw of a GUI pass, as recorded.</summary>
public sealed record GuiLabel(Rect rect, string text, float fontSize, Color color, Rect? clip);

public sealed class RecordingGuiBackend : IGuiBackend
{
    public List<GuiDraw> draws { get; } = new();
    public List<GuiLabel> labels { get; } = new();
    public void DrawTexture(Rect screenRect, Texture2D texture, Color tint, Rect? clip) => draws.Add(new GuiDraw(screenRect, texture, tint, clip));
    public void DrawText(Rect screenRect, string text, float fontSize, Color color, Rect? clip) => labels.Add(new GuiLabel(screenRect, text, fontSize, color, clip));
}

/// <summary>
/// The immediate-mode GUI of the OnGUI pass: texture and text draws, groups that offset, scale and clip,
/// and invisible buttons with a skin. Rectangles are mapped to pixels by the component's scale (see
/// <see cref="SetScale"/>); inside a group they are relative to its top-left corner. A press belongs to
/// the first button under it in the pass where it began, and only that button can fire, when the press
/// ends inside it. Draws reach the backend at the end of the pass, ordered by <see cref="depth"/>.
/// </summary>
public sealed class ImmediateGui
{
    readonly App app;
    readonly Stack<(Vector2 Origin, Rect Clip)> groups = new();
    readonly List<(int Depth, GuiDraw? Texture, GuiLabel? Text)> queued = new();
    Vector2 offset, scale = Vector2.One;
    int nextControl;
    // the button holding the current press: its order in the pass and its rectangle, so a different
    // button drawn in the same place of a later pass does not inherit it
    (int Control, Rect At)? owner;
    // The pass runs after the frame has cleared its input edges, so it reads them as latched at the frame's end.
    (bool Down, bool Up, bool Held, Vector2 At) pointer;

    // the component whose OnGUI runs: while a layer captures the input, only its own buttons take presses
    Component? component;

    internal ImmediateGui(App app) => this.app = app;

    public IGuiBackend backend { get; set; } = new RecordingGuiBackend();
    /// <summary>The draws of the last pass when the backend records (headless).</summary>
    public IReadOnlyList<GuiDraw> lastPass { get; private set; } = Array.Empty<GuiDraw>();
    /// <summary>The texts of the last pass when the backend records (headless).</summary>
    public IReadOnlyList<GuiLabel> lastPassLabels { get; private set; } = Array.Empty<GuiLabel>();
    public Color color { get; set; } = Color.white;
    /// <summary>Draws made at a lower depth land on top of those at a higher one; 0 at the start of every component's OnGUI.</summary>
    public int depth { get; set; }
    /// <summary>The skin whose button style plain buttons use; a default one at the start of every component's OnGUI.</summary>
    public GUISkin skin { get; set; } = defaultSkin;

    static readonly GUISkin defaultSkin = new();

    internal void BeginPass()
    {
        queued.Clear();
        nextControl = 0;
        BeginComponent(null);
        if (backend is RecordingGuiBackend r)
        {
            r.draws.Clear();
            r.labels.Clear();
        }
    }

    /// <summary>Every component's OnGUI starts from pixels, no group, white, depth 0 and the default skin.</summary>
    internal void BeginComponent(Component? c)
    {
        component = c;
        groups.Clear();
        offset = Vector2.Zero;
        scale = Vector2.One;
        color = Color.white;
        depth = 0;
        skin = defaultSkin;
    }

    internal void EndPass()
    {
        // OrderByDescending is stable: within one depth the draws keep the order they were made in
        foreach (var (_, texture, text) in queued.OrderByDescending(q => q.Depth))
        {
            if (texture != null) backend.DrawTexture(texture.rect, texture.texture, texture.tint, texture.clip);
            if (text != null) backend.DrawText(text.rect, text.text, text.fontSize, text.color, text.clip);
        }
        queued.Clear();
        if (backend is RecordingGuiBackend r)
        {
            lastPass = r.draws.ToArray();
            lastPassLabels = r.labels.ToArray();
        }
        if (pointer.Up || !pointer.Held) owner = null;
        pointer = pointer with { Down = false, Up = false };
    }

    /// <summary>Called by the loop at the end of a frame, before its input edges are cleared.</summary>
    internal void LatchInput()
    {
        var input = app.input;
        pointer = (input.mouseDown[0], input.mouseUp[0], input.mouseHeld[0],
            new Vector2(input.mousePosition.X, app.screen.height - input.mousePosition.Y));
    }

    /// <summary>
    /// Top-level rectangles of this component's OnGUI are drawn at <paramref name="origin"/> + r × <paramref name="unit"/>
    /// pixels from now on, and rectangles in groups at the group's corner + r × <paramref name="unit"/>.
    /// </summary>
    public void SetScale(Vector2 origin, Vector2 unit)
    {
        offset = origin;
        scale = unit;
    }

    Vector2 origin => groups.Count == 0 ? offset : groups.Peek().Origin;
    Rect? clip => groups.Count == 0 ? null : groups.Peek().Clip;

    /// <summary>The pixel rectangle a rectangle of the current group and scale covers.</summary>
    public Rect ToPixels(Rect r) => new(origin.X + r.x * scale.X, origin.Y + r.y * scale.Y, r.width * scale.X, r.height * scale.Y);

    /// <summary>Readies a texture for drawing ahead of its first draw; may be called outside the GUI pass.</summary>
    public void Prepare(Texture2D texture) => backend.Prepare(texture);

    public void DrawTexture(Rect r, Texture2D? texture)
    {
        if (texture == null) return;
        queued.Add((depth, new GuiDraw(ToPixels(r), texture, color, clip), null));
    }

    /// <summary>Text centred in <paramref name="r"/>; the font size is in units of the current scale's height.</summary>
    public void Label(Rect r, string text, float fontSize, Color textColor)
    {
        if (string.IsNullOrEmpty(text)) return;
        queued.Add((depth, null, new GuiLabel(ToPixels(r), text, fontSize * scale.Y, textColor, clip)));
    }

    public void BeginGroup(Rect r)
    {
        var abs = ToPixels(r);
        var clip = this.clip is { } c ? c.Intersect(abs) : abs;
        groups.Push((new Vector2(abs.x, abs.y), clip));
    }

    public void EndGroup()
    {
        if (groups.Count > 0) groups.Pop();
    }

    /// <summary>
    /// A button with the skin's default style; its picture, if the style has one, is drawn under it.
    /// True in the pass where the press it owns ends inside it.
    /// </summary>
    public bool Button(Rect r) => Button(r, skin.button);

    public bool Button(Rect r, GUIStyle style)
    {
        int control = nextControl++;
        var abs = ToPixels(r);
        var hit = clip is { } c ? abs.Intersect(c) : abs;
        bool open = app.input.capturedBy is not { } layer || ReferenceEquals(layer, component);
        if (pointer.Down && owner == null && open && hit.Contains(pointer.At)) owner = (control, abs);
        bool mine = owner is { } o && o.Control == control && o.At == abs;
        DrawTexture(r, mine && pointer.Held && hit.Contains(pointer.At) ? style.active ?? style.normal : style.normal);
        return mine && pointer.Up && hit.Contains(pointer.At);
    }
}
