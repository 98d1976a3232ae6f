using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// Builds the plush skeletons of the prize kinds: a root body, the bone root fixed to it, the other
/// bones on character and hinge joints, a mesh and colliders on every bone. Meshes are made once per
/// kind in an app and shared by every prize of that kind there.
/// </summary>
public static class AnimalModels
{
    /// <summary>Mass of the root body before a prize is set up (which makes it heavy or light).</summary>
    public const float RootMass = 1f;
    const float Drag = 0.5f;
    const float AngularDrag = 3f;
    const float Friction = 0.8f;
    /// <summary>Drag of a bone turning against the bone it hangs on: a limb flops and comes to rest.</summary>
    const float JointDrag = 30f;
    /// <summary>
    /// Speed (units and radians a second) below which a prize's bodies may fall asleep. A pile sleeps as one: with
    /// the default 0.32 one tail tip rocking at 0.6 radians a second kept a pile of 64 prizes awake after a play,
    /// at 3.3 ms a step.
    /// </summary>
    const float SleepSpeed = 1f;
    /// <summary>How far out from its joint toward its pieces' middle a limb's mass sits.</summary>
    const float LimbCenterShare = 0.7f;

    sealed record KindParts(AnimalSketch Sketch, Mesh[] Meshes);

    /// <summary>An app's made meshes; a scene's preparation fills them on a worker, hence the lock.</summary>
    sealed class Made
    {
        public readonly KindParts?[] kinds = new KindParts?[PrizeKinds.Count];
        public readonly Lock gate = new();
        public Mesh? placeholderMesh;
        public Texture2D? placeholderTexture;
    }

    /// <summary>The skeleton of kind 0..13 under <paramref name="root"/>, which gets the root body.</summary>
    public static AnimalModel Build(GameObject root, int kind)
    {
        var app = root.app;
        var parts = Parts(app, kind);
        var rootBody = root.AddComponent(new Rigidbody { mass = RootMass, drag = Drag, angularDrag = AngularDrag, sleepThreshold = SleepSpeed * SleepSpeed });
        var material = new Material("Lit")
        {
            name = "mtr_plush_" + PrizeKinds.Stems[kind],
            mainTexture = app.resources.Load<Texture2D>($"Texture/{PrizeKinds.Stems[kind]}00"),
        };

        var bones = parts.Sketch.Bones;
        var objects = new GameObject[bones.Count];
        var bodies = new Rigidbody[bones.Count];
        var meshes = new List<GameObject>();
        var colliders = new List<GameObject>();
        for (int i = 0; i < bones.Count; i++)
        {
            var bp = bones[i];
            var bone = app.CreateChild(i == 0 ? root : objects[0], bp.Name);
            bone.transform.localPosition = i == 0 ? bp.Pivot : bp.Pivot - bones[0].Pivot;
            objects[i] = bone;
            bodies[i] = bone.AddComponent(new Rigidbody { mass = bp.Mass, drag = Drag, angularDrag = AngularDrag, sleepThreshold = SleepSpeed * SleepSpeed });

            if (i > 0 && LimbCenter(bp) is { } center) bone.AddComponent(new CS_CenterOfMass { center = center });

            var meshObj = app.CreateChild(bone, "mesh_" + bp.Name);
            meshObj.AddComponent(new MeshRenderer { mesh = parts.Meshes[i], sharedMaterial = material });
            meshes.Add(meshObj);
            // The bone root's pieces belong to the root body: the heavy root rests on them itself instead of
            // pressing its light bones into the floor.
            var holder = i == 0 ? root : bone;
            var origin = i == 0 ? Vector3.Zero : bp.Pivot;
            for (int c = 0; c < bp.Colliders.Length; c++)
                colliders.Add(AddCollider(holder, $"colliderObj_{bp.Name}_{c}", bp.Colliders[c], origin));
        }
        // The bones on the bone root hang on the root body, which holds the torso's pieces and so its mass and
        // inertia. The bone root has no piece of its own: its inertia is a point's, and with a neck or a tail
        // pulling on it several units out it turned as a body some hundred times lighter than the bones it carried,
        // which the solver cannot hold still; a big horse or giraffe thrashed so for plays on end.
        for (int i = 0; i < bones.Count; i++)
            Join(objects[i], bones[i], i == 0 || bones[i].Parent == 0 ? rootBody : bodies[bones[i].Parent]);
        IgnoreEachOther(app.physics, colliders);
        return new AnimalModel(root, objects[0], objects, meshes.ToArray(), colliders.ToArray());
    }

    /// <summary>
    /// A limb's mass sits between its joint and the middle of its pieces, as stuffing packed toward the seam.
    /// At the pieces' middle a thin tail or foot turns with almost no inertia of its own about a distant
    /// joint, which the solver cannot hold still at a limit; closer in it settles and still hangs.
    /// </summary>
    static Vector3? LimbCenter(BoneBlueprint bp)
    {
        float volume = bp.Colliders.Sum(c => c.Volume);
        if (volume <= 0) return null;
        var middle = bp.Colliders.Aggregate(Vector3.Zero, (sum, c) => sum + (c.Center - bp.Pivot) * c.Volume) / volume;
        return middle * LimbCenterShare;
    }

    /// <summary>A skeleton does not collide with itself; its joints and limits keep its shape.</summary>
    static void IgnoreEachOther(PhysicsWorld physics, List<GameObject> pieces)
    {
        var all = pieces.Select(p => p.GetComponent<Collider>()!).ToArray();
        for (int a = 0; a < all.Length; a++)
            for (int b = a + 1; b < all.Length; b++) physics.IgnoreCollision(all[a], all[b]);
    }

