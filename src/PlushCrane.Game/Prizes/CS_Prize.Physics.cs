using PlushCrane.Engine;

namespace PlushCrane.Game;

public partial class CS_Prize
{
    Rigidbody? RootBody => GetComponent<Rigidbody>();

    /// <summary>Every rigid body of the prize, its root's included.</summary>
    IEnumerable<Rigidbody> Bodies() => gameObject.GetComponentsInChildren<Rigidbody>();

    /// <summary>
    /// Scales the skeleton without tearing it: the joints let go while everything is kinematic and
    /// join again at the new pose.
    /// </summary>
    void Rescale(float s)
    {
        var bodies = Bodies().ToArray();
        foreach (var rb in bodies) rb.isKinematic = true;
        var characterJoints = gameObject.GetComponentsInChildren<CharacterJoint>().ToArray();
        var hingeJoints = gameObject.GetComponentsInChildren<HingeJoint>().ToArray();
        var characterBodies = characterJoints.Select(j => j.connectedBody).ToArray();
        var hingeBodies = hingeJoints.Select(j => j.connectedBody).ToArray();
        foreach (var j in characterJoints) j.connectedBody = null;
        foreach (var j in hingeJoints) j.connectedBody = null;
        var rootJoint = boneRoot?.GetComponent<FixedJoint>();
        if (rootJoint != null) rootJoint.connectedBody = null;

        transform.localScale = new System.Numerics.Vector3(s, s, s);

        foreach (var rb in bodies) rb.isKinematic = false;
        for (int i = 0; i < characterJoints.Length; i++) characterJoints[i].connectedBody = characterBodies[i];
        for (int i = 0; i < hingeJoints.Length; i++) hingeJoints[i].connectedBody = hingeBodies[i];
        if (rootJoint != null) rootJoint.connectedBody = RootBody;
    }

    /// <summary>Takes the prize out of the simulation: kinematic, no collisions, no colliders.</summary>
    public void BecomeDummy()
    {
        foreach (var rb in Bodies())
        {
            rb.isKinematic = true;
            rb.detectCollisions = false;
        }
        foreach (var c in gameObject.GetComponentsInChildren<Collider>().ToArray()) app.Destroy(c);
    }

    /// <summary>Brings the whole skeleton to rest, the root last once more.</summary>
    public void StopRotation()
    {
        foreach (var rb in Bodies().ToArray()) Calm(rb);
        if (RootBody is { } root) Calm(root);
    }

    static void Calm(Rigidbody rb)
    {
        rb.angularVelocity = System.Numerics.Vector3.Zero;
        rb.velocity = System.Numerics.Vector3.Zero;
        rb.isKinematic = true;
        rb.isKinematic = false;
    }

    public void SetMass(bool theIsHeavy)
    {
        if (RootBody is { } root) root.mass = pScale * (theIsHeavy ? HEAVY_MASS : LIGHT_MASS);
    }

    /// <summary>
    /// Switches bone collisions by where the collider pieces lie: off (theIsHit false) for a piece
    /// outside the cabinet or in the chute opening, on (theIsHit true) for a piece inside.
    /// </summary>
    public void CheckColliders(bool theIsHit)
    {
        if (gPrizeManager is not { } pm) return;
        float floor = theIsHit ? FLOOR_SWITCH_ON : FLOOR_SWITCH_OFF;
        foreach (var piece in pColliderChildren)
        {
            if (!piece.Exists()) continue;
            var p = piece.transform.position;
            bool inChute = p.Y > CHUTE_BAND_LOW && p.Y < CHUTE_BAND_HIGH && p.Z < pm.maxZ_deposit
                && p.X > pm.minX_deposit && p.X < pm.maxX_deposit;
            bool outside = p.Y < floor || p.Z > pm.maxZ || p.Z < pm.minZ || p.X < pm.minX || p.X > pm.maxX || inChute;
            var rb = piece.transform.parent?.gameObject.GetComponent<Rigidbody>();
            if (rb == null)
            {
                Log.Warn("プライズ：おっかしいね");
                continue;
            }
            if (outside && !theIsHit) rb.detectCollisions = false;
            else if (!outside && theIsHit) rb.detectCollisions = true;
        }
    }
}
