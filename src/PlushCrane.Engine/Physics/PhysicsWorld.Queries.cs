/*
 * Answers ray casts, reports colliders entering triggers, and tells the broad phase which shape
 * pairs to drop. Raycast first brings the physics bodies up to date, then searches the world's
 * dynamic tree. ProcessTriggers searches the tree as it stands: Overlapping builds each trigger's
 * current set, which is compared with the set kept from the pass before.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PlushCrane.Engine;

public sealed partial class PhysicsWorld
{
    readonly Dictionary<Collider, HashSet<Collider>> insideTriggers = new();
    /// <summary>
    /// Scratch list shared by the Overlapping calls, so it must be cleared before each query.
    /// </summary>
    readonly List<IDynamicTreeProxy> queryBuffer = new();

    /// <summary>The nearest collider on the ray within maxDistance whose layer is in layerMask; triggers are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        if (disposed || direction.LengthSquared() < 1e-12f) return false;
        // Transforms or shapes changed since the last step would otherwise be tested at their old
        // state.
        Sync();
        var dir = Vector3.Normalize(direction);
        uint mask = unchecked((uint)layerMask);
        float max = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        bool found = world.DynamicTree.RayCast(origin, dir, max,
            proxy => proxy is ColliderShape s && (mask & (1u << (s.owner.gameObject.layer & 31))) != 0,
            r => r.Lambda > 0, // a ray that starts inside a shape does not hit it
            out IDynamicTreeProxy? p, out JVector normal, out float distance);
        if (!found || p is not ColliderShape shape) return false;
        hit = new RaycastHit { collider = shape.owner, distance = distance, point = origin + dir * distance, normal = normal };
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask);

    /// <summary>Each trigger reports a collider of a body once when it starts to overlap, again only after it has left.</summary>
    void ProcessTriggers()
    {
        if (triggers.Count == 0) return;
        // Iterates a copy because a handler may enable or disable colliders, which changes the
        // list.
        foreach (var trigger in triggers.ToArray())
        {
            if (!trigger.isActiveAndEnabled) continue;
            var now = Overlapping(trigger);
            var before = insideTriggers.GetValueOrDefault(trigger);
            // Stored before the handlers run: if one disables this trigger, RemoveCollider drops
            // the entry, and storing it afterwards would bring it back.
            insideTriggers[trigger] = now;
            foreach (var other in now)
            {
                // With A inside before and A and B inside now, only B is reported.
                if (before != null && before.Contains(other)) continue;
                foreach (var comp in trigger.gameObject.components.ToArray())
                    if (comp.isActiveAndEnabled) comp.OnTriggerEnter(other);
            }
        }
    }

    HashSet<Collider> Overlapping(Collider trigger)
    {
        var result = new HashSet<Collider>();
        var baseShape = trigger.CreateShape(out var frame);
        var m = frame * WorldMatrix(trigger.transform);
        // The world pose is baked into this temporary shape, so the tests below give it an
        // identity orientation and zero position.
        var shape = new TransformedShape(baseShape, m.Translation, ToJ(m));
        var ori = JQuaternion.Identity;
        var zero = JVector.Zero;
        shape.CalculateBoundingBox(ori, zero, out JBoundingBox box);
        queryBuffer.Clear();
        world.DynamicTree.Query(queryBuffer, box);
        int layer = trigger.gameObject.layer;
        foreach (var proxy in queryBuffer)
        {
            if (proxy is not ColliderShape other || other.owner == trigger) continue;
            var c = other.owner;
            // Static colliders have no attached body and are therefore never reported.
            if (c.attachedRigidbody is not { detectCollisions: true } || !LayersCollide(layer, c.gameObject.layer)) continue;
            var body = other.RigidBody;
            // The tree query only compared boxes; this tests the actual shapes.
            if (NarrowPhase.Overlap(shape, other, ori, body.Orientation, zero, body.Position)) result.Add(c);
        }
        return result;
    }

    /// <summary>Drops pairs that must not touch: layers the matrix separates, bodies joined together, bodies that detect nothing.</summary>
    sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            var ra = a.owner.attachedRigidbody;
            var rb = b.owner.attachedRigidbody;
            if (ra is { detectCollisions: false } || rb is { detectCollisions: false }) return false;
            if (!owner.LayersCollide(a.owner.gameObject.layer, b.owner.gameObject.layer)) return false;
            if (owner.GetIgnoreCollision(a.owner, b.owner)) return false;
            // The null checks must come first: AreJoined reads ids from the bodies' Tag, which
            // static bodies are not given.
            return ra == null || rb == null || !owner.AreJoined(a.RigidBody, b.RigidBody);
        }
    }
}
