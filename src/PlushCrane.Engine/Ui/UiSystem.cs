using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// The retained UI's layout, hit test and touch handling. Elements are components on objects under a
/// <see cref="UiCanvas"/>; their place is their transform relative to the canvas, in logical units.
/// Each frame, before the game's work, touches that begin on a visible element are claimed for the UI
/// (<see cref="Touch.onUi"/>), and buttons and sliders act on them.
/// </summary>
public sealed class UiSystem
{
    readonly App app;
    readonly Dictionary<int, Pointer> pointers = new();

    sealed class Pointer
    {
        public UiButton? button;
        public UiSlider? slider;
    }

    internal UiSystem(App app) => this.app = app;

    /// <summary>The game's letterbox; when unset the logical screen is fitted whole into the window.</summary>
    public UiScreenMapping? mapping { get; set; }

    public UiScreenMapping effectiveMapping => mapping ?? UiScreenMapping.Fit(app.screen.width, app.screen.height);

    /// <summary>Measures text for wrapping; the window host puts in its font's.</summary>
    public ITextMeasurer textMeasurer { get; set; } = new ApproximateTextMeasurer();

    // ---- layout ---------------------------------------------------------------------------

    /// <summary>The active canvases, in drawing order.</summary>
    public IReadOnlyList<UiCanvas> Canvases() =>
        app.FindObjectsOfType<UiCanvas>().Where(c => c.transform.parent?.gameObject.GetComponentInParent<UiCanvas>() == null)
            .OrderBy(c => c.sortingOrder).ToArray();

    /// <summary>The canvas an element is laid out on: the outermost one above it (a canvas inside a canvas is an ordinary element).</summary>
    public static UiCanvas? CanvasOf(GameObject obj)
    {
        UiCanvas? found = null;
        for (var t = obj.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<UiCanvas>() is { } c) found = c;
        return found;
    }

    /// <summary>The element's natural size in its own units: its <see cref="UiRect"/>, else its image's native size.</summary>
    public static Vector2 SizeOf(GameObject obj) =>
        obj.GetComponent<UiRect>() is { } r ? r.size : obj.GetComponent<UiImage>() is { } img ? img.nativeSize : Vector2.Zero;

