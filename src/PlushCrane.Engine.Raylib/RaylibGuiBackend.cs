using System.Numerics;
using PlushCrane.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace PlushCrane.Engine.Raylib;

/// <summary>Draws the immediate GUI's textures and texts straight onto the window.</summary>
internal sealed class RaylibGuiBackend : IGuiBackend
{
    readonly TextureCache textures;
    readonly GuiFont font;

    public RaylibGuiBackend(TextureCache textures, GuiFont font)
    {
        this.textures = textures;
        this.font = font;
    }

    /// <summary>Where the GUI drew since the list was last cleared, so the host knows what it drew over the picture.</summary>
    public List<PixelRect> drawnOver { get; } = new();

    public void DrawTexture(Rect r, Texture2D texture, Color tint, Rect? clip)
    {
        // still being painted on a worker: it shows a frame later rather than hold this one
        if (!texture.ReadyToDraw()) return;
        NoteDrawn(r, 0, clip);
        var tex = textures.Get(texture);
        if (clip is { } c) Scissor(c);
        DrawTexturePro(tex, new RlRect(0, 0, tex.Width, tex.Height), new RlRect(r.x, r.y, r.width, r.height), Vector2.Zero, 0, ToRl(tint));
        if (clip != null) EndScissorMode();
    }

    public void Prepare(Texture2D texture)
    {
        if (texture.ReadyToDraw()) textures.Get(texture);
    }

    public void DrawText(Rect r, string text, float fontSize, Color color, Rect? clip)
    {
        // text is centred on the rectangle and may reach past it
        NoteDrawn(r, fontSize, clip);
        if (clip is { } c) Scissor(c);
        font.DrawCentred(r, text, fontSize, ToRl(color));
        if (clip != null) EndScissorMode();
    }

    void NoteDrawn(Rect r, float margin, Rect? clip)
    {
        var at = PixelRect.Covering(r.x, r.y, r.xMax, r.yMax).Grow((int)MathF.Ceiling(margin) + 1);
        if (clip is { } c) at = at.Intersect(PixelRect.Covering(c.x, c.y, c.xMax, c.yMax));
        if (!at.isEmpty) drawnOver.Add(at);
    }

    // whole pixels that a group's rectangle touches, so a group's edge does not cut its own border
    static void Scissor(Rect c)
    {
        int x0 = (int)MathF.Floor(c.x), y0 = (int)MathF.Floor(c.y);
        BeginScissorMode(x0, y0, (int)MathF.Ceiling(c.xMax) - x0, (int)MathF.Ceiling(c.yMax) - y0);
    }

    internal static RlColor ToRl(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255), 0, 255), (byte)Math.Clamp((int)(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255), 0, 255), (byte)Math.Clamp((int)(c.a * 255), 0, 255));
}
