using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Replaces the world's gravity on one body by an acceleration of its own.</summary>
public class CS_GravityControl : Component
{
    public Vector3 localGravity;
    public Rigidbody? rb;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.useGravity = false;
    }

    protected override void FixedUpdate() => setLocalGravity();

    /// <summary>One step of the acceleration, whatever the body's mass.</summary>
    public void setLocalGravity()
    {
        if (rb != null && !rb.isKinematic) rb.velocity += localGravity * Time.fixedDeltaTime;
    }
}
