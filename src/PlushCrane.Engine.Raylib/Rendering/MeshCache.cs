/*
 * Keeps one GPU copy per mesh and decides on each Get whether that copy can be reused, needs only
 * its colours rewritten, or must be replaced. The decision compares the mesh's current arrays by
 * reference with those the copy was built from, so values written into the same array go unnoticed
 * until the mesh gets a different one. Entries sit in a weak table for lookup and in a list that
 * Collect and Dispose walk to unload copies. Uploading and unloading go through raylib, so they
 * need the thread that holds the OpenGL context.
 */
using System.Runtime.CompilerServices;
using static Raylib_cs.Raylib;
using EngineMesh = PlushCrane.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of the engine's meshes: uploaded when first drawn, again when the mesh is given new
/// arrays, and freed once nothing holds the mesh any more.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// Indices are stored as ushort, so the highest is 65535 and a mesh can hold 65536 vertices.
    /// </summary>
    const int MaxVertices = ushort.MaxValue + 1;

    sealed class Entry
    {
        public RlMesh gpu;
        /// <summary>
        /// A mesh that failed validation stays unusable until one of its arrays is replaced, so its
        /// warning is logged once rather than on every draw.
        /// </summary>
        public bool uploaded, unusable, freed;
        /// <summary>
        /// Starts empty, which Matches rejects by length, so a new entry goes through validation
        /// and upload.
        /// </summary>
        public object?[] sources = Array.Empty<object?>();
    }

    /// <summary>
    /// The table does not keep a mesh alive; the list below holds the entry strongly, so its GPU
    /// handles can still be released after the mesh is collected.
    /// </summary>
    readonly ConditionalWeakTable<EngineMesh, Entry> entries = new();
    readonly List<(WeakReference<EngineMesh> Owner, Entry Gpu)> all = new();
    readonly ILog log;

    public MeshCache(ILog log) => this.log = log;

    public int count => all.Count;

    /// <summary>Whether the mesh is on the GPU as it is now, so drawing it uploads nothing.</summary>
    public bool IsCurrent(EngineMesh mesh) => entries.TryGetValue(mesh, out var e) && Matches(e, mesh, coloursToo: true);

    static bool Matches(Entry e, EngineMesh mesh, bool coloursToo)
    {
        if (e.sources.Length != 6) return false;
        var s = e.sources;
        return ReferenceEquals(s[0], mesh.vertices) && ReferenceEquals(s[1], mesh.triangles) && ReferenceEquals(s[2], mesh.normals)
            && ReferenceEquals(s[3], mesh.uv) && ReferenceEquals(s[4], mesh.tangents) && (!coloursToo || ReferenceEquals(s[5], mesh.colors));
    }

    /// <summary>The uploaded mesh, or null for one that cannot be drawn (too many vertices, bad indices).</summary>
    public RlMesh? Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            entries.Add(mesh, e);
            all.Add((new WeakReference<EngineMesh>(mesh), e));
        }
        if (Matches(e, mesh, coloursToo: true)) return e.unusable ? null : e.gpu;
        // Must be worked out before sources is overwritten, or the new arrays would be compared
        // with themselves.
        bool onlyColours = OnlyColoursChanged(e, mesh);
        e.sources = [mesh.vertices, mesh.triangles, mesh.normals, mesh.uv, mesh.tangents, mesh.colors];
        if (onlyColours) WriteColours(e.gpu, mesh);
        else
        {
            Release(e);
            e.unusable = !Valid(mesh);
            if (!e.unusable) { e.gpu = Upload(mesh); e.uploaded = true; }
        }
        return e.unusable ? null : e.gpu;
    }

    // Lamps change only their vertex colours, several times a second: those go into the buffer already on the
    // GPU instead of a whole new mesh (and two log lines) each time.
    static bool OnlyColoursChanged(Entry e, EngineMesh mesh) =>
        e.uploaded && !e.unusable && e.gpu.Colors != null && Matches(e, mesh, coloursToo: false) && mesh.colors.Length == e.gpu.VertexCount;

    static void WriteColours(RlMesh gpu, EngineMesh m)
    {
        FillColours(gpu, m);
        // The size is in bytes, four per colour; it fits the buffer because OnlyColoursChanged
        // requires one colour per vertex.
        UpdateMeshBuffer(gpu, ColourBuffer, gpu.Colors, m.colors.Length * 4, 0);
    }

    /// <summary>
    /// The struct is passed by value, but its pointer leads to the same colour memory, so the
    /// writes reach the caller's mesh.
    /// </summary>
    static void FillColours(RlMesh gpu, EngineMesh m)
    {
        var col = gpu.ColorsAs<byte>();
        for (int i = 0; i < m.colors.Length; i++)
        {
            var c = m.colors[i];
            col[i * 4] = ToByte(c.r); col[i * 4 + 1] = ToByte(c.g); col[i * 4 + 2] = ToByte(c.b); col[i * 4 + 3] = ToByte(c.a);
        }
    }

    // raylib's buffer order: positions, texture coordinates, normals, colours, ...
    const int ColourBuffer = 3;

    bool Valid(EngineMesh m)
    {
        // The cast to uint catches negative indices with the same comparison: -1 becomes
        // 4294967295.
        string? problem = m.vertices.Length > MaxVertices ? $"{m.vertices.Length} vertices (at most {MaxVertices})"
            : m.triangles.Length % 3 != 0 ? "a triangle list whose length is not a multiple of 3"
            : m.triangles.Any(i => (uint)i >= (uint)m.vertices.Length) ? "a triangle index out of range"
            : null;
        if (problem != null) log.Warn($"render: mesh '{m.name}' has {problem}; it is not drawn");
        return problem == null;
    }

    static RlMesh Upload(EngineMesh m)
    {
        var v = m.vertices;
        var normals = m.normals.Length == v.Length ? m.normals : MeshGeometry.Normals(v, m.triangles);
        // Uses the normals chosen just above, given or computed, so that step comes first.
        var tangents = m.tangents.Length == v.Length ? m.tangents : MeshGeometry.Tangents(v, normals, m.uv, m.triangles);
        var gpu = new RlMesh { VertexCount = v.Length, TriangleCount = m.triangles.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocTangents();
        gpu.AllocIndices();
        var pos = gpu.VerticesAs<float>();
        var nrm = gpu.NormalsAs<float>();
        var uv = gpu.TexCoordsAs<float>();
        var tan = gpu.TangentsAs<float>();
        bool hasUv = m.uv.Length == v.Length;
        for (int i = 0; i < v.Length; i++)
        {
            pos[i * 3] = v[i].X; pos[i * 3 + 1] = v[i].Y; pos[i * 3 + 2] = v[i].Z;
            nrm[i * 3] = normals[i].X; nrm[i * 3 + 1] = normals[i].Y; nrm[i * 3 + 2] = normals[i].Z;
            uv[i * 2] = hasUv ? m.uv[i].X : 0; uv[i * 2 + 1] = hasUv ? m.uv[i].Y : 0;
            tan[i * 4] = tangents[i].X; tan[i * 4 + 1] = tangents[i].Y; tan[i * 4 + 2] = tangents[i].Z; tan[i * 4 + 3] = tangents[i].W;
        }
        var idx = gpu.IndicesAs<ushort>();
        for (int i = 0; i < m.triangles.Length; i++) idx[i] = (ushort)m.triangles[i];
        // Without a colour for each vertex Colors stays null, so colours added later cause a full
        // upload.
        if (m.colors.Length == v.Length)
        {
            gpu.AllocColors();
            FillColours(gpu, m);
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Out-of-range channels are clamped: 1.2 gives 306, stored as 255.
    /// </summary>
    static byte ToByte(float x) => (byte)Math.Clamp((int)MathF.Round(x * 255f), 0, 255);

    static void Release(Entry e)
    {
        if (e.uploaded && !e.freed) UnloadMesh(e.gpu);
        e.uploaded = false;
    }

    /// <summary>Frees the GPU copies of meshes the game no longer holds.</summary>
    public void Collect()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var (owner, gpu) = all[i];
            if (owner.TryGetTarget(out _)) continue;
            Release(gpu);
            gpu.freed = true;
            all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in all) { Release(gpu); gpu.freed = true; }
        all.Clear();
    }
}
