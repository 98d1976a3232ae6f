/*
 * Checks the generated box and cylinder meshes, and the meshes of the assembled crane, for faces
 * that would be culled from outside. Inward does the shared work by comparing each triangle's
 * winding with its stored normals, and the tests expect it to count zero. The box tests also pin
 * bounds, face colours and the vertex and triangle counts that come from splitting faces into
 * cells.
 */
using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

public class SolidMeshTests
{
    /// <summary>Triangles whose winding faces away from their vertex normals: drawn from inside, culled from outside.</summary>
    static int Inward(Mesh mesh)
    {
        var (v, t, n) = (mesh.vertices, mesh.triangles, mesh.normals);
        int inward = 0;
        for (int k = 0; k < t.Length; k += 3)
        {
            // For corners (0,0,0), (1,0,0), (0,1,0) the cross product is (0,0,1); swapping the
            // last two corners gives (0,0,-1).
            var face = Vector3.Cross(v[t[k + 1]] - v[t[k]], v[t[k + 2]] - v[t[k]]);
            // A triangle without area gives a zero product and counts as inward too.
            if (Vector3.Dot(face, n[t[k]] + n[t[k + 1]] + n[t[k + 2]]) <= 0) inward++;
        }
        return inward;
    }

    public static TheoryData<string, Mesh> Solids() => new()
    {
        { "box", PlayMeshes.Box(new Vector3(2, 3, 4)) },
        { "box off centre", PlayMeshes.Box(new Vector3(1, 0.5f, 2), center: new Vector3(3, -2, 1)) },
        { "box in lighting cells", PlayMeshes.Box(new Vector3(30, 20, 15), cell: 10) },
        { "capped cylinder", PlayMeshes.Cylinder(3, 0.6f, 32, new Rect(0.5f, 0, 0.5f, 0.5f)) },
        { "open tube", PlayMeshes.Cylinder(0.6f, 60, 12) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_wind_their_faces_outwards(string what, Mesh mesh)
    {
        Assert.Equal(0, Inward(mesh));
        Assert.True(mesh.vertices.Length == mesh.normals.Length && mesh.uv.Length == mesh.vertices.Length, what);
    }

    [Fact]
    public void A_box_is_centred_where_asked_and_colours_its_faces_in_turn()
    {
        var colours = new[] { new Color(1, 0, 0), new Color(0, 1, 0) };
        var box = PlayMeshes.Box(new Vector3(2, 4, 6), center: new Vector3(10, 0, -1), faceColors: colours);
        // Centre plus or minus half the size: 10 ± 1, 0 ± 2, -1 ± 3.
        Assert.Equal((new Vector3(9, -2, -4), new Vector3(11, 2, 2)), box.Bounds());
        // Four vertices a face, so vertices 0 to 3 take the first colour, 4 to 7 the second, 8 to
        // 11 the first again.
        Assert.Equal(Enumerable.Range(0, 24).Select(i => colours[i / 4 % 2]), box.colors);
    }

    /// <summary>
    /// Cells round up, so a side of 15 takes two of 10. Grid corners are shared within a face but
    /// not between faces: 2 x (9 + 12 + 12) = 66 vertices and 2 x (8 + 12 + 12) = 64 triangles.
    /// </summary>
    [Theory]
    [InlineData(0f, 24, 12)]    // one quad a face
    [InlineData(40f, 24, 12)]   // every side already within a cell
    [InlineData(10f, 66, 64)]   // x faces 2 x 2 cells, y and z faces 3 x 2
    public void A_box_is_split_into_cells_no_larger_than_asked(float cell, int vertices, int triangles)
    {
        var colours = new[] { new Color(1, 0, 0), new Color(0, 1, 0) };
        var box = PlayMeshes.Box(new Vector3(30, 20, 15), center: new Vector3(1, 2, 3), faceColors: colours, cell: cell);
        Assert.Equal(vertices, box.vertices.Length);
        Assert.Equal(triangles, box.triangles.Length / 3);
        Assert.Equal((new Vector3(-14, -8, -4.5f), new Vector3(16, 12, 10.5f)), box.Bounds());
        Assert.Equal(vertices, box.colors.Length);
        Assert.Equal(colours[1], box.colors[^1]);   // six faces: the last takes the second colour
        Assert.All(box.uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
    }

    [Fact]
    public void Every_solid_of_the_crane_faces_outwards()
    {
        var app = new App();
        CraneRig.ConfigureWorld(app.physics);
        var crane = app.Instantiate(CraneRig.Template);
        var meshes = crane.GetComponentsInChildren<MeshRenderer>().Select(r => r.mesh!).ToArray();
        // Assert.All passes on an empty list, so a crane that yielded no meshes would otherwise go
        // unnoticed.
        Assert.NotEmpty(meshes);
        Assert.All(meshes, m => Assert.Equal(0, Inward(m)));
    }
}
