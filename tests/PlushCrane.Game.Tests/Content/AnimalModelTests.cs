/*
 * Builds the plush animals and the question mark placeholder and checks their skeletons, meshes,
 * colliders and behaviour under physics. Most tests run once per kind: those on bones and physics
 * build a model in a booted app through Built, while those on geometry read AnimalModels.Shapes
 * directly and need no scene. Shapes keeps its meshes per app, which the tests near the end pin
 * down, along with the sharing between a preparing app and the one it serves.
 */
using System.Numerics;
using PlushCrane.Content.Prizes;
using PlushCrane.Engine;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Content;

public class AnimalModelTests(ITestOutputHelper output)
{
    /// <summary>The app whose meshes the tests of one kind's shapes read.</summary>
    readonly App shapes = new();

    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, PrizeKinds.Count));

    /// <summary>
    /// Boots an app with one empty scene, so that a test has only the objects it creates itself.
    /// </summary>
    static App Scene()
    {
        var app = new App();
        app.scenes.Register("test", _ => { });
        app.Boot("test");
        return app;
    }

    /// <summary>
    /// The root is placed before the build, so the bones and colliders are created around the
    /// wanted position.
    /// </summary>
    static (App App, AnimalModel Model) Built(int kind, Vector3 at = default)
    {
        var app = Scene();
        var root = app.CreateObject(PrizeKinds.Names[kind]);
        root.transform.position = at;
        return (app, AnimalModels.Build(root, kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_a_plush_skeleton_of_5_to_12_bones(int kind)
    {
        var (_, m) = Built(kind);
        Assert.InRange(m.Bones.Length, 5, 12);
        // The first bone is the bone root. It is fixed to the heavy root body, while the other
        // bones hang on character or hinge joints.
        Assert.Same(m.Bones[0], m.BoneRoot);
        var rootBody = m.Root.GetComponent<Rigidbody>();
        Assert.NotNull(rootBody);
        var fixedJoint = m.BoneRoot.GetComponent<FixedJoint>();
        Assert.Same(rootBody, fixedJoint?.connectedBody);

        var bodies = m.Bones.Select(b => b.GetComponent<Rigidbody>()).ToList();
        Assert.All(bodies, b => Assert.True(b is { mass: > 0 }));
        foreach (var bone in m.Bones.Skip(1))
        {
            Joint? joint = bone.GetComponent<CharacterJoint>() ?? (Joint?)bone.GetComponent<HingeJoint>();
            Assert.NotNull(joint);
            // A joint must lead to another body of the same prize; a missing connected body would
            // tie the bone to the world.
            Assert.Contains(joint!.connectedBody, bodies.Append(rootBody));
            Assert.NotSame(bone.GetComponent<Rigidbody>(), joint.connectedBody);
            // The bone root holds no piece, so it turns like a point: nothing may hang on it.
            Assert.NotSame(bodies[0], joint.connectedBody);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Meshes_and_colliders_fill_the_prize_fields(int kind)
    {
        var (_, m) = Built(kind);
        Assert.InRange(m.Meshes.Length, 1, 14);
        // At least as many colliders as bones, though the bone root has none of its own: its
        // pieces sit on the root body.
        Assert.InRange(m.ColliderObjects.Length, m.Bones.Length, 11);
        foreach (var obj in m.Meshes)
        {
            var mesh = obj.GetComponent<MeshRenderer>()?.mesh;
            Assert.NotNull(mesh);
            Assert.True(mesh!.triangleCount > 0);
            // Normals, texture coordinates and tangents run parallel to the vertices, one entry
            // per vertex.
            Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
            Assert.Equal(mesh.vertices.Length, mesh.uv.Length);
            Assert.Equal(mesh.vertices.Length, mesh.tangents.Length);
            Assert.All(mesh.uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
            Assert.Equal("Lit", obj.GetComponent<MeshRenderer>()!.sharedMaterial!.shader);
        }
        foreach (var obj in m.ColliderObjects)
        {
            Assert.NotNull(obj.GetComponent<Collider>());
            Assert.NotNull(obj.transform.parent!.gameObject.GetComponent<Rigidbody>());
        }
        // The bone root's pieces hang on the root body, which is heavy and must rest on them itself.
        Assert.Contains(m.ColliderObjects, c => c.transform.parent!.gameObject == m.Root);
        Assert.DoesNotContain(m.ColliderObjects, c => c.transform.parent!.gameObject == m.BoneRoot);
        Assert.All(m.Bones.Skip(1), b => Assert.Contains(m.ColliderObjects, c => c.transform.parent!.gameObject == b));
    }

    /// <summary>Keeps the cabinet cheap to draw in software: parts of at most 300 triangles, under 3000 a prize.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Parts_keep_to_the_triangle_budget(int kind)
    {
        var (sketch, meshes) = AnimalModels.Shapes(shapes, kind);
        foreach (var bone in sketch.Bones)
        {
            // The finished mesh no longer tells its parts apart, so the bone's parts are built
            // again into a fresh builder that counts triangles per part.
            var builder = new MeshBuilder(bone.Pivot);
            bone.Parts(builder);
            Assert.All(builder.PartTriangles, t => Assert.InRange(t, 32, 300));
        }
        int total = meshes.Sum(m => m.triangleCount);
        output.WriteLine($"{sketch.Name}: {meshes.Length} meshes, {total} triangles");
        Assert.InRange(total, 600, 3000);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Triangles_face_outwards_and_tangents_lie_in_the_surface(int kind)
    {
        foreach (var mesh in AnimalModels.Shapes(shapes, kind).Meshes)
        {
            var t = mesh.triangles;
            int inward = 0;
            for (int k = 0; k < t.Length; k += 3)
            {
                var v = mesh.vertices;
                // The cross product of two edges gives the side the winding faces. It must agree
                // with the sum of the three corner normals; a triangle without area gives 0 and
                // counts as wrong too.
                var face = Vector3.Cross(v[t[k + 1]] - v[t[k]], v[t[k + 2]] - v[t[k]]);
                if (Vector3.Dot(face, mesh.normals[t[k]] + mesh.normals[t[k + 1]] + mesh.normals[t[k + 2]]) <= 0) inward++;
            }
            Assert.Equal(0, inward);
            for (int i = 0; i < mesh.vertices.Length; i++)
            {
                // Only X, Y and Z form the direction: it must have length 1 and stand at right
                // angles to the normal.
                var tan = new Vector3(mesh.tangents[i].X, mesh.tangents[i].Y, mesh.tangents[i].Z);
                Assert.Equal(1f, tan.Length(), 3);
                Assert.True(MathF.Abs(Vector3.Dot(tan, mesh.normals[i])) < 1e-3f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_prize_at_scale_one_is_about_as_long_as_the_claw_is_wide(int kind)
    {
        var (_, meshes) = AnimalModels.Shapes(shapes, kind);
        var sketch = AnimalModels.Shapes(shapes, kind).Sketch;
        // Starts with the bounds inside out, so the first vertex sets both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < meshes.Length; i++)
            foreach (var v in meshes[i].vertices)
            {
                // Vertices are stored relative to their bone's pivot, so the pivot is added to
                // measure the whole prize. Mesh i belongs to bone i.
                min = Vector3.Min(min, v + sketch.Bones[i].Pivot);
                max = Vector3.Max(max, v + sketch.Bones[i].Pivot);
            }
        var size = max - min;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        output.WriteLine($"{sketch.Name}: {size.X:F1} x {size.Y:F1} x {size.Z:F1}");
        Assert.InRange(longest, 15f, 23f);
    }

    /// <summary>Dropped onto a floor, every kind comes to rest in one piece: no joint pulls apart, nothing sinks.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dropped_prize_settles_without_coming_apart(int kind)
    {
        var (app, m) = Built(kind, new Vector3(0, 12, 0));
        var floor = app.CreateObject("floor");
        // The box is 4 thick and centred at -2, so its top lies at height 0, and the prize starts
        // 12 above it.
        floor.transform.position = new Vector3(0, -2, 0);
        floor.AddComponent(new BoxCollider { size = new Vector3(200, 4, 200) });
        // Notes, before any step runs, where each bone sits in the space of the body it hangs on.
        // After the fall the same point is turned back into world space; its distance from the
        // bone is how far the joint has pulled apart.
        var joints = m.Bones.Skip(1).Select(b =>
        {
            var joint = b.GetComponent<CharacterJoint>() ?? (Joint?)b.GetComponent<HingeJoint>();
            var parent = joint!.connectedBody!.transform;
            return (Bone: b.transform, Parent: parent, Anchor: parent.InverseTransformPoint(b.transform.position));
        }).ToArray();
        // 800 fixed steps are 16 seconds of game time, enough for the fall and for the rocking to
        // die down.
        app.RunFrames(800, Time.FixedStep);
        float fastest = m.Bones.Max(b => b.GetComponent<Rigidbody>()!.velocity.Length());
        float gap = joints.Max(j => Vector3.Distance(j.Parent.TransformPoint(j.Anchor), j.Bone.position));
        // Takes the collider objects' positions, not their lowest surface points, so a resting
        // prize stays above 0 and the limit below leaves some slack.
        float lowest = m.ColliderObjects.Min(c => c.transform.position.Y);
        output.WriteLine(string.Join(",", m.Bones.Select(b => $"{b.name}={b.GetComponent<Rigidbody>()!.velocity.Length():F2}")));
        output.WriteLine($"{PrizeKinds.Names[kind]}: fastest bone after 16 s {fastest:F3} units/s, widest joint gap {gap:F3}, lowest collider {lowest:F2}");
        // Jitter has no rolling resistance, so a round toy lying on its side may still creep; a shaking or
        // exploding skeleton moves tens of units a second.
        Assert.True(fastest < 2f, $"still moving at {fastest}");
        Assert.True(gap < 0.5f, $"a joint pulled {gap} apart");
        Assert.True(lowest > -1f, "a part sank through the floor");
    }

    [Fact]
    public void The_placeholder_is_a_still_question_mark()
    {
        var app = Scene();
        var root = app.CreateObject("Pf_Hatena");
        var m = AnimalModels.BuildPlaceholder(root);
        var body = root.GetComponent<Rigidbody>();
        // Kinematic and without gravity, so neither a fall nor a push moves it.
        Assert.True(body is { isKinematic: true, useGravity: false });
        Assert.Single(m.Meshes);
        Assert.Empty(m.ColliderObjects);
        var renderer = m.Meshes[0].GetComponent<MeshRenderer>()!;
        Assert.NotNull(renderer.sharedMaterial!.mainTexture);
        Assert.InRange(renderer.mesh!.triangleCount, 300, 1000);
        // One second of physics must leave it exactly where it was created.
        app.RunFrames(50, Time.FixedStep);
        Assert.Equal(Vector3.Zero, root.transform.position);
    }

    [Fact]
    public void Each_app_makes_its_own_meshes_and_a_preparing_app_makes_them_for_the_app_it_serves()
    {
        var other = new App();
        // Asking twice for the same app returns the same array, while another app gets meshes of
        // its own.
        Assert.Same(AnimalModels.Shapes(shapes, 0).Meshes, AnimalModels.Shapes(shapes, 0).Meshes);
        Assert.NotSame(AnimalModels.Shapes(shapes, 0).Meshes, AnimalModels.Shapes(other, 0).Meshes);
        Assert.NotSame(AnimalModels.PlaceholderLook(shapes).Texture, AnimalModels.PlaceholderLook(other).Texture);

        var preparing = Scene();
        // From here on the preparing app builds with the meshes of the app it serves, so a model
        // made in it shares that app's mesh instead of making another.
        preparing.UseServicesOf(shapes);
        var model = AnimalModels.Build(preparing.CreateObject("x"), 1);
        Assert.Same(AnimalModels.Shapes(shapes, 1).Meshes[0], model.Meshes[0].GetComponent<MeshRenderer>()!.mesh);
    }

    [Fact]
    public void An_unknown_kind_is_refused()
    {
        var app = Scene();
        // Count is one past the last valid kind, the smallest number that must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimalModels.Build(app.CreateObject("x"), PrizeKinds.Count));
    }
}
