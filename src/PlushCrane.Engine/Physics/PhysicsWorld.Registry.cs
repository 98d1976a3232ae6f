using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace PlushCrane.Engine;

public sealed partial class PhysicsWorld
{
    // ---- registration (components call these as they are enabled and disabled) ----------

    internal JBody AddBody(Rigidbody rb)
    {
        var body = world.CreateRigidBody();
        body.Tag = rb;
        rb.id = ++lastBodyId;
        var rot = rb.transform.rotation;
        body.Orientation = rot;
        body.Position = rb.transform.position;
        body.Friction = 0.5f;
        body.Restitution = 0f;
        rb.writtenPosition = rb.transform.position;
        rb.writtenRotation = rot;
        rb.com = Vector3.Zero;
        bodies.Add(rb);
        rb.shapesDirty = true;
        topologyDirty = true;
        foreach (var j in joints) if (j.ownBody == rb || j.connectedBody == rb) dirtyJoints.Add(j);
        return body;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body is not { } body) return;
        foreach (var j in joints)
            if (j.isBuilt && (j.ownBody == rb || j.builtOther == body)) { Unjoin(j); dirtyJoints.Add(j); }
        bodies.Remove(rb);
        foreach (var c in rb.colliders) c.attachedRigidbody = null;
        rb.colliders.Clear();
        if (!disposed) world.Remove(body);
        topologyDirty = true;
    }

    internal void AddCollider(Collider c)
    {
        colliders.Add(c);
        topologyDirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        colliders.Remove(c);
        ForgetIgnoredPairs(c);
        triggers.Remove(c);
        insideTriggers.Remove(c);
        if (c.attachedRigidbody is { } rb) { rb.colliders.Remove(c); rb.shapesDirty = true; }
        c.attachedRigidbody = null;
        RemoveStatic(c);
        topologyDirty = true;
    }

    internal void AddJoint(Joint j)
    {
        joints.Add(j);
        dirtyJoints.Add(j);
    }

    internal void RemoveJoint(Joint j)
    {
        Unjoin(j);
        joints.Remove(j);
        dirtyJoints.Remove(j);
    }

    internal void MarkTopologyDirty() => topologyDirty = true;
    internal void MarkJointDirty(Joint j) { if (joints.Contains(j)) dirtyJoints.Add(j); }

    /// <summary>
    /// Contact and joint impulses remembered for the old mass would kick the new one (a heavy prize made light
    /// was thrown some 50 units up by the joints that had held its weight), so the whole jointed group
    /// forgets them; the joints keep their rest pose.
    /// </summary>
    internal void MassChanged(Rigidbody rb)
    {
        rb.shapesDirty = true;
        var group = new HashSet<Rigidbody> { rb };
        var frontier = new Queue<Rigidbody>(group);
        while (frontier.TryDequeue(out var b))
            foreach (var j in joints)
            {
                if (j.ownBody == b && j.connectedBody is { } other && group.Add(other)) frontier.Enqueue(other);
                if (j.connectedBody == b && j.ownBody is { } own && group.Add(own)) frontier.Enqueue(own);
            }
        foreach (var b in group) b.body?.ClearContactCache();
        foreach (var j in joints) if (j.ownBody is { } o && group.Contains(o)) j.ResetWarmStart();
    }

    internal void MarkShapesDirty(Collider c)
    {
        if (c.attachedRigidbody is { } rb) rb.shapesDirty = true;
        else dirtyStatics.Add(c);
    }

    internal void OnBodyMoved(Rigidbody rb)
    {
        if (!writingBack) rb.poseDirty = true;
    }

    internal void OnColliderMoved(Collider c)
    {
        if (!writingBack) MarkShapesDirty(c);
    }

    // ---- applying gathered changes -------------------------------------------------------

    /// <summary>Brings Jitter up to date with the components before a step or a query.</summary>
    internal void Sync()
    {
        if (disposed) return;
        if (topologyDirty) AssignColliders();
        foreach (var rb in bodies) SyncBody(rb);
        foreach (var c in dirtyStatics) if (c.staticBody != null) RebuildStatic(c);
        dirtyStatics.Clear();
        if (dirtyJoints.Count > 0)
        {
            // Joints are made in the order they were enabled, so a scene always builds the same way.
            foreach (var j in joints.Where(dirtyJoints.Contains).ToArray()) Rejoin(j);
            dirtyJoints.Clear();
        }
    }

    internal void SyncBody(Rigidbody rb)
    {
        if (disposed || rb.body is not { } body) return;
        if (topologyDirty) AssignColliders();
        if (rb.poseDirty)
        {
            rb.poseDirty = false;
            var pivot = rb.transform.position;
            var rot = rb.transform.rotation;
            if (pivot != rb.writtenPosition || rot != rb.writtenRotation)
            {
                body.Orientation = rot;
                body.Position = pivot + Vector3.Transform(rb.com, rot);
                rb.writtenPosition = pivot;
                rb.writtenRotation = rot;
            }
        }
        if (rb.shapesDirty)
        {
            rb.shapesDirty = false;
            RebuildShapes(rb, body);
        }
    }

    /// <summary>Gives every collider to the nearest enabled body above it, or to a static body of its own.</summary>
    void AssignColliders()
    {
        topologyDirty = false;
        foreach (var rb in bodies)
        {
            rb.colliders.Clear();
            rb.shapesDirty = true;
            rb.parentBody = NearestBody(rb.transform.parent);
            rb.depth = Depth(rb.transform);
        }
        // Parents are written back before their children, whose transforms they carry.
        bodies.Sort((a, b) => a.depth.CompareTo(b.depth));
        triggers.Clear();
        foreach (var c in colliders)
        {
            var rb = NearestBody(c.transform);
            c.attachedRigidbody = rb;
            if (c.isTrigger) { triggers.Add(c); RemoveStatic(c); continue; }
            if (rb != null) { rb.colliders.Add(c); RemoveStatic(c); }
            else RebuildStatic(c);
        }
    }

    static Rigidbody? NearestBody(Transform? t)
    {
        for (; t != null; t = t.parent)
            foreach (var comp in t.gameObject.components)
                if (comp is Rigidbody { body: not null } rb) return rb;
        return null;
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent; p != null; p = p.parent) d++;
        return d;
    }

    void RebuildShapes(Rigidbody rb, JBody body)
    {
        var rot = (Quaternion)body.Orientation;
        var pivot = (Vector3)body.Position - Vector3.Transform(rb.com, rot);
        var toBody = Inverse(Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pivot));

        var active = rb.colliders.Where(c => c.isActiveAndEnabled).ToList();
        var kept = SameShapes(body, active);
        var parts = new List<(Collider C, RigidBodyShape Shape, Matrix4x4 M, float Mass)>();
        float friction = 0, bounce = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            c.parametersChanged = false;
            var fresh = c.CreateShape(out var frame);
            var shape = kept != null ? kept[i].OriginalShape : fresh;
            var m = frame * WorldMatrix(c.transform) * toBody;
            shape.CalculateMassInertia(out _, out _, out float volume);
            parts.Add((c, shape, m, volume * MathF.Abs(m.GetDeterminant())));
            friction = Math.Max(friction, c.friction);
            bounce = Math.Max(bounce, c.bounciness);
        }

        var com = rb.explicitCenter ?? Centroid(parts);
        bool moved = CentreMoved(com, rb.com);
        if (!moved) com = rb.com;
        bool shrank = false;
        if (kept != null)
        {
            // Only where the shapes sit or how large they are changed: move them in place, so the contacts they
            // have keep what the solver learnt (a growing pegs bar must go on pushing the arms it holds open).
            for (int i = 0; i < kept.Length; i++)
            {
                var next = ToJ(parts[i].M);
                shrank |= Shrinks(kept[i].Transformation, next);
                kept[i].Translation = parts[i].M.Translation - com;
                kept[i].Transformation = next;
            }
        }
        else
        {
            body.ClearShapes(MassInertiaUpdateMode.Preserve);
            if (parts.Count > 0)
                body.AddShapes(parts.Select(p => (RigidBodyShape)new ColliderShape(p.C, p.Shape, p.M.Translation - com, ToJ(p.M))),
                    MassInertiaUpdateMode.Preserve);
        }
        if (parts.Count > 0)
        {
            body.SetMassInertia(rb.mass);
            body.Friction = friction;
            body.Restitution = bounce;
        }
        else
        {
            float i = rb.mass;
            body.SetMassInertia(new JSymmetricMatrix(i, 0, 0, i, 0, i), rb.mass);
        }
        // Jitter keeps joint anchors relative to the centre of mass, so joints built before it moved are
        // made again at the pose the bodies have now.
        if (moved)
            foreach (var j in joints)
                if (j.isBuilt && (j.ownBody == rb || j.connectedBody == rb)) dirtyJoints.Add(j);
        // Contacts remembered on a shape that shrank, or from before the centre moved, hold on to points the
        // shapes no longer reach. Placing the body anew drops them too, so it is left where it is when it can be.
        rb.com = com;
        if (kept == null || moved) body.Position = pivot + Vector3.Transform(com, rot);
        if (kept == null || shrank || moved) body.ClearContactCache();
        body.SetActivationState(true);
    }

    /// <summary>The body's shapes when they are still those of these colliders, in order, each unchanged in itself.</summary>
    static ColliderShape[]? SameShapes(JBody body, List<Collider> active)
    {
        if (body.Shapes.Count != active.Count || active.Count == 0) return null;
        var shapes = new ColliderShape[active.Count];
        for (int i = 0; i < active.Count; i++)
        {
            if (body.Shapes[i] is not ColliderShape cs || cs.owner != active[i] || active[i].parametersChanged) return null;
            shapes[i] = cs;
        }
        return shapes;
    }

    /// <summary>A centre recomputed from the same shapes differs in its last bits; that is not a move.</summary>
    static bool CentreMoved(Vector3 now, Vector3 before) => Vector3.DistanceSquared(now, before) > 1e-8f;

    /// <summary>Whether any axis of the linear part gets shorter (beyond rounding).</summary>
    static bool Shrinks(JMatrix before, JMatrix after)
    {
        static float X(JMatrix m) => new JVector(m.M11, m.M21, m.M31).Length();
        static float Y(JMatrix m) => new JVector(m.M12, m.M22, m.M32).Length();
        static float Z(JMatrix m) => new JVector(m.M13, m.M23, m.M33).Length();
        static bool Less(float a, float b) => a < b * (1 - 1e-5f);
        return Less(X(after), X(before)) || Less(Y(after), Y(before)) || Less(Z(after), Z(before));
    }

    static Vector3 Centroid(List<(Collider C, RigidBodyShape Shape, Matrix4x4 M, float Mass)> parts)
    {
        float total = 0;
        var sum = Vector3.Zero;
        foreach (var p in parts) { sum += p.M.Translation * p.Mass; total += p.Mass; }
        return total > 0 ? sum / total : Vector3.Zero;
    }

    void RebuildStatic(Collider c)
    {
        if (c.staticBody is { } old) world.Remove(old);
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var shape = c.CreateShape(out var frame);
        var m = frame * WorldMatrix(c.transform);
        body.AddShape(new ColliderShape(c, shape, m.Translation, ToJ(m)), MassInertiaUpdateMode.Preserve);
        body.Friction = c.friction;
        body.Restitution = c.bounciness;
        c.staticBody = body;
    }

    void RemoveStatic(Collider c)
    {
        if (c.staticBody is not { } body) return;
        if (!disposed) world.Remove(body);
        c.staticBody = null;
    }

    /// <summary>World matrix from position, rotation and lossy scale, each scale kept away from zero.</summary>
    internal static Matrix4x4 WorldMatrix(Transform t)
    {
        var s = t.lossyScale;
        static float Safe(float v) => MathF.Abs(v) < MinExtent ? MathF.CopySign(MinExtent, v == 0 ? 1 : v) : v;
        return Matrix4x4.CreateScale(Safe(s.X), Safe(s.Y), Safe(s.Z)) * Matrix4x4.CreateFromQuaternion(t.rotation)
            * Matrix4x4.CreateTranslation(t.position);
    }

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>The linear part of a row-vector matrix as Jitter's column-vector matrix.</summary>
    static JMatrix ToJ(Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    // ---- joints --------------------------------------------------------------------------

    void Rejoin(Joint j)
    {
        Unjoin(j);
        if (!j.isActiveAndEnabled || j.ownBody is not { body: { } self } own) return;
        SyncBody(own);
        JBody other;
        if (j.connectedBody is { } cb)
        {
            if (cb.body is not { } cbody || cb == own) return;
            SyncBody(cb);
            other = cbody;
        }
        else other = world.NullBody;
        j.Build(world, self, other);
        if (other != world.NullBody) AddJoinedPair(self, other);
        self.SetActivationState(true);
    }

    void Unjoin(Joint j)
    {
        if (!j.isBuilt) return;
        var other = j.builtOther!;
        var self = j.ownBody?.body;
        if (self != null && other != world.NullBody) RemoveJoinedPair(self, other);
        j.Teardown(disposed ? null : world);
    }

    static (int, int) PairKey(JBody a, JBody b)
    {
        int x = ((Rigidbody)a.Tag!).id, y = ((Rigidbody)b.Tag!).id;
        return x <= y ? (x, y) : (y, x);
    }

    void AddJoinedPair(JBody a, JBody b)
    {
        var k = PairKey(a, b);
        joinedPairs[k] = joinedPairs.GetValueOrDefault(k) + 1;
        a.ClearContactCache();
    }

    void RemoveJoinedPair(JBody a, JBody b)
    {
        var k = PairKey(a, b);
        if (!joinedPairs.TryGetValue(k, out int n)) return;
        if (n <= 1) joinedPairs.Remove(k); else joinedPairs[k] = n - 1;
    }

    internal bool AreJoined(JBody a, JBody b) => joinedPairs.Count > 0 && joinedPairs.ContainsKey(PairKey(a, b));
}
