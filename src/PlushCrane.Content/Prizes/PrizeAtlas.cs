using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>Which area of a prize texture a mesh part samples.</summary>
public enum PrizeRegion { Head, Body, Accent, Muzzle, Trim, Eye }

/// <summary>
/// The shared layout of every prize texture: the head area carries the face at its centre, the
/// others carry fabric in the main, accent and trim colours. Meshes and painters both read it, so a
/// face painted here lands on the front of the head.
/// </summary>
public static class PrizeAtlas
{
    public const int Size = 256;
    /// <summary>Texels kept free at each area's edge so mipmaps do not bleed one area into the next.</summary>
    public const float Inset = 2f;

    public readonly record struct Rect(int X, int Y, int W, int H)
    {
        public bool Contains(int x, int y) => x >= X && x < X + W && y >= Y && y < Y + H;
    }

    public static Rect Of(PrizeRegion region) => region switch
    {
        PrizeRegion.Head => new Rect(0, 0, 256, 128),
        PrizeRegion.Body => new Rect(0, 128, 160, 128),
        PrizeRegion.Accent => new Rect(160, 128, 96, 64),
        PrizeRegion.Muzzle => new Rect(160, 192, 64, 64),
        PrizeRegion.Trim => new Rect(224, 192, 32, 32),
        _ => new Rect(224, 224, 32, 32),
    };

    public static readonly PrizeRegion[] All = Enum.GetValues<PrizeRegion>();

    /// <summary>Texel position of a point of an area (s across, t down from the top, both 0..1).</summary>
    public static Vector2 Pixel(PrizeRegion region, float s, float t)
    {
        var r = Of(region);
        return new Vector2(r.X + Inset + s * (r.W - 2 * Inset), r.Y + Inset + t * (r.H - 2 * Inset));
    }

    /// <summary>Texture coordinate of a point (s across, t down from the top, both 0..1) of an area; v runs up from the bottom row.</summary>
    public static Vector2 Uv(PrizeRegion region, float s, float t)
    {
        var p = Pixel(region, s, t);
        return new Vector2(p.X / Size, 1f - p.Y / Size);
    }
}
