using System.Numerics;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Camera matrices from the engine's left-handed frame (+Z forward) to OpenGL clip space, in
/// System.Numerics row-vector layout (raylib wants them transposed). The view matrix flips Z, so
/// the picture matches the engine's conventions without mirroring, and faces that wind clockwise
/// on screen are the front ones.
/// </summary>
internal static class ViewMath
{
    static readonly Matrix4x4 flipZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * flipZ;
    }

    public static Matrix4x4 View(Camera camera) => View(camera.transform.position, camera.transform.rotation);

    /// <summary>OpenGL perspective (depth -1..1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>OpenGL orthographic projection showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1 / halfWidth, 0, 0, 0,
            0, 1 / halfHeight, 0, 0,
            0, 0, -2 / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = MathF.Max(camera.nearClipPlane, 1e-3f);
        float far = MathF.Max(camera.farClipPlane, near + 1e-3f);
        return camera.orthographic
            ? Orthographic(camera.orthographicSize, aspect, near, far)
            : Perspective(camera.fieldOfView, aspect, near, far);
    }

    /// <summary>The camera's rectangle (y from the top) cut to the screen, in whole pixels; null when nothing is left.</summary>
    public static (int X, int Y, int W, int H)? Viewport(Rect? pixelRect, int screenW, int screenH)
    {
        var r = pixelRect ?? new Rect(0, 0, screenW, screenH);
        int x0 = Math.Clamp((int)MathF.Round(r.x), 0, screenW), y0 = Math.Clamp((int)MathF.Round(r.y), 0, screenH);
        int x1 = Math.Clamp((int)MathF.Round(r.xMax), 0, screenW), y1 = Math.Clamp((int)MathF.Round(r.yMax), 0, screenH);
        return x1 > x0 && y1 > y0 ? (x0, y0, x1 - x0, y1 - y0) : null;
    }
}
