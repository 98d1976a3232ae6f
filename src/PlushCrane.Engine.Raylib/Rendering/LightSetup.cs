using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The lights the programs take: one directional key light (the brightest) and up to
/// <see cref="MaxPoints"/> point lights, each colour already scaled by its intensity.
/// </summary>
internal readonly record struct LightSetup(Vector3 KeyDirection, Vector3 KeyColor, Vector4[] PointPositions, Vector3[] PointColors, int PointCount)
{
    public const int MaxPoints = 4;

    public static LightSetup From(IEnumerable<Light> lights)
    {
        Light? key = null;
        var points = new List<Light>();
        foreach (var l in lights)
        {
            if (l.type == LightType.Directional) { if (key == null || Strength(l) > Strength(key)) key = l; }
            else if (l.range > 0) points.Add(l);
        }
        var chosen = points.OrderByDescending(Strength).Take(MaxPoints).ToArray();
        var pos = new Vector4[MaxPoints];
        var col = new Vector3[MaxPoints];
        for (int i = 0; i < chosen.Length; i++)
        {
            var p = chosen[i].transform.position;
            pos[i] = new Vector4(p, chosen[i].range);
            col[i] = Scaled(chosen[i]);
        }
        return new LightSetup(
            key != null ? Vector3.Normalize(key.transform.forward) : new Vector3(0, -1, 0),
            key != null ? Scaled(key) : Vector3.Zero,
            pos, col, chosen.Length);
    }

    static float Strength(Light l) => l.intensity * (l.color.r + l.color.g + l.color.b);
    static Vector3 Scaled(Light l) => new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
}
