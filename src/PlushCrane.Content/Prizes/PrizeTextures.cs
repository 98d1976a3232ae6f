/*
 * Paints a prize texture in layers on a PrizeCanvas whose areas come from PrizeAtlas. Make turns a
 * name into a style and a noise seed, fills the areas through Fabric or Plain, then adds stitches
 * and the face; Placeholder uses a fixed style and paints no face. Both fills end in Finish, which
 * picks fur or sheen for each texel. Fill callbacks get coordinates local to the area, while Line
 * takes atlas coordinates.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// Paints the prize textures: fabric in the kind's or the variant's colours on every area, stitches
/// on plush, gloss on vinyl, then the face. The same name always gives the same pixels.
/// </summary>
public static class PrizeTextures
{
    static readonly Vector3 Thread = new(0.25f, 0.2f, 0.2f);
    static readonly Vector3 GoldThread = new(0.95f, 0.78f, 0.3f);

    /// <summary>Whether a name is a prize texture's ("bear07", "vinyl/usa03").</summary>
    public static bool IsName(string name) => PrizeKinds.TryParse(name, out _, out _, out _);

    /// <summary>The texture of a prize name ("bear07", "vinyl/usa03"), or null for a name that is none.</summary>
    public static Texture2D? Make(string name)
    {
        if (!PrizeKinds.TryParse(name, out int kind, out bool vinyl, out int variant)) return null;
        var style = PrizeStyle.For(kind, vinyl, variant);
        var look = KindArt.Of(kind).Look;
        var noise = new FabricNoise(FabricNoise.Seed(name));
        using var canvas = new PrizeCanvas();
        var headRect = PrizeAtlas.Of(PrizeRegion.Head);
        // Fabric measures distance in area-local texels, so the area's origin is taken off the
        // atlas position of the head's middle.
        var faceCentre = PrizeAtlas.Pixel(PrizeRegion.Head, 0.5f, 0.5f) - new Vector2(headRect.X, headRect.Y);
        Fabric(canvas, PrizeRegion.Head, style, noise, faceCentre);
        Fabric(canvas, PrizeRegion.Body, style, noise, null);
        Plain(canvas, PrizeRegion.Accent, style.Accent, style, noise);
        Plain(canvas, PrizeRegion.Muzzle, style.Accent, style, noise);
        Plain(canvas, PrizeRegion.Trim, style.Trim, style, noise);
        FacePainter.EyeBall(canvas);
        // Stitches must follow the fills, which would paint over them, and come before the face,
        // which has to lie on top.
        if (!style.Vinyl) Seams(canvas, style.Fancy ? GoldThread : Thread);
        FacePainter.Paint(canvas, look.Face, style, look);
        return canvas.ToTexture(name);
    }

    /// <summary>The "?" placeholder's soft grey-lilac cloth with white stitches.</summary>
    public static Texture2D Placeholder()
    {
        var noise = new FabricNoise(FabricNoise.Seed("hatena"));
        using var canvas = new PrizeCanvas();
        var style = new PrizeStyle(new Vector3(0.78f, 0.74f, 0.9f), new Vector3(0.92f, 0.9f, 0.97f), new Vector3(0.6f, 0.56f, 0.78f),
            PrizeStyle.White, FabricPattern.Dots, false, false);
        foreach (var region in PrizeAtlas.All) Fabric(canvas, region, style, noise, null);
        Seams(canvas, PrizeStyle.White);
        return canvas.ToTexture("hatena");
    }

    static void Fabric(PrizeCanvas canvas, PrizeRegion region, PrizeStyle style, FabricNoise noise, Vector2? face)
    {
        var rect = PrizeAtlas.Of(region);
        canvas.Fill(region, (x, y) =>
        {
            // Rainbow bands are 14 texels high: y = 30 gives 30 / 14 = 2.1, so palette entry 2,
            // and the modulo restarts the palette when it runs out.
            var baseColor = style.Pattern switch
            {
                FabricPattern.Rainbow => PrizeStyle.Rainbow[(int)(y / 14f) % PrizeStyle.Rainbow.Length],
                FabricPattern.Patchwork => PatchColour(style, noise, x, y),
                FabricPattern.Galaxy => Vector3.Lerp(style.Main, new Vector3(0.55f, 0.3f, 0.6f), noise.Smooth(x, y, 20, 14) * 0.6f),
                _ => style.Main,
            };
            float w = style.Pattern == FabricPattern.Rainbow
                ? FabricMotif.Weight(FabricPattern.Stars, x, y, noise) * 0.9f
                : FabricMotif.Weight(style.Pattern, x, y, noise);
            // Keeps the motif off the face: its weight is 0 within 26 texels of the centre and
            // full from 52 outwards.
            if (face is { } f)
                w *= PrizeCanvas.SmoothStep(26f, 52f, Vector2.Distance(new Vector2(x, y), f));
            // Set after the fade, so these specks also appear in the face area the motif leaves
            // clear.
            if (style.Pattern == FabricPattern.Galaxy && noise.Hash(x, y) > 0.985f) w = 1f;
            var color = Vector3.Lerp(baseColor, style.Second, w);
            return Finish(color, style, noise, x + rect.X, y + rect.Y, (float)y / rect.H);
        });
        if (style.Pattern == FabricPattern.Patchwork) PatchSeams(canvas, region);
    }

    static void Plain(PrizeCanvas canvas, PrizeRegion region, Vector3 color, PrizeStyle style, FabricNoise noise)
    {
        var rect = PrizeAtlas.Of(region);
        canvas.Fill(region, (x, y) => Finish(color, style, noise, x + rect.X, y + rect.Y, (float)y / rect.H));
    }

    /// <summary>Plush gets fur; vinyl a smooth sheen, lighter towards the top of each area.</summary>
    static Vector3 Finish(Vector3 color, PrizeStyle style, FabricNoise noise, int x, int y, float down) =>
        style.Vinyl ? color * (1.06f - 0.12f * down) : color * FabricNoise.Fur(x, y);

    /// <summary>
    /// Patch side in texels, shared by PatchColour and PatchSeams so that the stitches stay on the
    /// colour borders.
    /// </summary>
    const float Patch = 32f;

    static Vector3 PatchColour(PrizeStyle style, FabricNoise noise, int x, int y)
    {
        // Whole-number cells give all texels of a patch one hash: x = 70, y = 40 fall in cell 2,
        // 1. An h of 0.86 reaches the last case, where 0.86 * 60 is cut to 51 and wrapped to the
        // palette's length.
        float h = noise.Hash((int)(x / Patch), (int)(y / Patch) + 101);
        return h switch
        {
            < 0.3f => style.Main,
            < 0.55f => style.Second,
            < 0.8f => style.Accent,
            _ => PrizeStyle.Rainbow[(int)(h * 60) % PrizeStyle.Rainbow.Length],
        };
    }

    static void PatchSeams(PrizeCanvas canvas, PrizeRegion region)
    {
        var r = PrizeAtlas.Of(region);
        // Starts one patch in and stops before the far edge, so an area 128 wide gets lines at 32,
        // 64 and 96, none on its border.
        for (float x = Patch; x < r.W; x += Patch)
            canvas.Line(region, new Vector2(r.X + x, r.Y), new Vector2(r.X + x, r.Y + r.H), 1.2f, Thread, 3f, 0.8f);
        for (float y = Patch; y < r.H; y += Patch)
            canvas.Line(region, new Vector2(r.X, r.Y + y), new Vector2(r.X + r.W, r.Y + y), 1.2f, Thread, 3f, 0.8f);
    }

    /// <summary>Running stitches where the cloth is sewn together: the back seams and the seam over the crown of the head.</summary>
    static void Seams(PrizeCanvas canvas, Vector3 thread)
    {
        foreach (var region in new[] { PrizeRegion.Head, PrizeRegion.Body })
        {
            var r = PrizeAtlas.Of(region);
            // The left and right edges meet at the back of the model, so the seam there is drawn
            // as two lines, each 5 texels inside its edge.
            foreach (float x in new[] { r.X + 5f, r.X + r.W - 5f })
                canvas.Line(region, new Vector2(x, r.Y + 4), new Vector2(x, r.Y + r.H - 4), 1.3f, thread, 2.5f, 0.7f);
        }
        var top = PrizeAtlas.Pixel(PrizeRegion.Head, 0.5f, 0.02f);
        canvas.Line(PrizeRegion.Head, top, PrizeAtlas.Pixel(PrizeRegion.Head, 0.5f, 0.2f), 1.3f, thread, 2.5f, 0.7f);
    }
}
