namespace PlushCrane.Content.Prizes;

/// <summary>Seeded, tileable value noise and hashes: the soft unevenness of fur and fabric.</summary>
public sealed class FabricNoise
{
    const int Lattice = 32;
    readonly float[] grid = new float[Lattice * Lattice];
    readonly uint seed;

    public FabricNoise(uint seed)
    {
        this.seed = seed;
        for (int i = 0; i < grid.Length; i++) grid[i] = Hash01((uint)i, seed);
    }

    /// <summary>FNV-1a of a name: the same name always gives the same seed.</summary>
    public static uint Seed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) { h ^= c; h *= 16777619; }
        return h;
    }

    public static float Hash01(uint x, uint seed)
    {
        uint h = x * 0x9E3779B1u ^ seed;
        h ^= h >> 15; h *= 0x85EBCA77u; h ^= h >> 13; h *= 0xC2B2AE3Du; h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    public float Hash(int x, int y) => Hash01((uint)(x * 73856093 ^ y * 19349663), seed);

    /// <summary>Smooth noise in 0..1 with features <paramref name="cellX"/> by <paramref name="cellY"/> texels.</summary>
    public float Smooth(float x, float y, float cellX, float cellY)
    {
        float fx = x / cellX, fy = y / cellY;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float a = At(ix, iy), b = At(ix + 1, iy), c = At(ix, iy + 1), d = At(ix + 1, iy + 1);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    float At(int x, int y) => grid[(y & (Lattice - 1)) * Lattice + (x & (Lattice - 1))];

    /// <summary>Brightness factor of plush fur around 1: soft clumps, fine strands, a little grain.</summary>
    public float Fur(int x, int y) =>
        0.9f + 0.1f * Smooth(x, y, 9, 9) + 0.08f * Smooth(x, y, 2.2f, 7) + 0.04f * (Hash(x, y) - 0.5f);
}
