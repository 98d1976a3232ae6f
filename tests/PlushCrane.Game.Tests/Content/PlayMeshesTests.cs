using System.Numerics;
using PlushCrane.Content;

namespace PlushCrane.Game.Tests.PrizeContent;

public class PlayMeshesTests
{
    [Theory]
    [InlineData(0f, 24, 12)]    // one quad a face
    [InlineData(40f, 24, 12)]   // every side already within a cell
    [InlineData(10f, 66, 64)]   // x faces 2 x 2 cells, y and z faces 3 x 2
    public void A_box_is_split_into_cells_no_larger_than_asked(float cell, int vertices, int triangles)
    {
        var size = new Vector3(30, 20, 15);
        var box = PlayMeshes.Box(size, "box", cell);
        Assert.Equal(vertices, box.vertices.Length);
        Assert.Equal(triangles, box.triangles.Length / 3);
        // the same solid however it is split: corners at half the size, every face wound as the renderer's normals expect
        Assert.Equal(size / 2, box.vertices.Aggregate(Vector3.Max));
        Assert.Equal(-size / 2, box.vertices.Aggregate(Vector3.Min));
        for (int i = 0; i < box.triangles.Length; i += 3)
        {
            var (a, b, c) = (box.vertices[box.triangles[i]], box.vertices[box.triangles[i + 1]], box.vertices[box.triangles[i + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), box.normals[box.triangles[i]]) > 0, $"triangle {i / 3} winds the wrong way");
        }
        Assert.All(box.uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
    }
}
