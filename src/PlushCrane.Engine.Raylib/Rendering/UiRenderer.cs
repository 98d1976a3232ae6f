using System.Numerics;
using static Raylib_cs.Raylib;
using RlRect = Raylib_cs.Rectangle;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Draws the retained UI's canvases: camera-space ones right after their camera, overlays after all
/// cameras. Images are stretched textures; texts are runs rasterised at their on-screen size.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    readonly TextureCache textures;
    readonly UiTextCache? text;
    readonly GuiFont fallbackFont;

    public UiRenderer(TextureCache textures, SkiaText? skia, GuiFont fallbackFont)
    {
        this.textures = textures;
        text = skia == null ? null : new UiTextCache(skia);
        this.fallbackFont = fallbackFont;
    }

    /// <summary>The canvases drawn in the space of this camera.</summary>
    public void DrawAfterCamera(App app, Camera camera)
    {
        foreach (var c in app.ui.Canvases())
            if (c.renderMode == CanvasRenderMode.ScreenSpaceCamera && c.worldCamera == camera) Draw(app, c);
    }

    /// <summary>Overlay canvases, and camera-space ones whose camera did not draw this frame.</summary>
    public void DrawOverlays(App app, IReadOnlyCollection<Camera> drawnCameras)
    {
        foreach (var c in app.ui.Canvases())
            if (c.renderMode == CanvasRenderMode.ScreenSpaceOverlay || c.worldCamera == null || !drawnCameras.Contains(c.worldCamera))
                Draw(app, c);
        text?.EndFrame();
    }

    void Draw(App app, UiCanvas canvas)
    {
        foreach (var d in app.ui.BuildDraws(canvas))
        {
            var tint = RaylibGuiBackend.ToRl(d.color);
            if (d.texture != null)
            {
                // still being painted on a worker: it shows a frame later rather than hold this one
                if (!d.texture.ReadyToDraw()) continue;
                var tex = textures.Get(d.texture);
                DrawTexturePro(tex, new RlRect(0, 0, tex.Width * d.shownWidth, tex.Height), new RlRect(d.rect.x, d.rect.y, d.rect.width, d.rect.height), Vector2.Zero, 0, tint);
            }
            else if (d.text is { Length: > 0 } s && d.fontPixels >= 1)
            {
                if (text == null)
                {
                    DrawTextEx(fallbackFont.font, s, new Vector2(d.rect.x, d.rect.y), d.fontPixels, GuiFont.Spacing(d.fontPixels), tint);
                    continue;
                }
                var run = text.Get(s, d.fontPixels);
                // whole pixels keep the 1:1 raster sharp
                var at = new Vector2(MathF.Round(d.rect.x) - UiTextCache.Pad, MathF.Round(d.rect.y) - UiTextCache.Pad);
                DrawTexture(run, (int)at.X, (int)at.Y, tint);
            }
        }
    }

    public void Dispose() => text?.Dispose();
}
