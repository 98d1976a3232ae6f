/*
 * Holds an object's local pose and its place in the object tree, and works out world values on
 * demand by walking up the parents, so no world pose is cached. World setters convert into the
 * parent's frame and store through the local setters, which raise changed here and down the
 * subtree. SetParent keeps the parent reference and the parent's child list in step, then tells
 * the app.
 */
using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. The frame is left-handed with
/// +Y up and +Z forward; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> childList = new();
    Vector3 pos;
    Quaternion rot = Quaternion.Identity;
    Vector3 scl = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;
    public string name => gameObject.name;

    /// <summary>Raised after this transform's local values change (physics uses it to follow teleports and scaling).</summary>
    public event Action<Transform>? changed;

    public Vector3 localPosition
    {
        get => pos;
        set { pos = value; OnChanged(); }
    }

    public Quaternion localRotation
    {
        get => rot;
        // Normalising on store keeps rounding drift from building up when Rotate multiplies this
        // value again and again.
        set { rot = Quaternion.Normalize(value); OnChanged(); }
    }

    public Vector3 localScale
    {
        get => scl;
        set { scl = value; OnChanged(); }
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => localRotation = MathUtil.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.Euler(value);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        // Undoes the parent's rotation first: under a parent turned 90° about Y, a world turn of
        // 120° about Y is stored as 30°.
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Scale of the whole chain, ignoring shear.</summary>
    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>Local-to-world matrix in System.Numerics (row-vector) layout.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // With row vectors the leftmost matrix applies first, so the order is scale, rotate,
            // translate, then the parent's: scale 2 and position x = 5 take local x = 1 to 7.
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent == null ? local : local * parent.localToWorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    /// <summary>
    /// A zero scale in the chain leaves the matrix without an inverse; the fallback then only
    /// subtracts this transform's world position, ignoring rotation and scale.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 p) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inv) ? Vector3.Transform(p, inv) : p - position;
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>
    /// Keeps SetParent from dividing by zero: a zero axis of the parent's scale counts as 1, so the
    /// child's world scale on that axis becomes its local scale.
    /// </summary>
    static Vector3 SafeScale(Vector3 s) => new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    /// <summary>
    /// Multiplying on the right applies the new turn before the existing one, so it is about the
    /// transform's own axes, while Translate moves along world axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotation * MathUtil.Euler(eulerDegrees);

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Re-parents; with worldPositionStays the world pose is kept, else the local values are.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this.parent) return;
        // The walk starts at the new parent itself, so it also catches parenting to self, and it
        // throws before anything has changed.
        for (var p = parent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        // World values are computed through the current parent, so they must be read before the
        // link changes.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        this.parent?.childList.Remove(this);
        this.parent = parent;
        parent?.childList.Add(this);
        if (worldPositionStays)
        {
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = worldScale / SafeScale(ps);
            rotation = worldRot;
            position = worldPos;
        }
        else OnChanged();
        gameObject.app.NotifyParentChanged(gameObject);
    }

    /// <summary>
    /// Only unlinks: local values stay as they are, and neither changed nor the app's parent
    /// notification is raised.
    /// </summary>
    internal void SetParentDetached()
    {
        parent?.childList.Remove(this);
        parent = null;
    }

    public int GetSiblingIndex() => parent?.childList.IndexOf(this) ?? gameObject.app.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        // Root objects keep their order. For a child, the index counts after its removal: moving a
        // to 2 in a, b, c gives b, c, a, and larger values also clamp to the end.
        if (parent == null) return;
        parent.childList.Remove(this);
        parent.childList.Insert(Math.Clamp(index, 0, parent.childList.Count), this);
    }

    public Transform GetChild(int index) => childList[index];

    /// <summary>Finds a descendant by a path of child names such as "a/b/c".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Takes the first child of each name and never backtracks to a later one with the same
        // name; an empty path returns this transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.childList)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public IEnumerable<Transform> SelfAndDescendants()
    {
        yield return this;
        // The copy lets a caller add or remove children while the lazy, parent-first walk is
        // running.
        foreach (var c in childList.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    void OnChanged()
    {
        if (changed == null && childList.Count == 0) return;
        RaiseChanged();
    }

    void RaiseChanged()
    {
        changed?.Invoke(this);
        // Descendants are told too, since their world pose depends on this one; each handler
        // receives its own transform, not the one that was set.
        foreach (var c in childList) c.RaiseChanged();
    }
}
