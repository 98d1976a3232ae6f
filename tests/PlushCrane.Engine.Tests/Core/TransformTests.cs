/*
 * Checks the rotation maths and the parent-child hierarchy built on it. The Euler conversions are
 * tested without an App, and the hierarchy test then turns its parent with the same MathUtil.Euler
 * call, so a fault there shows up in both. World poses are read straight after the local ones are
 * set, with no frame stepped in between.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Core;

public class TransformTests
{
    static App NewApp() => new(new AppServices { log = new MemoryLog() });

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 100, 0)]
    [InlineData(0, 0, 250)]
    [InlineData(20, 200, 350)]
    [InlineData(300, 45, 10)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        var q1 = MathUtil.Euler(x, y, z);
        var q2 = MathUtil.Euler(back);
        // Different angle triples can mean one rotation, and q and -q are the same rotation too,
        // so the absolute dot product is compared instead of the angles.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.99999f, $"({x},{y},{z}) came back as {back}");
        Assert.All(new[] { back.X, back.Y, back.Z }, v => Assert.InRange(v, 0f, 360f));
    }

    [Fact]
    public void Yaw_turns_forward_toward_right()
    {
        // +90 degrees about Y turns +Z (forward) onto +X (right), as in a left-handed frame
        var f = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0));
        Assert.Equal(1f, f.X, 5);
        Assert.Equal(0f, f.Z, 5);
    }

    [Fact]
    public void Child_follows_parent_and_keeps_world_pose_when_reparented()
    {
        var app = NewApp();
        var parent = app.CreateObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = MathUtil.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = app.CreateObject("child", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // The parent's yaw turns the child's local +Z onto +X and its scale doubles the offset: 10
        // + 2 * 1 = 12.
        Assert.Equal(12f, child.transform.position.X, 4);
        Assert.Equal(0f, child.transform.position.Z, 4);

        child.transform.SetParent(null);
        Assert.Equal(12f, child.transform.position.X, 4);
        // With no parent left to supply it, the local scale must itself hold the parent's 2.
        Assert.Equal(2f, child.transform.localScale.X, 4);
        Assert.Equal(90f, child.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void Find_walks_a_child_path()
    {
        var app = NewApp();
        var a = app.CreateObject("a");
        var b = app.CreateObject("b", a.transform);
        var c = app.CreateObject("c", b.transform);
        // The path starts below a, so a's own name is not part of it.
        Assert.Same(c.transform, a.transform.Find("b/c"));
        Assert.Null(a.transform.Find("b/x"));
    }
}
