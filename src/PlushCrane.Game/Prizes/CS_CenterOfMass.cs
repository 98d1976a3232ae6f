using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Moves a body's centre of mass to a point that grows with the prize's scale.</summary>
public class CS_CenterOfMass : Component
{
    public Vector3 center;
    public Rigidbody? rb;

    protected override void Start()
    {
        if (rb != null) return; // SetScale has placed it already
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.centerOfMass = center;
    }

    public void SetScale(float theScale)
    {
        center *= theScale;
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.centerOfMass = center;
    }
}
