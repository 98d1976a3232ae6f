/*
 * Checks that colliders follow changes of scale and size in a scene already running, and that a
 * stepped scene gives the same result bit for bit. The first two tests let bodies settle, change a
 * shape and run on, so the new resting heights show that the physics took the change over. RunPile
 * drops a seeded pile and hashes the resulting poses; the theory compares that with one pinned
 * hash, with and without worker threads.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

public class ScaleAndDeterminismTests
{
    [Fact]
    public void Scaling_a_tree_scales_its_shapes_and_the_bodies_with_it()
    {
        var s = new PhysicsScene();
        var root = s.App.CreateObject("root");
        root.transform.position = new Vector3(0, 1, 0);
        root.AddComponent(new BoxCollider { size = new Vector3(2, 2, 2) });
        root.AddComponent(new Rigidbody());
        var head = s.App.CreateObject("head", root.transform);
        head.transform.localPosition = new Vector3(0, 2, 0);
        head.AddComponent(new SphereCollider { radius = 1 });
        head.AddComponent(new Rigidbody());
        head.AddComponent(new FixedJoint { connectedBody = root.GetComponent<Rigidbody>() });
        s.RunFor(1);

        // The joints let go before the scaling and take hold again after it, so they join the
        // parts at the new spacing: the head's local offset of 2 becomes 4 in the world.
        foreach (var j in root.GetComponentsInChildren<FixedJoint>()) j.connectedBody = null;
        root.transform.localScale = new Vector3(2, 2, 2);
        foreach (var j in root.GetComponentsInChildren<FixedJoint>()) j.connectedBody = root.GetComponent<Rigidbody>();
        s.RunFor(2);
        Assert.InRange(root.transform.position.Y, 1.95f, 2.05f); // the doubled box rests on the floor
        // Cast straight down from above. The box centre rests at 2 and the head's at 6, so the
        // sphere's top is at 8.
        Assert.True(s.World.Raycast(new Vector3(0, 50, 0), Vector3.UnitY * -1, out var hit, 100));
        Assert.Equal("head", hit.collider!.name);
        Assert.InRange(hit.point.Y, 7.9f, 8.1f); // box top 4, then the sphere of radius 2 above it
    }

    [Fact]
    public void Shape_change_releases_what_it_was_holding()
    {
        var s = new PhysicsScene();
        var (post, postBody) = s.Box("post", new Vector3(0, 4, 0), new Vector3(2, 8, 2));
        // Kinematic, so the post stays centred at y 4 when it gets shorter: its top drops from 8
        // to 6 and the box on it from 9 to 7.
        postBody.isKinematic = true;
        var (box, _) = s.Box("box", new Vector3(0, 9, 0), new Vector3(2, 2, 2));
        s.RunFor(1);
        Assert.InRange(box.transform.position.Y, 8.9f, 9.05f);
        post.GetComponent<BoxCollider>()!.size = new Vector3(2, 4, 2); // now only 6 high
        s.RunFor(1);
        Assert.InRange(box.transform.position.Y, 6.9f, 7.05f);
    }

    /// <summary>
    /// The pile's hash as another process computed it: the deterministic solver gives the same bits in every
    /// process, with or without worker threads. Anything that moves a body of the pile changes it; re-pin it
    /// then, knowing why.
    /// </summary>
    const string PinnedPileHash = "AFF050B6AC4BE7DC";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stepped_scene_hashes_to_the_pinned_value_single_or_multithreaded(bool threads) =>
        Assert.Equal(PinnedPileHash, RunPile(threads));

    static string RunPile(bool threads)
    {
        var s = new PhysicsScene();
        s.World.multithreaded = threads;
        // The fixed seed and the order of the calls (x before z, body by body) decide the starting
        // poses, so changing either changes the hash.
        var random = new RandomSource(7);
        for (int i = 0; i < 12; i++)
        {
            // Heights go from 3 to 30.5 in steps of 2.5, so the bodies land one after another and
            // pile up.
            var p = new Vector3(random.Range(-3f, 3f), 3 + i * 2.5f, random.Range(-3f, 3f));
            if (i % 2 == 0) s.Box("b" + i, p, new Vector3(2, 1.5f, 3));
            else s.Ball("s" + i, p, 1.2f);
        }
        s.RunFor(4);
        ulong hash = 14695981039346656037;
        // Mixes in the raw bits of the float, not a rounded value: a difference in the last bit
        // counts, and so does the order in which values are added.
        void Add(float f) { hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211; }
        foreach (var o in s.App.objects)
        {
            var p = o.transform.position;
            var q = o.transform.rotation;
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }) Add(f);
        }
        return hash.ToString("X16");
    }
}
