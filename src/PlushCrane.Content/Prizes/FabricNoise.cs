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
        for (int i = 0; i < jitter.Length; i++) jitter[i] = Hash01((uint)i + 7919u, seed);
    }

    readonly float[] jitter = new float[2 * Lattice * Lattice];

    /// <summary>A point in 0..1 x 0..1 for each lattice cell, the same every time it is asked for.</summary>
    public (float X, float Y) CellPoint(int x, int y)
    {
        int i = ((y & (Lattice - 1)) * Lattice + (x & (Lattice - 1))) * 2;
        return (jitter[i], jitter[i + 1]);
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
    public static float Fur(int x, int y) => FurTable.Value[(y & (FurSize - 1)) * FurSize + (x & (FurSize - 1))];

    const int FurSize = PrizeAtlas.Size;

    // The fur is the same cloth under every texture, so it is worked out once.
    static readonly Lazy<float[]> FurTable = new(() =>
    {
        var n = new FabricNoise(0x5EED_F00Du);
        var table = new float[FurSize * FurSize];
        for (int y = 0; y < FurSize; y++)
            for (int x = 0; x < FurSize; x++)
                table[y * FurSize + x] = 0.9f + 0.1f * n.Smooth(x, y, 9, 9) + 0.08f * n.Smooth(x, y, 2.2f, 7) + 0.04f * (n.Hash(x, y) - 0.5f);
        return table;
    });
}
