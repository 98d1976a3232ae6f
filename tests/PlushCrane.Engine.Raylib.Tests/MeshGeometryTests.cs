/*
 * Checks the normals and tangents computed from mesh data against shapes whose right answer is
 * known: a box with its own normals, and a flat pane whose u runs along x.
 */
using System.Numerics;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class MeshGeometryTests
{
    [Fact]
    public void Normals_made_for_a_clockwise_mesh_point_outward()
    {
        var box = PlushCrane.Content.PlayMeshes.Box(new Vector3(2, 2, 2));
        var normals = MeshGeometry.Normals(box.vertices, box.triangles);
        // Inverted winding would give a dot product near -1, so this tests direction as well as
        // angle.
        for (int i = 0; i < box.vertices.Length; i++)
            Assert.True(Vector3.Dot(normals[i], box.normals[i]) > 0.99f, $"vertex {i}: {normals[i]} vs {box.normals[i]}");
    }

    [Fact]
    public void Tangents_follow_u_and_stay_perpendicular_to_the_normal()
    {
        var quad = RenderDemo.DemoMeshes.Quad(2, 2);
        var tangents = MeshGeometry.Tangents(quad.vertices, quad.normals, quad.uv, quad.triangles);
        foreach (var t in tangents)
        {
            Assert.Equal(1f, t.X, 4);   // u grows with x on this pane
            Assert.Equal(0f, Vector3.Dot(new Vector3(t.X, t.Y, t.Z), -Vector3.UnitZ), 4);
            // W holds only a sign, the handedness used to derive the bitangent, so its size must
            // be 1.
            Assert.Equal(1f, MathF.Abs(t.W));
        }
    }

    [Fact]
    public void A_mesh_without_uvs_still_gets_unit_tangents()
    {
        var box = PlushCrane.Content.PlayMeshes.Box(Vector3.One);
        // Without uvs no direction of u exists, so any unit vector perpendicular to the normal is
        // acceptable.
        var tangents = MeshGeometry.Tangents(box.vertices, box.normals, Array.Empty<Vector2>(), box.triangles);
        for (int i = 0; i < tangents.Length; i++)
        {
            var t = new Vector3(tangents[i].X, tangents[i].Y, tangents[i].Z);
            Assert.Equal(1f, t.Length(), 4);
            Assert.Equal(0f, Vector3.Dot(t, box.normals[i]), 4);
        }
    }
}
