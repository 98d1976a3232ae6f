/*
 * Builds the small physics worlds that the tests in this namespace share. The constructor boots an
 * App into an empty scene and adds a floor unless told not to; the shape helpers then place bodies
 * in it, and RunFrames or RunFor moves time on. Time passes only through those two, so a test can
 * set gravity, joints and velocities before the first step.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

/// <summary>A small headless scene with a floor, stepped by fixed steps.</summary>
sealed class PhysicsScene
{
    public App App { get; } = new();
    public PhysicsWorld World => App.physics;

    public PhysicsScene(bool floor = true)
    {
        // The scene has to be registered before Boot names it; its empty builder leaves the world
        // to the test.
        App.scenes.Register("test", _ => { });
        App.Boot("test");
        if (floor) Floor();
    }

    public GameObject Floor(float y = 0)
    {
        var f = App.CreateObject("floor");
        // The box is 4 high and centred 2 below y, so its top face lies exactly at y.
        f.transform.position = new Vector3(0, y - 2, 0);
        f.AddComponent(new BoxCollider { size = new Vector3(200, 4, 200) });
        return f;
    }

    public (GameObject Obj, Rigidbody Body) Box(string name, Vector3 pos, Vector3 size, float mass = 1, int layer = 0) =>
        Body(name, pos, new BoxCollider { size = size }, mass, layer);

    public (GameObject Obj, Rigidbody Body) Ball(string name, Vector3 pos, float radius, float mass = 1, int layer = 0) =>
        Body(name, pos, new SphereCollider { radius = radius }, mass, layer);

    (GameObject Obj, Rigidbody Body) Body(string name, Vector3 pos, Collider shape, float mass, int layer)
    {
        var o = App.CreateObject(name);
        o.layer = layer;
        o.transform.position = pos;
        o.AddComponent(shape);
        return (o, o.AddComponent(new Rigidbody { mass = mass }));
    }

    /// <summary>A kinematic torso at y 30 with a 6-long limb hanging from it on a character joint at the limb's top.</summary>
    public (GameObject Limb, Rigidbody Body, CharacterJoint Joint) HangingLimb(float swing)
    {
        var (_, torso) = Box("torso", new Vector3(0, 30, 0), new Vector3(4, 4, 4));
        torso.isKinematic = true;
        // The limb's top is at 25 + 3 = 28, level with the torso's underside at 30 - 2, and the
        // anchor (0, 3, 0) puts the joint there.
        var (limb, body) = Box("limb", new Vector3(0, 25, 0), new Vector3(1, 6, 1));
        var joint = limb.AddComponent(new CharacterJoint
        {
            connectedBody = torso, anchor = new Vector3(0, 3, 0), axis = Vector3.UnitY, swingAxis = Vector3.UnitZ,
            swing1Limit = new SoftJointLimit { limit = swing }, swing2Limit = new SoftJointLimit { limit = swing },
        });
        return (limb, body, joint);
    }

    /// <summary>Runs fixed steps through the app's loop (FixedUpdate, then the physics step).</summary>
    public void RunFrames(int n) => App.RunFrames(n, Time.FixedStep);

    /// <summary>
    /// Rounds to the nearest whole step, since a float division may land just under the intended
    /// count and a plain cast would then drop a step.
    /// </summary>
    public void RunFor(float s) => RunFrames((int)MathF.Round(s / Time.FixedStep));
}
