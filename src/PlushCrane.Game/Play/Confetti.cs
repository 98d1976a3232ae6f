using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// A burst of paper flakes thrown up out of the chute, falling back with a flutter. All flakes are one mesh
/// rebuilt each frame, so the burst costs a single draw.
/// </summary>
public sealed class Confetti
{
    /// <summary>Flakes of a burst; each is a two-sided quad.</summary>
    public const int Count = 90;
    const float Gravity = 60, Drag = 1.2f, FlakeLength = 2.4f, FlakeWidth = 1.4f;

    static readonly Color[] Colours =
    {
        new(1f, 0.82f, 0.27f), new(0.95f, 0.35f, 0.62f), new(0.3f, 0.45f, 0.95f),
        new(0.3f, 0.85f, 0.45f), new(1f, 1f, 1f), new(1f, 0.55f, 0.22f),
    };

    readonly Vector3[] position = new Vector3[Count], velocity = new Vector3[Count], axis = new Vector3[Count];
    readonly float[] angle = new float[Count], spin = new float[Count];
    readonly Color[] colour = new Color[Count];

    public Mesh mesh { get; } = new() { name = "confetti" };

    public Confetti()
    {
        var t = new int[Count * 12];
        for (int b = 0; b < Count * 4; b += 4)
            // both windings, so a flake shows from either side as it tumbles
            new[] { b, b + 1, b + 2, b, b + 2, b + 3, b, b + 2, b + 1, b, b + 3, b + 2 }.CopyTo(t, b * 3);
        mesh.triangles = t;
        mesh.uv = new Vector2[Count * 4];
    }

    /// <summary>Throws every flake up from <paramref name="origin"/>, fanned out over the chute's opening.</summary>
    public void Burst(Vector3 origin, RandomSource random)
    {
        for (int i = 0; i < Count; i++)
        {
            position[i] = origin + new Vector3(random.Range(-6f, 6f), random.Range(0f, 2f), random.Range(-6f, 6f));
            float a = random.Range(0f, MathF.Tau), out_ = random.Range(6f, 26f);
            velocity[i] = new Vector3(MathF.Cos(a) * out_, random.Range(60f, 95f), MathF.Sin(a) * out_);
            axis[i] = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(0.2f, 1f)));
            angle[i] = random.Range(0f, MathF.Tau);
            spin[i] = random.Range(6f, 16f);
            colour[i] = Colours[i % Colours.Length];
        }
        Build();
    }

    /// <summary>Moves the flakes on by <paramref name="dt"/> seconds and rebuilds the mesh.</summary>
    public void Step(float dt)
    {
        float keep = MathF.Exp(-Drag * dt);
        for (int i = 0; i < Count; i++)
        {
            velocity[i] = velocity[i] * keep - new Vector3(0, Gravity * dt, 0);
            position[i] += velocity[i] * dt;
            angle[i] += spin[i] * dt;
        }
        Build();
    }

    /// <summary>The highest flake, for telling that the burst rose and fell.</summary>
    public float Top => position.Max(p => p.Y);

    void Build()
    {
        var v = new Vector3[Count * 4];
        var n = new Vector3[Count * 4];
        var c = new Color[Count * 4];
        for (int i = 0; i < Count; i++)
        {
            var q = Quaternion.CreateFromAxisAngle(axis[i], angle[i]);
            var along = Vector3.Transform(new Vector3(FlakeLength / 2, 0, 0), q);
            var across = Vector3.Transform(new Vector3(0, FlakeWidth / 2, 0), q);
            var normal = Vector3.Transform(Vector3.UnitZ, q);
            int b = i * 4;
            v[b] = position[i] - along - across;
            v[b + 1] = position[i] + along - across;
            v[b + 2] = position[i] + along + across;
            v[b + 3] = position[i] - along + across;
            for (int k = 0; k < 4; k++)
            {
                n[b + k] = normal;
                c[b + k] = colour[i];
            }
        }
        mesh.vertices = v;
        mesh.normals = n;
        mesh.colors = c;
    }
}
