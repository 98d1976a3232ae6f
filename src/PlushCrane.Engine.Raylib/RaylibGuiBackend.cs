using System.Numerics;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace PlushCrane.Engine.Raylib;

/// <summary>Draws the immediate GUI's textures straight onto the window.</summary>
internal sealed class RaylibGuiBackend : IGuiBackend
{
    readonly TextureCache textures;

    public RaylibGuiBackend(TextureCache textures) => this.textures = textures;

    public void DrawTexture(Rect r, Texture2D texture, Color tint, Rect? clip)
    {
        var tex = textures.Get(texture);
        if (clip is { } c) BeginScissorMode((int)c.x, (int)c.y, (int)c.width, (int)c.height);
        DrawTexturePro(tex, new RlRect(0, 0, tex.Width, tex.Height), new RlRect(r.x, r.y, r.width, r.height), Vector2.Zero, 0, ToRl(tint));
        if (clip != null) EndScissorMode();
    }

    /// <summary>raylib's built-in font: Latin only, until a font with the game's other scripts is loaded.</summary>
    public void DrawText(Rect r, string text, float fontSize, Color color, Rect? clip)
    {
        var font = GetFontDefault();
        float spacing = MathF.Max(1f, fontSize / 10f);
        var size = MeasureTextEx(font, text, fontSize, spacing);
        var at = new Vector2(MathF.Round(r.x + (r.width - size.X) / 2), MathF.Round(r.y + (r.height - size.Y) / 2));
        if (clip is { } c) BeginScissorMode((int)c.x, (int)c.y, (int)c.width, (int)c.height);
        DrawTextEx(font, text, at, fontSize, spacing, ToRl(color));
        if (clip != null) EndScissorMode();
    }

    internal static RlColor ToRl(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255), 0, 255), (byte)Math.Clamp((int)(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255), 0, 255), (byte)Math.Clamp((int)(c.a * 255), 0, 255));
}
