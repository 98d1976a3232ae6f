/*
 * Runs the crane as a small state machine. The director calls SetOperation, which stores the mode
 * and makes its one-off changes to bodies, constraints and springs; FixedUpdate then advances that
 * mode by one physics step. Catch, Up, Return and Open end by themselves and hand the next
 * GameState to the director, while GoX, GoZ and Down last until another operation is set. Awake
 * must run first, because it measures the resting height and the offsets that InitPosition
 * rebuilds the rig from. Pegs do the gripping: their x scale shrinks to let the arms close and
 * grows to push them apart.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The crane of the active cabinet: the carriage (this object's body), the neck below it, two claw arms on
/// sprung hinges held open by the pegs, and the visual shaft. Its director (the game manager, or the title's demo)
/// sets operations; timed phases report the next game state back to it.
/// </summary>
public class CS_Crane : Component
{
    public GameObject? neck;
    public GameObject? pegs;
    public GameObject? arm_L;
    public GameObject? arm_R;
    public GameObject? shaft;
    public string mode_function = CraneOperation.Idol;
    public CS_ValueHolder? gValueHolder;
    /// <summary>Set by the scene for a cabinet of its own; else the play scene's game manager.</summary>
    public ICraneDirector? director;
    public int center_x = CabinetLayout.CentreX;
    public int range_x = CabinetLayout.RangeX;
    public int max_x = CabinetLayout.CraneHomeX;
    public int min_x = CabinetLayout.CraneMinX;
    public int max_z = CabinetLayout.CraneMaxZ;
    public int min_z = CabinetLayout.CraneHomeZ;
    public float dist_neck;
    public float dist_arms;
    public float defaultY;
    public float speed_h;

    /// <summary>
    /// Null when the object has no rigidbody; travel then moves the transform directly.
    /// </summary>
    Rigidbody? carriage;
    /// <summary>The carriage's speed in the rise or the return; fast-forward builds it up at <see cref="FastAcceleration"/>.</summary>
    float pSpeed;

    /// <summary>
    /// Units per second squared at which the carriage's motor gets from the normal speed to the fast-forward speed of
    /// a rise or a return: a prize swinging in the claw is not jerked loose by the jump to four times the speed.
    /// </summary>
    public const float FastAcceleration = 8;

    static Rigidbody? Body(GameObject? o) => o?.GetComponent<Rigidbody>();

    /// <summary>+1 in the cabinet at x &gt; 0, -1 in the mirrored one.</summary>
    float Side => CabinetLayout.Side(director?.Cabinet ?? 0);
    bool FastForward => director is { FastForward: true };

    protected override void Awake()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("WARNING:Crane CANNOT find ValueHolder!!!!!");
        // A director assigned before Awake is kept; the limits and speed set further down are
        // overwritten whatever they held.
        director ??= Find("GameManager")?.GetComponent<CS_GameManager>();
        if (director == null) Log.Warn("WARNING*Crane CANNOT find GameManager!!!!");

        max_z = CabinetLayout.CraneMaxZ;
        min_z = CabinetLayout.CraneHomeZ;
        speed_h = 4;
        center_x = CabinetLayout.CentreX;
        range_x = CabinetLayout.RangeX;
        max_x = CabinetLayout.CraneHomeX;
        min_x = CabinetLayout.CraneMinX;

        carriage = GetComponent<Rigidbody>();
        float y = carriage?.position.Y ?? transform.position.Y;
        // The height the carriage has in the scene becomes both its home height and the top of the
        // rise.
        defaultY = y;
        // Offsets below the carriage are measured once from the scene's placement, the left arm's
        // standing for both arms. A missing body gives 0.
        dist_neck = y - (Body(neck)?.position.Y ?? y);
        dist_arms = y - (Body(arm_L)?.position.Y ?? y);

        if (carriage != null)
        {
            // Gravity is what lowers the crane in Down, and the drag limits how fast it falls.
            carriage.useGravity = true;
            carriage.drag = 10;
        }
        if (Body(neck) is { } n)
        {
            n.isKinematic = false;
            n.useGravity = true;
        }
        foreach (var arm in Arms())
        {
            arm.isKinematic = false;
            arm.useGravity = true;
            // Leaves only rotation about Z, so the arms swing in the plane in which they sit side
            // by side.
            arm.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        }
    }

    IEnumerable<Rigidbody> Arms()
    {
        if (Body(arm_L) is { } l) yield return l;
        if (Body(arm_R) is { } r) yield return r;
    }

    /// <summary>
    /// Outer end of the active cabinet at the near z limit; Side mirrors x, so the same max_x
    /// serves both cabinets.
    /// </summary>
    Vector3 Home => new(Side * max_x, defaultY, min_z);

    public void Reset()
    {
        InitPosition(Home);
        SetOperation(CraneOperation.Idol);
    }

    /// <summary>Puts the whole rig at rest, unrotated, at the given carriage position.</summary>
    public void InitPosition(Vector3 thePosition)
    {
        // Pegs stop colliding and the arms turn kinematic while the parts are moved one by one, so
        // that half-moved parts don't knock against each other. Both are restored only once
        // everything is in place.
        var p = Body(pegs);
        if (p != null) p.detectCollisions = false;
        foreach (var arm in Arms()) arm.isKinematic = true;

        Place(carriage, transform, thePosition);
        Place(Body(neck), neck?.transform, thePosition + new Vector3(0, -dist_neck, 0));
        Place(p, pegs?.transform, thePosition + new Vector3(0, -dist_neck, 0));
        Place(Body(arm_L), arm_L?.transform, thePosition + new Vector3(-3, -dist_arms, 0));
        Place(Body(arm_R), arm_R?.transform, thePosition + new Vector3(3, -dist_arms, 0));

        if (p != null) p.detectCollisions = true;
        foreach (var arm in Arms()) arm.isKinematic = false;

        // Velocities are cleared again now that the arms are dynamic, so the rig starts from rest.
        foreach (var b in new[] { Body(neck), p, Body(arm_L), Body(arm_R) })
        {
            if (b == null) continue;
            b.velocity = Vector3.Zero;
            b.angularVelocity = Vector3.Zero;
        }
        foreach (var arm in new[] { arm_L, arm_R })
            SetSpringStrength(arm, director?.InitialSpring());
    }

    /// <summary>
    /// Without a transform nothing happens; without a body just the transform is set.
    /// </summary>
    static void Place(Rigidbody? body, Transform? t, Vector3 position)
    {
        if (t == null) return;
        t.SetPositionAndRotation(position, Quaternion.Identity);
        if (body == null) return;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    static void SetSpringStrength(GameObject? arm, float? strength)
    {
        // No director (null strength) or no hinge leaves the spring as it is. The spring is read,
        // changed and written back to keep its other settings.
        if (strength is not { } s || arm?.GetComponent<HingeJoint>() is not { } hinge) return;
        var spring = hinge.spring;
        spring.spring = s;
        hinge.spring = spring;
    }

    public void SetOperation(string theOperation)
    {
        mode_function = theOperation;
        // Each operation starts with no built-up speed, so a fast return doesn't inherit the speed
        // of a fast rise.
        pSpeed = 0;
        switch (theOperation)
        {
            case CraneOperation.Ready:
                // Among the operations, only Ready repositions the rig; the others carry on from
                // where the last one left it.
                InitPosition(Home);
                break;
            case CraneOperation.Down:
                if (carriage != null)
                {
                    // Undoes the kinematic hold from an earlier Catch, without which gravity could
                    // not lower the carriage. The constraints keep the drop vertical.
                    carriage.isKinematic = false;
                    carriage.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
                }
                if (Body(neck) is { } n) n.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
                foreach (var b in new[] { carriage, Body(neck), Body(arm_L), Body(arm_R), Body(pegs) })
                {
                    if (b == null) continue;
                    b.velocity = Vector3.Zero;
                    b.angularVelocity = Vector3.Zero;
                }
                break;
            case CraneOperation.Catch:
                // Holds the carriage at the height it reached; it stays kinematic through the rise
                // and return, which move it by position.
                if (carriage != null) carriage.isKinematic = true;
                if (Body(neck) is { } free) free.constraints = RigidbodyConstraints.None;
                break;
            case CraneOperation.Return:
                if (carriage != null) carriage.constraints = RigidbodyConstraints.None;
                float moving = director?.MovingSpring() ?? float.NaN;
                // NaN from the director, or no director, means the arms keep their present spring
                // strength.
                if (!float.IsNaN(moving))
                {
                    SetSpringStrength(arm_L, moving);
                    SetSpringStrength(arm_R, moving);
                }
                break;
        }
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        // Modes without a case, such as Idol, Ready and Down, get no scripted motion, but the
        // shaft is still updated. A phase that has reached its end reports again each step until
        // the director changes the operation.
        switch (mode_function)
        {
            case CraneOperation.GoX: TravelX(dt); break;
            case CraneOperation.GoZ: TravelZ(dt); break;
            case CraneOperation.Catch: Narrow(dt); break;
            case CraneOperation.Up: Rise(dt); break;
            case CraneOperation.Return: Return(dt); break;
            case CraneOperation.Open: Widen(dt); break;
        }
        FollowShaft();
    }

    Vector3 CarriagePosition => carriage?.position ?? transform.position;

    void MoveCarriage(Vector3 p)
    {
        if (carriage != null) carriage.MovePosition(p);
        else transform.position = p;
    }

    void TravelX(float dt)
    {
        // from the home at the cabinet's outer end in toward the room's middle
        var p = CarriagePosition;
        float side = Side;
        p.X -= side * speed_h * dt;
        // Multiplying by side turns x into distance outward, so one comparison works in both
        // cabinets: with side -1, x = -5 counts as 5.
        if (side * p.X <= min_x) p.X = side * min_x;
        MoveCarriage(p);
    }

    void TravelZ(float dt)
    {
        var p = CarriagePosition;
        p.Z += speed_h * dt;
        if (p.Z >= max_z) p.Z = max_z;
        MoveCarriage(p);
    }

    void Narrow(float dt)
    {
        if (pegs == null) return;
        var s = pegs.transform.localScale;
        // From a scale of 1.0 down to 0.1 at 0.2 a second, closing takes 4.5 seconds; fast-forward
        // has no effect here.
        float next = s.X - 0.2f * dt;
        bool closed = next <= 0.1f;
        pegs.transform.localScale = new Vector3(closed ? 0.1f : next, s.Y, s.Z);
        if (closed) director?.SetGameState(GameState.Rising);
    }

    void Rise(float dt)
    {
        float step = Speed(4, FastForward ? 16 : 4, dt);
        var p = CarriagePosition;
        p.Y += step * dt;
        bool top = p.Y >= defaultY;
        // Clamped to the exact height so that overshoot can't add up from play to play.
        if (top) p.Y = defaultY;
        MoveCarriage(p);
        if (top) director?.SetGameState(GameState.Returning);
    }

    void Return(float dt)
    {
        float speed = Speed(speed_h, FastForward ? speed_h * 4 : speed_h, dt);
        var p = CarriagePosition;
        bool arrived = true;
        float dir = Side;
        float targetX = dir * max_x;
        // Negative while the carriage is still inward of home, in either cabinet. With side -1 and
        // a target of -20, x = -15 gives 5 * -1 = -5, so x moves on outward.
        if ((p.X - targetX) * dir < 0)
        {
            p.X += dir * speed * dt;
            if ((p.X - targetX) * dir >= 0) p.X = targetX;
            else arrived = false;
        }
        // X and z move in the same step, each at full speed, so the path is diagonal until one
        // axis gets home; arrival needs both.
        if (p.Z > min_z)
        {
            p.Z -= speed * dt;
            if (p.Z <= min_z) p.Z = min_z;
            else arrived = false;
        }
        MoveCarriage(p);
        if (arrived) director?.SetGameState(GameState.Opening);
    }

    /// <summary>The normal speed at once; a faster one reached at <see cref="FastAcceleration"/>; a slower one at once.</summary>
    float Speed(float normal, float target, float dt)
    {
        // With normal 4, target 16 and steps of 0.02 s, the speed runs 4, 4.16, 4.32 and so on,
        // reaching 16 after about 1.5 s. Letting go of fast-forward makes target equal normal,
        // which drops it to 4 at once.
        pSpeed = target <= normal || target < pSpeed ? target : MathF.Min(target, MathF.Max(normal, pSpeed + FastAcceleration * dt));
        return pSpeed;
    }

    void Widen(float dt)
    {
        if (pegs == null) return;
        // Opening from 0.1 to 1.0 takes 9 seconds, or 2.25 with fast-forward held throughout.
        float rate = FastForward ? 0.4f : 0.1f;
        var s = pegs.transform.localScale;
        float next = s.X + rate * dt;
        bool open = next >= 1.0f;
        pegs.transform.localScale = new Vector3(open ? 1.0f : next, s.Y, s.Z);
        if (open) director?.SetGameState(GameState.Waiting);
    }

    void FollowShaft()
    {
        if (shaft == null) return;
        var st = shaft.transform;
        st.position = neck != null ? neck.transform.position : transform.position;
        var s = st.localScale;
        // Stretches the shaft as the neck sinks, measured from a height of 60: at y = 30 the scale
        // is 0.5, at y = 0 it is 1.
        st.localScale = new Vector3(s.X, (60 - st.position.Y) / 60, s.Z);
    }
}
