using System.Numerics;
using PlushCrane.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Draws the immediate GUI's textures and texts onto the window: at once, or recorded during the GUI pass and drawn
/// after the picture under it (<see cref="Replay"/>), so a picture kept between frames can draw it again in part.
/// </summary>
internal sealed class RaylibGuiBackend : IGuiBackend
{
    readonly TextureCache textures;
    readonly GuiFont font;

    /// <summary>One recorded draw: a texture or a text, where it may reach on the window and what decides its pixels.</summary>
    internal readonly record struct Command(Rect rect, TextureStamp texture, Color color, Rect? clip, string? text, float fontSize, PixelRect reach);

    readonly List<(Command Command, RlTexture Texture)> recorded = new();
    readonly ChangeLedger<int, Command> ledger = new();
    bool recording;

    public RaylibGuiBackend(TextureCache textures, GuiFont font)
    {
        this.textures = textures;
        this.font = font;
    }

    /// <summary>From now until <see cref="StopRecording"/> draws are kept for <see cref="Replay"/> instead of made.</summary>
    public void StartRecording()
    {
        recorded.Clear();
        recording = true;
    }

    public void StopRecording() => recording = false;

    /// <summary>Marks as dirty where the recorded draws differ from the last recorded pass's.</summary>
    public void NoteChanges(DirtyRegion dirty)
    {
        for (int i = 0; i < recorded.Count; i++) ledger.Note(i, recorded[i].Command, recorded[i].Command.reach, dirty);
        ledger.EndFrame(dirty);
    }

    /// <summary>The recorded draws that reach into <paramref name="part"/>, cut to it.</summary>
    public void Replay(PixelRect part)
    {
        foreach (var (c, tex) in recorded)
            if (c.reach.Overlaps(part)) Draw(c, tex, part);
    }

    public void DrawTexture(Rect r, Texture2D texture, Color tint, Rect? clip)
    {
        // still being painted on a worker: it shows a frame later rather than hold this one
        if (!texture.ReadyToDraw()) return;
        var tex = textures.Get(texture);
        Make(new Command(r, TextureStamp.Of(texture, textures), tint, clip, null, 0, Reach(r, 0, clip)), tex);
    }

    public void Prepare(Texture2D texture)
    {
        if (texture.ReadyToDraw()) textures.Get(texture);
    }

    // text is centred on the rectangle and may reach past it
    public void DrawText(Rect r, string text, float fontSize, Color color, Rect? clip) =>
        Make(new Command(r, default, color, clip, text, fontSize, Reach(r, fontSize, clip)), default);

    void Make(Command c, RlTexture tex)
    {
        if (recording) recorded.Add((c, tex));
        else Draw(c, tex, null);
    }

    void Draw(Command c, RlTexture tex, PixelRect? part)
    {
        var cut = c.clip is { } g ? Whole(g) : part;
        if (cut is { } k && part is { } p) cut = k.Intersect(p);
        if (cut is { isEmpty: true }) return;
        if (cut is { } s) BeginScissorMode(s.x, s.y, s.w, s.h);
        var r = c.rect;
        if (c.text != null) font.DrawCentred(r, c.text, c.fontSize, ToRl(c.color));
        else DrawTexturePro(tex, new RlRect(0, 0, tex.Width, tex.Height), new RlRect(r.x, r.y, r.width, r.height), Vector2.Zero, 0, ToRl(c.color));
        if (cut != null) EndScissorMode();
    }

    static PixelRect Reach(Rect r, float margin, Rect? clip)
    {
        var at = PixelRect.Covering(r.x, r.y, r.xMax, r.yMax).Grow((int)MathF.Ceiling(margin) + 1);
        return clip is { } c ? at.Intersect(Whole(c)) : at;
    }

    // whole pixels that a group's rectangle touches, so a group's edge does not cut its own border
    static PixelRect Whole(Rect c) => PixelRect.Covering(c.x, c.y, c.xMax, c.yMax);

    internal static RlColor ToRl(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255), 0, 255), (byte)Math.Clamp((int)(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255), 0, 255), (byte)Math.Clamp((int)(c.a * 255), 0, 255));
}
