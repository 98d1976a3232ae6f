namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>The surface programs the renderer has; materials pick one by shader name.</summary>
/// <remarks>
/// In drawing order: the small per-pixel lit things first, so the cheap big scenery behind them fails the depth test
/// (unless the rasteriser starts early, see <see cref="DrawList"/>).
/// </remarks>
internal enum ShaderKind { Lit, Vinyl, VertexLit, Unlit, Glass }

internal static class ShaderKinds
{
    /// <summary>Unknown names draw as "Lit", so a typo shows a lit surface rather than nothing.</summary>
    public static ShaderKind Of(Material m) => m.shader switch
    {
        "Vinyl" => ShaderKind.Vinyl,
        "Unlit" => ShaderKind.Unlit,
        "Glass" => ShaderKind.Glass,
        "VertexLit" => ShaderKind.VertexLit,
        _ => ShaderKind.Lit,
    };

    public static bool IsTransparent(Material m) => m.renderQueueTransparent || Of(m) == ShaderKind.Glass;
}
