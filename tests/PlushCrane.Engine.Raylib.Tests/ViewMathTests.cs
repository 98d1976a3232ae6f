/*
 * Checks ViewMath's camera matrices and viewport clipping against results worked out by hand. The
 * matrix tests build a view and a projection and send a world point through Ndc, which gives its
 * place on screen from -1 to 1 on each axis. The viewport tests call ViewMath.Viewport directly
 * with an 800 x 1200 screen. The tests share no state.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class ViewMathTests
{
    static Vector3 Ndc(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        // System.Numerics multiplies row vectors from the left, so the view must come before the
        // projection.
        var clip = Vector4.Transform(new Vector4(world, 1), view * projection);
        // With a negative W the division below would flip the signs that the tests compare.
        Assert.True(clip.W > 0, "the point should be in front of the camera");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    // camera at the origin, turned by Euler angles; which way a world point lies on screen
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 10f, 1f, 0f)]      // looking +Z: +X is to the right
    [InlineData(0f, 0f, 0f, 1f, 10f, 0f, 1f)]      // +Y is up
    [InlineData(0f, 90f, 10f, 0f, -1f, 1f, 0f)]    // looking +X: -Z is to the right
    [InlineData(0f, -90f, -10f, 0f, 1f, 1f, 0f)]   // looking -X: +Z is to the right
    [InlineData(0f, 180f, -1f, 0f, -10f, 1f, 0f)]  // looking -Z: -X is to the right
    [InlineData(30f, 0f, 0f, 0f, 10f, 0f, 1f)]     // pitched down: the horizon is above the centre
    public void A_point_lands_where_a_left_handed_camera_sees_it(float pitch, float yaw, float x, float y, float z, float signX, float signY)
    {
        var rotation = MathUtil.Euler(pitch, yaw, 0);
        var ndc = Ndc(new Vector3(x, y, z), ViewMath.View(Vector3.Zero, rotation), ViewMath.Perspective(60, 1, 0.3f, 100));
        // Rounding in the rotation leaves tiny values where zero is meant, so anything under 1e-4
        // counts as centred.
        Assert.Equal(signX, MathF.Abs(ndc.X) < 1e-4f ? 0 : MathF.Sign(ndc.X));
        Assert.Equal(signY, MathF.Abs(ndc.Y) < 1e-4f ? 0 : MathF.Sign(ndc.Y));
    }

    [Fact]
    public void The_field_of_view_is_vertical_and_the_aspect_widens_it()
    {
        var proj = ViewMath.Perspective(60, 2, 0.3f, 100);
        var view = ViewMath.View(Vector3.Zero, Quaternion.Identity);
        // Half the visible height at distance 10: tan 30° * 10 is about 5.77. With aspect 2 the
        // half width is twice that.
        float edge = MathF.Tan(30 * MathF.PI / 180) * 10;
        var top = Ndc(new Vector3(0, edge, 10), view, proj);
        var side = Ndc(new Vector3(edge * 2, 0, 10), view, proj);
        Assert.Equal(1f, top.Y, 3);
        Assert.Equal(1f, side.X, 3);
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(100f, 1f)]
    public void Near_and_far_planes_bound_the_depth_range(float distance, float expected)
    {
        var ndc = Ndc(new Vector3(0, 0, distance), ViewMath.View(Vector3.Zero, Quaternion.Identity), ViewMath.Perspective(45, 1, 0.3f, 100));
        Assert.Equal(expected, ndc.Z, 3);
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height()
    {
        var view = ViewMath.View(new Vector3(0, 0, -10), Quaternion.Identity);
        // The half height is 2 and the half width 2 * 1.5 = 3, so (3, 2) lands on the corner
        // whatever its depth.
        var ndc = Ndc(new Vector3(3, 2, 5), view, ViewMath.Orthographic(2, 1.5f, 0.3f, 100));
        Assert.Equal(1f, ndc.Y, 4);
        Assert.Equal(1f, ndc.X, 4);
    }

    /// <summary>
    /// No rectangle means the whole screen. In the last case x runs from -50 to 850 and is cut to
    /// 0..800, and y from 1100 to 1400 is cut at 1200, leaving a height of 100.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 800, 1200)]
    [InlineData(new float[] { 0, 1000, 800, 200 }, 0, 1000, 800, 200)]
    [InlineData(new float[] { -50, 1100, 900, 300 }, 0, 1100, 800, 100)]
    public void Viewports_are_cut_to_the_screen(float[]? rect, int x, int y, int w, int h)
    {
        Rect? r = rect == null ? null : new Rect(rect[0], rect[1], rect[2], rect[3]);
        Assert.Equal((x, y, w, h), ViewMath.Viewport(r, 800, 1200));
    }

    [Theory]
    [InlineData(900, 0, 100, 100)]
    [InlineData(0, 0, 0, 100)]
    public void A_viewport_off_the_screen_or_empty_draws_nothing(float x, float y, float w, float h) =>
        Assert.Null(ViewMath.Viewport(new Rect(x, y, w, h), 800, 1200));
}
