namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>What the last frame's scene drawing did and how long its submission took on the CPU.</summary>
public readonly record struct RenderStats(int cameras, int draws, int triangles, int culled, int meshes, double submitMilliseconds);