    /// <summary>
    /// The "?" shown for a prize not yet won: a kinematic root body that stays where it is put,
    /// holding one mesh and no colliders.
    /// </summary>
    public static AnimalModel BuildPlaceholder(GameObject root)
    {
        var app = root.app;
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false, mass = RootMass });
        var holder = app.CreateChild(root, "Hatena");
        var meshObj = app.CreateChild(holder, "mesh_Hatena");
        var (mesh, texture) = PlaceholderLook(app);
        meshObj.AddComponent(new MeshRenderer
        {
            mesh = mesh,
            sharedMaterial = new Material("Lit") { name = "mtr_hatena", mainTexture = texture },
        });
        return new AnimalModel(root, holder, [holder], [meshObj], []);
    }

    /// <summary>The sketch and the meshes of a kind in <paramref name="app"/>, made on first use.</summary>
    public static (AnimalSketch Sketch, Mesh[] Meshes) Shapes(App app, int kind)
    {
        var p = Parts(app, kind);
        return (p.Sketch, p.Meshes);
    }

    /// <summary>The placeholder's mesh and texture in <paramref name="app"/>, made on first use.</summary>
    public static (Mesh Mesh, Texture2D Texture) PlaceholderLook(App app)
    {
        var made = app.Service<Made>();
        lock (made.gate)
        {
            made.placeholderMesh ??= PlaceholderMesh();
            made.placeholderTexture ??= PrizeTextures.Placeholder();
            return (made.placeholderMesh, made.placeholderTexture);
        }
    }

    static KindParts Parts(App app, int kind)
    {
        if (kind < 0 || kind >= PrizeKinds.Count) throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such animal kind");
        var made = app.Service<Made>();
        lock (made.gate)
        {
            if (made.kinds[kind] is { } hit) return hit;
            var sketch = PrizeKinds.Sketch(kind);
            var meshes = sketch.Bones.Select(b =>
            {
                var builder = new MeshBuilder(b.Pivot);
                b.Parts(builder);
                return builder.ToMesh($"{sketch.Name}_{b.Name}");
            }).ToArray();
            return made.kinds[kind] = new KindParts(sketch, meshes);
        }
    }

    static GameObject AddCollider(GameObject parent, string name, ColliderShape shape, Vector3 origin)
    {
        var obj = parent.app.CreateChild(parent, name);
        obj.transform.localPosition = shape.Center - origin;
        Collider collider = shape.Kind switch
        {
            ColliderKind.Sphere => new SphereCollider { radius = shape.Radius },
            ColliderKind.Box => new BoxCollider { size = shape.Size },
            _ => Capsule(obj, shape),
        };
        collider.friction = Friction;
        obj.AddComponent(collider);
        return obj;
    }

    /// <summary>A capsule along the object's y, the object turned onto the capsule's line.</summary>
    static CapsuleCollider Capsule(GameObject obj, ColliderShape shape)
    {
        var line = shape.B - shape.A;
        float length = line.Length();
        if (length > 1e-4f) obj.transform.localRotation = FromTo(Vector3.UnitY, line / length);
        return new CapsuleCollider { radius = shape.Radius, height = length + 2 * shape.Radius, direction = 1 };
    }

    static void Join(GameObject bone, BoneBlueprint bp, Rigidbody connected)
    {
        switch (bp.Joint)
        {
            case BoneJoint.Root:
                bone.AddComponent(new FixedJoint { connectedBody = connected });
                break;
            case BoneJoint.Hinge:
                bone.AddComponent(new HingeJoint
                {
                    axis = bp.Axis,
                    useLimits = true,
                    limits = new JointLimits { min = bp.Low, max = bp.High },
                    connectedBody = connected,
                    angularDrag = JointDrag,
                });
                break;
            default:
                bone.AddComponent(new CharacterJoint
                {
                    axis = bp.Axis,
                    swingAxis = Perpendicular(bp.Axis),
                    lowTwistLimit = new SoftJointLimit { limit = bp.Low },
                    highTwistLimit = new SoftJointLimit { limit = bp.High },
                    swing1Limit = new SoftJointLimit { limit = bp.Swing },
                    swing2Limit = new SoftJointLimit { limit = bp.Swing },
                    connectedBody = connected,
                    angularDrag = JointDrag,
                });
                break;
        }
    }

    static Vector3 Perpendicular(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(axis, helper));
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1 + d));
    }

    /// <summary>A question mark: a hook bent from a ring, a short stem and a dot.</summary>
    static Mesh PlaceholderMesh()
    {
        var b = new MeshBuilder();
        var ring = new Vector3(0, 4.5f, 0);
        // Turned so the hook bulges to the right of someone facing the front (+Z), like the animals' faces.
        b.Torus(ring, MathUtil.Euler(90, 180, 0), 3f, 1.1f, PrizeRegion.Body, new Detail(8, 16), 270)
         .Ellipsoid(ring + new Vector3(3f, 0, 0), new Vector3(1.1f, 1.1f, 1.1f), PrizeRegion.Body, Detail.Low)
         .Capsule(ring + new Vector3(0, -3f, 0), new Vector3(0, -1.2f, 0), 1.1f, 1.1f, PrizeRegion.Body, Detail.Medium)
         .Ellipsoid(new Vector3(0, -4.6f, 0), new Vector3(1.5f, 1.5f, 1.5f), PrizeRegion.Body, Detail.Medium);
        return b.ToMesh("Hatena");
    }
}
