using System.Numerics;
using static Raylib_cs.Raylib;
using RlRect = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Draws the retained UI's canvases: camera-space ones right after their camera, overlays after all
/// cameras. Images are stretched textures; texts are runs rasterised at their on-screen size. A frame's draws
/// are planned first (what each shows and where), so a frame drawn again only in part draws only those in it.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    readonly TextureCache textures;
    readonly UiTextCache? text;
    readonly GuiFont fallbackFont;

    /// <summary>One draw as it will be made: an image or text run and where it goes, or text in the fallback font.</summary>
    readonly record struct Planned(UiDraw draw, RlTexture texture, Vector2 at, PixelRect rect, TextureStamp stamp, bool run);

    /// <summary>This frame's draws: one group per planned camera, then the overlays.</summary>
    readonly List<List<Planned>> groups = new();
    readonly List<Camera> plannedCameras = new();
    bool planned;
    readonly ChangeLedger<(int Group, int Index), (UiDraw Draw, TextureStamp Stamp)> ledger = new();

    public UiRenderer(TextureCache textures, SkiaText? skia, GuiFont fallbackFont)
    {
        this.textures = textures;
        text = skia == null ? null : new UiTextCache(skia);
        this.fallbackFont = fallbackFont;
    }

    /// <summary>Works out the frame's draws: camera-space canvases of the cameras given, and the overlays.</summary>
    public void Plan(App app, IReadOnlyList<Camera> cameras)
    {
        plannedCameras.Clear();
        plannedCameras.AddRange(cameras);
        while (groups.Count <= cameras.Count) groups.Add(new List<Planned>());
        foreach (var g in groups) g.Clear();
        foreach (var c in app.ui.Canvases())
        {
            int camera = c.renderMode == CanvasRenderMode.ScreenSpaceCamera && c.worldCamera != null ? plannedCameras.IndexOf(c.worldCamera) : -1;
            Resolve(app, c, groups[camera >= 0 ? camera : cameras.Count]);
        }
        planned = true;
    }

    /// <summary>Marks as dirty where the planned draws differ from the last frame's.</summary>
    public void NoteChanges(DirtyRegion dirty)
    {
        for (int g = 0; g <= plannedCameras.Count; g++)
            for (int i = 0; i < groups[g].Count; i++)
            {
                var p = groups[g][i];
                ledger.Note((g, i), (p.draw, p.stamp), p.rect, dirty);
            }
        ledger.EndFrame(dirty);
    }

    /// <summary>The canvases drawn in the space of this camera, within the clip.</summary>
    public void DrawAfterCamera(App app, Camera camera, PixelRect clip)
    {
        int g = planned ? plannedCameras.IndexOf(camera) : -1;
        if (g >= 0) { Draw(groups[g], clip); return; }
        var items = new List<Planned>();
        foreach (var c in app.ui.Canvases())
            if (c.renderMode == CanvasRenderMode.ScreenSpaceCamera && c.worldCamera == camera) Resolve(app, c, items);
        Draw(items, clip);
    }

    /// <summary>The planned overlay canvases (and camera-space ones whose camera is not drawn), within the clip.</summary>
    public void DrawPlannedOverlays(PixelRect clip) => Draw(groups[plannedCameras.Count], clip);

    /// <summary>Plans the overlays against the cameras drawn, and draws them all.</summary>
    public void DrawOverlays(App app, IReadOnlyList<Camera> drawnCameras, PixelRect screen)
    {
        Plan(app, drawnCameras);
        DrawPlannedOverlays(screen);
    }

    /// <summary>Ends the frame: text runs not drawn for a while are freed, and the next frame plans anew.</summary>
    public void EndFrame()
    {
        text?.EndFrame();
        planned = false;
    }

    void Resolve(App app, UiCanvas canvas, List<Planned> into)
    {
        foreach (var d in app.ui.BuildDraws(canvas))
        {
            if (d.texture != null)
            {
                // still being painted on a worker: it shows a frame later rather than hold this one
                if (!d.texture.ReadyToDraw()) continue;
                var tex = textures.Get(d.texture);
                var r = d.rect;
                into.Add(new Planned(d, tex, default, PixelRect.Covering(r.x, r.y, r.xMax, r.yMax).Grow(1), TextureStamp.Of(d.texture, textures), run: false));
            }
            else if (d.text is { Length: > 0 } s && d.fontPixels >= 1)
            {
                if (text == null)
                {
                    var r = d.rect;
                    int margin = (int)MathF.Ceiling(d.fontPixels);
                    into.Add(new Planned(d, default, new Vector2(r.x, r.y), PixelRect.Covering(r.x, r.y, r.xMax, r.yMax).Grow(margin), default, run: false));
                    continue;
                }
                var runTexture = text.Get(s, d.fontPixels);
                // whole pixels keep the 1:1 raster sharp
                var at = new Vector2(MathF.Round(d.rect.x) - UiTextCache.Pad, MathF.Round(d.rect.y) - UiTextCache.Pad);
                into.Add(new Planned(d, runTexture, at, new PixelRect((int)at.X, (int)at.Y, runTexture.Width, runTexture.Height).Grow(1), default, run: true));
            }
        }
    }

    void Draw(List<Planned> items, PixelRect clip)
    {
        bool scissored = false;
        foreach (var p in items)
        {
            if (!p.rect.Overlaps(clip)) continue;
            if (!scissored) { BeginScissorMode(clip.x, clip.y, clip.w, clip.h); scissored = true; }
            var d = p.draw;
            var tint = RaylibGuiBackend.ToRl(d.color);
            if (p.run) DrawTexture(p.texture, (int)p.at.X, (int)p.at.Y, tint);
            else if (d.texture != null)
                DrawTexturePro(p.texture, new RlRect(0, 0, p.texture.Width * d.shownWidth, p.texture.Height), new RlRect(d.rect.x, d.rect.y, d.rect.width, d.rect.height), Vector2.Zero, 0, tint);
            else DrawTextEx(fallbackFont.font, d.text!, p.at, d.fontPixels, GuiFont.Spacing(d.fontPixels), tint);
        }
        if (scissored) EndScissorMode();
    }

    public void Dispose() => text?.Dispose();
}
