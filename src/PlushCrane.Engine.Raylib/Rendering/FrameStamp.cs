using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>A camera as its picture depends on it: where, how it looks, how it clears, what it shows behind.</summary>
internal readonly record struct CameraStamp(Camera camera, PixelRect viewport, Matrix4x4 view, Matrix4x4 projection, bool clearColor,
    Color background, bool wholeWindow, TextureStamp backdrop, Rect backdropRect, Color backdropColor);

/// <summary>
/// What every draw of a frame depends on: the window, the cameras, the lights. A frame whose stamp differs from the
/// frame before's is drawn whole.
/// </summary>
internal sealed record FrameStamp(int width, int height, Color background, Color ambient, Vector3 keyDirection, Vector3 keyColor,
    Vector4[] pointPositions, Vector3[] pointColors, CameraStamp[] cameras)
{
    public static FrameStamp Of(App app, IEnumerable<CameraPlan> plans, LightSetup lights, TextureCache textures) => new(
        app.screen.width, app.screen.height, app.renderSettings.backgroundColor, app.renderSettings.ambientLight,
        lights.keyDirection, lights.keyColor, lights.pointPositions, lights.pointColors,
        plans.Select(p =>
        {
            var c = p.camera;
            var backdrop = c.backdrop is { isActiveAndEnabled: true, sprite: { } picture } image ? image : null;
            return new CameraStamp(c, p.rect, p.view, p.projection, c.clearColor, c.backgroundColor, p.wholeWindow,
                TextureStamp.Of(backdrop?.sprite, textures), backdrop?.screenRect ?? default, backdrop?.color ?? default);
        }).ToArray());

    public bool Same(FrameStamp? o) => o != null && width == o.width && height == o.height && background == o.background && ambient == o.ambient
        && keyDirection == o.keyDirection && keyColor == o.keyColor && pointPositions.AsSpan().SequenceEqual(o.pointPositions)
        && pointColors.AsSpan().SequenceEqual(o.pointColors) && cameras.AsSpan().SequenceEqual(o.cameras);
}

/// <summary>What decides a draw's pixels besides the frame's cameras and lights.</summary>
internal readonly record struct DrawStamp(Mesh mesh, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[] colors, int[] triangles,
    Material material, Color color, ShaderKind shader, bool transparent, TextureStamp main, TextureStamp normalMap, float gloss, float metal,
    Matrix4x4 world, bool drawable, int lights)
{
    public static DrawStamp Of(DrawItem item, bool drawable, LightSetup lights, TextureCache textures)
    {
        var m = item.material;
        var mesh = item.mesh;
        return new DrawStamp(mesh, mesh.vertices, mesh.normals, mesh.uv, mesh.colors, mesh.triangles, m, m.color, item.shader, ShaderKinds.IsTransparent(m),
            TextureStamp.Of(m.mainTexture, textures), item.shader == ShaderKind.Vinyl ? TextureStamp.Of(m.GetTexture("_BumpMap"), textures) : default,
            m.GetFloat("_Glossiness", 0.5f), m.GetFloat("_Metallic", 0f), item.world, drawable, lights.Reaching(item.centre, item.radius));
    }
}
