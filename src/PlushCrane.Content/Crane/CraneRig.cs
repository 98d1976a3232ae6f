using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content;

/// <summary>
/// The crane rig "Crane_root": a carriage body with the neck hanging from it on a short rope, the pegs welded
/// to the neck, two arms on sprung hinges at the neck's sides and the visual shaft. Units follow the
/// cabinet (floor 60 x 60, prizes 16-20 long); the carriage's home height is <see cref="CarriageY"/>.
/// </summary>
public static class CraneRig
{
    public const float CarriageY = 58;
    /// <summary>Carriage y minus neck y, and carriage y minus the arms' hinge y.</summary>
    public const float NeckDrop = 4, ArmDrop = 6;
    /// <summary>Long enough that the fingers close below the middle of a prize some 14 across and 15 tall.</summary>
    public const float ArmLength = 12;
    /// <summary>Pegs width at scale 1: holds the arms open wider than a middle prize.</summary>
    public const float PegWidth = 8.8f;
    public const int NeckLayer = 12, PegLayer = 13, ArmLayerL = 14, ArmLayerR = 15;
    /// <summary>
    /// The springs pull the arms a little past vertical, so they press on anything the claw closes around; the
    /// holding torque k x (5 degrees - contact angle) is what the tuning's strengths scale.
    /// </summary>
    public const float SpringTarget = 5, OpenLimit = 50, CloseLimit = 10, SpringDamper = 150;
    /// <summary>
    /// Torque per unit of the tuning's strengths: they were chosen for a light stand-in, real prizes weigh some
    /// twenty at a middle size, so 3000 has to close around one and 7000 hold it firmly. Measured with the
    /// world's solver passes, which make the servo springs reach their strength more fully.
    /// </summary>
    public const float SpringScale = 25;
    /// <summary>
    /// Seconds of game time the arms' holding force takes to die away to a weaker strength, as a solenoid's pull
    /// does: a weakened carrying grip gives way as the carriage starts off instead of in the step it is set, so a
    /// prize lifted close to the chute has the better chance; arms gone slack (strength 0) let go at once, where
    /// the prize was lifted rather than over the chute's rim. Long enough that a short carry from beside the chute
    /// beats a long one from across the cabinet by a clear margin at every stage (0.25 s left aiming at 57% owned
    /// worth 1.8 times random aim); the weaker end of <see cref="HoldingCurve"/> makes up for the longer hold.
    /// </summary>
    public const float SpringResponse = 0.35f;

    /// <summary>
    /// The holding strength the arms get for a strength of the tuning (before <see cref="SpringScale"/>): of the
    /// normal 3000, the carrying strengths S/7.5 (400) hold a middle prize mostly, S/15 (200) now and then, S/30
    /// (100) seldom; above the normal strength the generous grabs of a young collection grow at a fifth of the
    /// rate, so a new player lifts a little more often, not nearly every prize. Chosen with `bench payout`: once
    /// a fill no longer lays prizes inside one another they are lifted more often, and at half the rate and 200
    /// for S/15 a new player won 67.6% and one owning 57 kinds 12.6% of aimed Challenge plays.
    /// </summary>
    public static float HoldingStrength(float strength)
    {
        if (strength >= HoldingCurve[^1].Strength)
            return HoldingCurve[^1].Holding + (strength - HoldingCurve[^1].Strength) * StrongerGrowth;
        if (strength <= 0) return 0;
        int i = 1;
        while (strength > HoldingCurve[i].Strength) i++;
        var (s0, h0) = HoldingCurve[i - 1];
        var (s1, h1) = HoldingCurve[i];
        return h0 + (h1 - h0) * (strength - s0) / (s1 - s0);
    }

    static readonly (float Strength, float Holding)[] HoldingCurve = { (0, 0), (100, 60), (200, 120), (400, 1500), (3000, 3000) };
    const float StrongerGrowth = 0.2f;
    /// <summary>
    /// Arms and pegs heavy enough that the scaled springs pressing the arms on the pegs settle instead of
    /// shaking the rig (a light pegs bar kept the carriage trembling on the prize).
    /// </summary>
    public const float ArmMass = 6, PegsMass = 20;
    /// <summary>How far inboard of its hinge an arm's weight lies, in its closed pose.</summary>
    const float ArmCenterIn = 3;
    /// <summary>Drag of the hanging parts, so their weight does not hurry the claw's sink.</summary>
    const float SinkDrag = 6;
    /// <summary>Gravity the rig is tuned for: carriage and neck sink at about 6.5 units a second against their drag.</summary>
    public static readonly Vector3 Gravity = new(0, -35, 0);

    public static readonly Template Template = new("Crane_root", Build);

    /// <summary>
    /// The cabinet's world: the rig's gravity; solver passes enough for a plush's thin tail or paw, hanging on
    /// a joint far from its own middle, to come to rest at its limit; the pegs touch only the arms, and the
    /// two arms pass each other.
    /// </summary>
    public static void ConfigureWorld(PhysicsWorld world)
    {
        world.gravity = Gravity;
        world.solverIterations = (20, 4);
        for (int layer = 0; layer < 32; layer++)
            if (layer != ArmLayerL && layer != ArmLayerR) world.IgnoreLayerCollision(PegLayer, layer, true);
        world.IgnoreLayerCollision(ArmLayerL, ArmLayerR, true);
    }