    /// <summary>The element's rectangle in its canvas's units (centre origin, y up), scale included.</summary>
    public static bool TryGetBox(GameObject obj, out UiBox box)
    {
        box = default;
        var canvas = CanvasOf(obj);
        if (canvas == null) return false;
        var ct = canvas.transform;
        var centre = ct.InverseTransformPoint(obj.transform.position);
        var s = ScaleIn(obj.transform, ct);
        var size = SizeOf(obj);
        box = new UiBox(new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)));
        return true;
    }

    static Vector2 ScaleIn(Transform t, Transform canvas)
    {
        var s = Vector3.One;
        for (var x = t; x != null && x != canvas; x = x.parent) s *= x.localScale;
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The element's rectangle in window pixels (y down).</summary>
    public bool TryGetScreenRect(GameObject obj, out Rect rect)
    {
        rect = default;
        if (!TryGetBox(obj, out var box)) return false;
        rect = effectiveMapping.ToPixels(box);
        return true;
    }

    /// <summary>Where an element takes touches, in UI units: an image's given pixel rectangle, else its laid-out box.</summary>
    bool TryGetTouchBox(GameObject obj, out UiBox box)
    {
        if (obj.GetComponent<UiImage>()?.givenRect is not { } given) return TryGetBox(obj, out box);
        var map = effectiveMapping;
        var centre = map.ToUi(new Vector2(given.x + given.width / 2, given.y + given.height / 2));
        box = new UiBox(centre, new Vector2(given.width / map.pixelsPerUnitX, given.height / map.pixelsPerUnitY));
        return true;
    }

    /// <summary>Where an element is drawn: an image's given pixel rectangle, else its laid-out one.</summary>
    bool TryGetPixels(GameObject obj, out Rect rect)
    {
        if (obj.GetComponent<UiImage>()?.givenRect is { } given) { rect = given; return true; }
        return TryGetScreenRect(obj, out rect);
    }

    /// <summary>Visible objects of a canvas in drawing order, with the tint their buttons give them.</summary>
    IEnumerable<(GameObject obj, Color tint)> Walk(UiCanvas canvas)
    {
        if (!canvas.isActiveAndEnabled) yield break;
        var stack = new Stack<(Transform t, Color tint)>();
        stack.Push((canvas.transform, Color.white));
        while (stack.Count > 0)
        {
            var (t, tint) = stack.Pop();
            var obj = t.gameObject;
            if (!obj.activeSelf || !obj.isAlive) continue;
            if (obj.GetComponent<UiButton>() is { enabled: true } b) tint *= b.tint;
            yield return (obj, tint);
            for (int i = t.childCount - 1; i >= 0; i--) stack.Push((t.GetChild(i), tint));
        }
    }

    // ---- drawing --------------------------------------------------------------------------

    /// <summary>What a canvas shows this frame, back to front, in window pixels.</summary>
    public List<UiDraw> BuildDraws(UiCanvas canvas)
    {
        var draws = new List<UiDraw>();
        var map = effectiveMapping;
        foreach (var (obj, tint) in Walk(canvas))
        {
            if (obj.GetComponent<UiImage>() is { enabled: true } img && TryGetPixels(obj, out var rect))
            {
                var sprite = obj.GetComponent<UiButton>() is { isPressed: true, pressedSprite: { } ps } ? ps : img.sprite;
                if (sprite != null && rect.width > 0 && rect.height > 0)
                    draws.Add(new UiDraw(rect, sprite, null, 0, img.color * tint, Math.Clamp(img.fillAmount, 0, 1)));
            }
            if (obj.GetComponent<UiText>() is { enabled: true } text && !string.IsNullOrEmpty(text.text))
                AddText(draws, map, text, text.color * tint);
        }
        return draws;
    }

    void AddText(List<UiDraw> draws, UiScreenMapping map, UiText text, Color color)
    {
        var obj = text.gameObject;
        var canvas = CanvasOf(obj);
        if (canvas == null) return;
        var ct = canvas.transform;
        var c3 = ct.InverseTransformPoint(obj.transform.position);
        var centre = new Vector2(c3.X, c3.Y);
        var s = ScaleIn(obj.transform, ct);
        var size = SizeOf(obj);
        var lines = text.Layout(size.X > 0 ? size.X : null);
        float lineH = text.fontSize * UiText.LineHeightFactor * text.lineSpacing;
        float blockH = lineH * lines.Count;
        int col = (int)text.alignment % 3, row = (int)text.alignment / 3;
        // line tops in local units, y up
        float top = row switch { 0 => size.Y / 2, 1 => blockH / 2, _ => -size.Y / 2 + blockH };
        float fontPixels = text.fontSize * MathF.Abs(s.Y) * map.pixelsPerUnitY;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float left = col switch { 0 => -size.X / 2, 1 => -line.width / 2, _ => size.X / 2 - line.width };
            float glyphTop = top - i * lineH - (lineH - text.fontSize) / 2;
            foreach (var run in line.runs)
            {
                var local = new Vector2(left + run.x, glyphTop);
                var p = map.ToPixels(centre + local * s);
                float w = textMeasurer.Width(run.text, text.fontSize) * MathF.Abs(s.X) * map.pixelsPerUnitX;
                draws.Add(new UiDraw(new Rect(p.X, p.Y, w, fontPixels), null, run.text, fontPixels, color));
            }
        }
    }

    // ---- hit test -------------------------------------------------------------------------

    /// <summary>The topmost visible element that takes touches at a window pixel (y down), or null.</summary>
    public GameObject? HitTest(Vector2 pixels)
    {
        var canvases = Canvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var ui = effectiveMapping.ToUi(pixels);
            var order = Walk(canvases[c]).Select(n => n.obj).ToList();
            for (int i = order.Count - 1; i >= 0; i--)
                if (TakesTouches(order[i]) && TryGetTouchBox(order[i], out var box) && box.Contains(ui)) return order[i];
        }
        return null;
    }

    /// <summary>Whether a touch at this window pixel (y down) would land on the UI.</summary>
    public bool IsOverUi(Vector2 pixels) => HitTest(pixels) != null;

    static bool TakesTouches(GameObject obj) =>
        obj.GetComponent<UiImage>() is { enabled: true, raycastTarget: true }
        || obj.GetComponent<UiText>() is { enabled: true, raycastTarget: true }
        || obj.GetComponent<UiButton>() is { enabled: true }
        || obj.GetComponent<UiSlider>() is { enabled: true };

    /// <summary>The button or slider that a touch on this element works: its own, or the nearest above it.</summary>
    static Component? HandlerOf(GameObject hit)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var o = t.gameObject;
            if (o.GetComponent<UiButton>() is { enabled: true } b) return b.interactable ? b : null;
            if (o.GetComponent<UiSlider>() is { enabled: true } s) return s.interactable ? s : null;
        }
        return null;
    }

    // ---- touches --------------------------------------------------------------------------

    /// <summary>Claims this frame's touches that belong to the UI and works its buttons and sliders.</summary>
    internal void ProcessInput(InputState input)
    {
        if (input.capturedBy != null)
        {
            // a layer above the whole UI has the input: a press under it ends without a click
            foreach (var p in pointers.Values) Release(p);
            pointers.Clear();
            return;
        }
        var touches = input.touchList;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var pixels = new Vector2(t.position.X, app.screen.height - t.position.Y);
            if (t.phase == TouchPhase.Began)
            {
                pointers.Remove(t.fingerId, out var stale);
                Release(stale);
                if (HitTest(pixels) is not { } hit) continue;
                var p = new Pointer();
                switch (HandlerOf(hit))
                {
                    case UiButton b: p.button = b; b.isPressed = true; break;
                    case UiSlider s: p.slider = s; Drag(s, pixels); break;
                }
                pointers[t.fingerId] = p;
            }
            if (!pointers.TryGetValue(t.fingerId, out var owner)) continue;
            touches[i] = t with { onUi = true };
            if (t.phase == TouchPhase.Began) continue;
            if (owner.slider != null && owner.slider.isAlive && t.phase is TouchPhase.Moved or TouchPhase.Ended) Drag(owner.slider, pixels);
            if (owner.button != null)
                owner.button.isPressed = owner.button.isAlive && t.phase is TouchPhase.Moved or TouchPhase.Stationary && IsOn(owner.button, pixels);
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                pointers.Remove(t.fingerId);
                var button = owner.button;
                Release(owner);
                if (t.phase == TouchPhase.Ended && button != null && button.isAlive && IsOn(button, pixels)) button.Click();
            }
        }
        foreach (var id in pointers.Keys.ToArray())
            if (!touches.Any(t => t.fingerId == id)) { Release(pointers[id]); pointers.Remove(id); }
    }

    bool IsOn(UiButton button, Vector2 pixels) =>
        button.isActiveAndEnabled && HitTest(pixels) is { } hit && HandlerOf(hit) == button;

    void Drag(UiSlider slider, Vector2 pixels)
    {
        if (slider.isActiveAndEnabled && TryGetBox(slider.gameObject, out var box)) slider.DragTo(box, effectiveMapping.ToUi(pixels));
    }

    static void Release(Pointer? p)
    {
        if (p?.button != null) p.button.isPressed = false;
    }
}
