/*
 * Maps a screen pixel to -1..1 across the camera's viewport and builds a world ray from it: an
 * orthographic camera shifts the start and keeps the direction, a perspective one tilts the
 * direction.
 */
using System.Numerics;

namespace PlushCrane.Engine;

public static class CameraRays
{
    /// <summary>
    /// The ray from the camera through a screen pixel (measured from the bottom-left of the screen), starting
    /// on the near plane.
    /// </summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 pixel)
    {
        var screen = camera.app.screen;
        var r = camera.ViewportOn(screen);
        float fromTop = screen.height - pixel.Y;
        // In a viewport 800 wide starting at 0, pixel 600 gives 0.5.
        float nx = (pixel.X - r.x) / Math.Max(1f, r.width) * 2f - 1f;
        float ny = 1f - (fromTop - r.y) / Math.Max(1f, r.height) * 2f;
        float aspect = r.width / Math.Max(1f, r.height);
        var t = camera.transform;
        if (camera.orthographic)
        {
            var o = t.position + t.right * (nx * camera.orthographicSize * aspect) + t.up * (ny * camera.orthographicSize)
                + t.forward * camera.nearClipPlane;
            return new Ray(o, t.forward);
        }
        float tan = MathF.Tan(camera.fieldOfView * 0.5f * MathUtil.Deg2Rad);
        // Depth is 1 here, so scaling by the near distance, before normalising, puts the start
        // exactly on the near plane.
        var local = new Vector3(nx * tan * aspect, ny * tan, 1f);
        var dir = Vector3.Normalize(t.TransformDirection(local));
        return new Ray(t.position + t.TransformDirection(local * camera.nearClipPlane), dir);
    }
}