    static void Build(GameObject root)
    {
        var app = root.app;
        ConfigureWorld(app.physics);
        var metal = ClawLook.Steel();
        var dark = ClawLook.DarkSteel();

        var carriageSize = new Vector3(8, 3, 8);
        root.AddComponent(new BoxCollider { size = carriageSize });
        Show(root, PlayMeshes.Box(carriageSize), metal);
        var carriage = root.AddComponent(new Rigidbody { mass = 2, isKinematic = true, sleepThreshold = 0 });

        // The neck sinks against drag like the carriage, so the rig needs no heavy carriage to sink slowly.
        var neck = Part(root, "neck", new Vector3(0, -NeckDrop, 0), 2);
        neck.layer = NeckLayer;
        neck.GetComponent<Rigidbody>()!.drag = SinkDrag;
        var neckSize = new Vector3(5, 3, 5);
        neck.AddComponent(new BoxCollider { size = neckSize });
        Show(neck, ClawLook.Hub(ArmDrop - NeckDrop), metal);
        // The neck hangs on a short rope, so arms closing on the floor can lift the claw instead of jamming.
        neck.AddComponent(new RopeJoint
        {
            connectedBody = carriage, anchor = new Vector3(0, 1.5f, 0), axis = Vector3.UnitY, length = 2.5f, slack = 2.5f,
        });

        // The pegs bar sits between the arms just below the hinges; its x scale is the claw's opening.
        var pegs = Part(root, "pegs", new Vector3(0, -NeckDrop, 0), PegsMass);
        pegs.layer = PegLayer;
        pegs.GetComponent<Rigidbody>()!.drag = SinkDrag;
        var pegSize = new Vector3(PegWidth, 1.2f, 2.5f);
        var pegCenter = new Vector3(0, -(ArmDrop - NeckDrop) - 3, 0);
        pegs.AddComponent(new BoxCollider { size = pegSize, center = pegCenter });
        Show(pegs, ClawLook.Bar(pegSize, pegCenter), dark);
        // Welded at its own centre: a weld far from a light body's centre of mass oscillates.
        pegs.AddComponent(new FixedJoint { connectedBody = neck.GetComponent<Rigidbody>(), anchor = pegCenter });

        Arm(root, "arm_L", -1, neck, metal);
        Arm(root, "arm_R", +1, neck, metal);
        // The arms hang on one plunger: a prize swinging in the claw cannot push one open while the other closes.
        root.transform.Find("arm_L")!.gameObject.GetComponent<HingeJoint>()!.mirror = root.transform.Find("arm_R")!.gameObject.GetComponent<HingeJoint>();

        var shaft = app.CreateChild(root, "shaft");
        shaft.transform.localPosition = new Vector3(0, -NeckDrop, 0);
        Show(shaft, PlayMeshes.Cylinder(0.35f, 60, 12), metal);
        ShadowSpot.Attach(root, neck);

        root.AddComponent(new CS_Crane
        {
            neck = neck, pegs = pegs, arm_L = root.transform.Find("arm_L")!.gameObject,
            arm_R = root.transform.Find("arm_R")!.gameObject, shaft = shaft,
        });
    }

    static GameObject Part(GameObject root, string name, Vector3 local, float mass)
    {
        var o = root.app.CreateChild(root, name);
        o.transform.localPosition = local;
        o.AddComponent(new Rigidbody { mass = mass, sleepThreshold = 0, angularDrag = 0.5f });
        return o;
    }

    /// <summary>An arm hangs from its hinge at the neck's side: a bar and, at its foot, a finger pointing inward.</summary>
    static void Arm(GameObject root, string name, int side, GameObject neck, Material metal)
    {
        var arm = Part(root, name, new Vector3(3 * side, -ArmDrop, 0), ArmMass);
        arm.layer = side < 0 ? ArmLayerL : ArmLayerR;
        var body = arm.GetComponent<Rigidbody>()!;
        body.drag = SinkDrag;
        // Weighted inboard of its hinge, an arm without its spring hangs open and lets go.
        body.centerOfMass = new Vector3(-side * ArmCenterIn, -ArmLength / 2, 0);
        var bar = new Vector3(1, ArmLength, 3);
        var barCenter = new Vector3(0, -ArmLength / 2, 0);
        var finger = new Vector3(1.8f, 1, 3);
        var fingerCenter = new Vector3(-side * 0.7f, -ArmLength + 0.5f, 0);
        arm.AddComponent(new BoxCollider { size = bar, center = barCenter, friction = 0.6f });
        arm.AddComponent(new BoxCollider { size = finger, center = fingerCenter, friction = 0.6f });
        Show(arm, ClawLook.Arm(side, ArmLength), metal);

        // Both hinges turn about +z; the left arm closes toward positive angles, the right toward negative.
        float close = -side;
        arm.AddComponent(new HingeJoint
        {
            connectedBody = neck.GetComponent<Rigidbody>(), anchor = Vector3.Zero, axis = Vector3.UnitZ,
            useLimits = true,
            limits = side < 0 ? new JointLimits { min = -OpenLimit, max = CloseLimit } : new JointLimits { min = -CloseLimit, max = OpenLimit },
            useSpring = true, springScale = SpringScale, springResponse = SpringResponse, springCurve = HoldingStrength,
            spring = new JointSpring { spring = 3000, damper = SpringDamper, targetPosition = close * SpringTarget },
        });
    }

    static void Show(GameObject o, Mesh mesh, Material material) =>
        o.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
}
