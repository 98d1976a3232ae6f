using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// Places marks on an area that wraps a sphere (s = longitude with the front in the middle,
/// t = latitude from the top), by degrees from the front, so they come out round on the model.
/// </summary>
public readonly record struct SphereSpot(PrizeRegion Region)
{
    public Vector2 At(float azimuth, float elevation) =>
        PrizeAtlas.Pixel(Region, 0.5f + azimuth / 360f, 0.5f - elevation / 180f);

    /// <summary>Texel radii of a mark <paramref name="width"/> by <paramref name="height"/> degrees at an elevation.</summary>
    public Vector2 Radii(float elevation, float width, float height)
    {
        var r = PrizeAtlas.Of(Region);
        float perDegX = (r.W - 2 * PrizeAtlas.Inset) / 360f, perDegY = (r.H - 2 * PrizeAtlas.Inset) / 180f;
        float widen = 1f / MathF.Max(MathF.Cos(elevation * MathF.PI / 180f), 0.3f);
        return new Vector2(width * perDegX * widen, height * perDegY);
    }

    /// <summary>Texels per degree across, at the middle.</summary>
    public float PerDegree => (PrizeAtlas.Of(Region).W - 2 * PrizeAtlas.Inset) / 360f;
}
