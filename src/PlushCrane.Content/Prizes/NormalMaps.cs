using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Prizes;

/// <summary>Height of a relief in 0..1 at a texel of a normal map.</summary>
public delegate float Relief(int x, int y, FabricNoise noise);

/// <summary>
/// The vinyl normal maps, one per kind: the faint relief its look names (scales for the snake and the
/// alligator, wrinkles for the elephant, feathers for the duck ...) so the gloss breaks up a little.
/// </summary>
public static class NormalMaps
{
    const int Size = PrizeAtlas.Size;
    const float Strength = 0.6f;

    /// <summary>Whether a name is a normal map's: "normal_00" to the last kind's.</summary>
    public static bool IsName(string name) => Kind(name) >= 0;

    static int Kind(string name) =>
        name.StartsWith("normal_", StringComparison.Ordinal) && name.Length == 9
        && int.TryParse(name.AsSpan(7), out int kind) && kind >= 0 && kind < PrizeKinds.Count ? kind : -1;

    /// <summary>"normal_00" to the last kind's; null for other names.</summary>
    public static Texture2D? Make(string name)
    {
        int kind = Kind(name);
        if (kind < 0) return null;
        var relief = KindArt.Of(kind).Relief;
        var noise = new FabricNoise(FabricNoise.Seed(name));
        var height = new float[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) height[y * Size + x] = relief(x, y, noise);
        var bytes = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = height[y * Size + (x + 1) % Size] - height[y * Size + (x + Size - 1) % Size];
                float dy = height[(y + 1) % Size * Size + x] - height[(y + Size - 1) % Size * Size + x];
                // v runs down the rows, so the bitangent follows the rows.
                var n = Vector3.Normalize(new Vector3(-dx * Strength, -dy * Strength, 1f));
                int i = (y * Size + x) * 4;
                bytes[i] = (byte)(n.X * 127.5f + 127.5f);
                bytes[i + 1] = (byte)(n.Y * 127.5f + 127.5f);
                bytes[i + 2] = (byte)(n.Z * 127.5f + 127.5f);
                bytes[i + 3] = 255;
            }
        return new Texture2D(Size, Size, bytes, name) { wrapMode = TextureWrap.Clamp };
    }

    // The reliefs a kind's look can choose, each a height in 0..1.

    /// <summary>Rounded scales <paramref name="cell"/> texels wide, as on the snake and the alligator.</summary>
    public static Relief Scales(float cell) => (x, y, _) => Scales(x, y, cell);

    /// <summary>Overlapping feathers: scales in wavy rows.</summary>
    public static readonly Relief Feathers = (x, y, _) => Scales(x, y + 4f * MathF.Sin(x * 0.3f), 14);

    /// <summary>Wrinkles across the skin.</summary>
    public static readonly Relief Wrinkles = (x, y, noise) => 0.5f + 0.5f * MathF.Sin(y * 0.45f + 3f * noise.Smooth(x, y, 24, 24));

    /// <summary>Short hair combed down.</summary>
    public static readonly Relief Hair = (x, y, noise) => noise.Smooth(x, y, 1.5f, 9);

    /// <summary>Locks of a mane, on the slant.</summary>
    public static readonly Relief Mane = (x, y, _) => 0.5f + 0.5f * MathF.Sin((x + y) * 0.35f);

    /// <summary>Broad soft patches.</summary>
    public static readonly Relief Patches = (x, y, noise) => noise.Smooth(x, y, 16, 16);

    /// <summary>Ripples of water along the body.</summary>
    public static readonly Relief Ripples = (x, y, noise) => 0.5f + 0.5f * MathF.Sin(x * 0.2f + 2f * noise.Smooth(x, y, 32, 32));

    /// <summary>Smooth skin with a faint unevenness.</summary>
    public static readonly Relief Skin = (x, y, noise) => noise.Smooth(x, y, 12, 12) * 0.7f;

    /// <summary>Fine felt, the plain relief.</summary>
    public static readonly Relief Felt = (x, y, noise) => noise.Smooth(x, y, 4, 4) * 0.6f;

    /// <summary>Rounded bumps in staggered rows.</summary>
    static float Scales(float x, float y, float cell)
    {
        float row = MathF.Floor(y / cell);
        float u = (x / cell + 0.5f * (row % 2)) % 1f - 0.5f, v = y / cell - row - 0.5f;
        return MathF.Max(0f, 1f - 2.2f * MathF.Sqrt(u * u + v * v));
    }
}
