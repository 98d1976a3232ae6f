using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// The lights the programs take: one directional key light (the brightest) and the point lights, each
/// colour already scaled by its intensity, strongest first. A draw gets at most <see cref="MaxPoints"/> of
/// them: those whose range reaches its bounding sphere.
/// </summary>
internal readonly record struct LightSetup(Vector3 keyDirection, Vector3 keyColor, Vector4[] pointPositions, Vector3[] pointColors)
{
    public const int MaxPoints = 4;
    /// <summary>Point lights considered per frame; a mask of this many bits says which reach a draw.</summary>
    public const int MaxSceneLights = 16;

    public int pointCount => pointPositions.Length;

    public static LightSetup From(IEnumerable<Light> lights)
    {
        Light? key = null;
        var points = new List<Light>();
        foreach (var l in lights)
        {
            if (l.type == LightType.Directional) { if (key == null || Strength(l) > Strength(key)) key = l; }
            else if (l.range > 0) points.Add(l);
        }
        var chosen = points.OrderByDescending(Strength).Take(MaxSceneLights).ToArray();
        var pos = new Vector4[chosen.Length];
        var col = new Vector3[chosen.Length];
        for (int i = 0; i < chosen.Length; i++)
        {
            pos[i] = new Vector4(chosen[i].transform.position, chosen[i].range);
            col[i] = Scaled(chosen[i]);
        }
        return new LightSetup(
            key != null ? Vector3.Normalize(key.transform.forward) : new Vector3(0, -1, 0),
            key != null ? Scaled(key) : Vector3.Zero,
            pos, col);
    }

    /// <summary>Which point lights reach a sphere, as bits in strength order, at most <see cref="MaxPoints"/> of them.</summary>
    public int Reaching(Vector3 centre, float radius)
    {
        int mask = 0, count = 0;
        for (int i = 0; i < pointPositions.Length && count < MaxPoints; i++)
        {
            var p = pointPositions[i];
            float reach = p.W + radius;
            if (Vector3.DistanceSquared(new Vector3(p.X, p.Y, p.Z), centre) >= reach * reach) continue;
            mask |= 1 << i;
            count++;
        }
        return mask;
    }

    static float Strength(Light l) => l.intensity * (l.color.r + l.color.g + l.color.b);
    static Vector3 Scaled(Light l) => new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
}
