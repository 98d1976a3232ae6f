/*
 * Checks what can be asked of a physics world: raycasts by layer mask, rays through a screen
 * point, layer pairs that ignore each other, and trigger events. The tests build their own
 * PhysicsScene without its floor, so the objects they place are what a ray or a falling body
 * meets. They then query the world straight away, or run it first and look at where the bodies
 * ended up. TriggerLog is the listener of the trigger test, which counts the gathered names
 * between runs.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

public class QueryTests
{
    [Theory]
    [InlineData(~0, "near", 5f)]
    [InlineData(1 << 3, "far", 15f)]
    [InlineData(1 << 5, null, 0f)]
    public void Raycast_hits_the_nearest_collider_in_the_mask(int mask, string? expected, float distance)
    {
        var s = new PhysicsScene(floor: false);
        var near = s.App.CreateObject("near");
        near.layer = 2;
        near.transform.position = new Vector3(0, 0, 6);
        // Centred at z 6 with a depth of 2, the front face is at z 5, the distance expected for
        // the full mask. It gets no Rigidbody, so a hit on it must report a null rigidbody.
        near.AddComponent(new BoxCollider { size = new Vector3(2, 2, 2) });
        var (far, farBody) = s.Box("far", new Vector3(0, 0, 16), new Vector3(2, 2, 2), layer: 3);
        farBody.useGravity = false;
        // The direction has length 2 on purpose: the distance must still come out in world units
        // (5 or 15), not in multiples of the vector given.
        bool hit = s.World.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var info, 100, mask);
        Assert.Equal(expected != null, hit);
        // A miss has no collider to look at, so the checks below apply to hits alone.
        if (expected == null) return;
        Assert.Equal(expected, info.collider!.name);
        Assert.Equal(distance, info.distance, 3);
        Assert.Equal(new Vector3(0, 0, -1), info.normal);
        Assert.Equal(expected == "far" ? farBody : null, info.rigidbody);
        // Stopping half a unit short of the face (4.5 or 14.5) must miss, which shows that the
        // maximum distance is respected.
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, distance - 0.5f, mask));
    }

    [Fact]
    public void ScreenPointToRay_through_the_viewport_centre_runs_along_the_camera_axis()
    {
        var s = new PhysicsScene(floor: false);
        var cam = s.App.CreateObject("cam");
        cam.transform.position = new Vector3(0, 10, -50);
        var camera = cam.AddComponent(new Camera { fieldOfView = 60, pixelRect = new Rect(0, 0, 400, 600) });
        // The viewport is the top 600 pixels of a 1200-high screen; its centre is 900 up from the bottom.
        var ray = camera.ScreenPointToRay(new Vector2(200, 900));
        Assert.Equal(1f, Vector3.Dot(ray.direction, Vector3.UnitZ), 4);
        // The top edge of the viewport is half the field of view above the axis: 60 / 2 = 30
        // degrees.
        var top = camera.ScreenPointToRay(new Vector2(200, 1200));
        Assert.Equal(30f, MathF.Atan2(top.direction.Y, top.direction.Z) * MathUtil.Rad2Deg, 2);
        var (_, target) = s.Box("target", new Vector3(0, 10, 0), new Vector3(4, 4, 4));
        target.useGravity = false;
        Assert.True(s.World.Raycast(ray, out var hit, 200));
        Assert.Equal("target", hit.collider!.name);
    }

    [Fact]
    public void Layer_matrix_lets_ignored_layers_pass_through()
    {
        var s = new PhysicsScene(floor: false);
        var wall = s.App.CreateObject("floor");
        wall.layer = 4;
        wall.transform.position = new Vector3(0, -2, 0);
        // The top of the wall is at y 0 (-2 plus half of 4), so a box 2 high rests with its centre
        // near 1.
        wall.AddComponent(new BoxCollider { size = new Vector3(50, 4, 50) });
        var (ghost, _) = s.Box("ghost", new Vector3(-5, 3, 0), new Vector3(2, 2, 2), layer: 9);
        var (solid, _) = s.Box("solid", new Vector3(5, 3, 0), new Vector3(2, 2, 2), layer: 0);
        // Set as (4, 9) but read back as (9, 4): the order of the two layers must not matter.
        s.World.IgnoreLayerCollision(4, 9, true);
        Assert.True(s.World.GetIgnoreLayerCollision(9, 4));
        s.RunFor(2);
        Assert.True(ghost.transform.position.Y < -5);
        Assert.InRange(solid.transform.position.Y, 0.95f, 1.02f);
    }

    [Fact]
    public void Trigger_reports_each_entering_collider_once_and_again_after_it_left()
    {
        var s = new PhysicsScene(floor: false);
        s.World.gravity = Vector3.Zero;
        var zone = s.App.CreateObject("zone");
        // The zone reaches 5 units from the origin along each axis.
        zone.AddComponent(new BoxCollider { size = new Vector3(10, 10, 10), isTrigger = true });
        var log = zone.AddComponent(new TriggerLog());
        var (ball, rb) = s.Ball("ball", new Vector3(-20, 0, 0), 1);
        // A second collider below the ball without a body of its own; it must be reported by its
        // own name, beside the ball.
        var compound = s.App.CreateObject("part", ball.transform);
        compound.transform.localPosition = new Vector3(0, 0, 0.5f);
        compound.AddComponent(new SphereCollider { radius = 0.5f });
        var (sleeper, _) = s.Ball("sleeper", new Vector3(0, 0, 30), 1);
        rb.velocity = new Vector3(10, 0, 0);
        // At 10 units a second the ball goes from x -20 to about 15, well past the zone's edge at
        // 5.
        s.RunFor(3.5f); // through the zone and out the other side
        // Sorted, because which of the two colliders enters first is not part of the promise.
        Assert.Equal(new[] { "ball", "part" }, log.Names.Order());
        rb.position = new Vector3(0, 0, 0);
        rb.velocity = Vector3.Zero;
        s.RunFrames(5);
        // Two names from the first pass and two from the return. Staying inside for five frames
        // must add no more.
        Assert.Equal(4, log.Names.Count);
        sleeper.transform.position = new Vector3(3, 0, 0); // a body at rest that is moved in
        s.RunFrames(3);
        Assert.Equal(5, log.Names.Count);
        Assert.Equal("sleeper", log.Names[^1]);
        Assert.Single(s.App.objects, o => o.name == "zone");
    }

    sealed class TriggerLog : Component
    {
        public List<string> Names { get; } = new();
        protected internal override void OnTriggerEnter(Collider other) => Names.Add(other.name);
    }
}
