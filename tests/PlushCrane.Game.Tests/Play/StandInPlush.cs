/*
 * Builds a plush from two jointed bodies directly in an App, so a physics test can drop one
 * without a prize manager or templates. The caller gets the torso body; the head hangs below it in
 * the hierarchy.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>A soft plush of about 18 units: a capsule torso lying along z and a head on a character joint.</summary>
static class StandInPlush
{
    public static Rigidbody Drop(App app, Vector3 at, float yawDegrees, float mass)
    {
        var torso = app.CreateObject("prize");
        torso.transform.SetPositionAndRotation(at, MathUtil.Euler(0, yawDegrees, 0));
        torso.AddComponent(new CapsuleCollider { radius = 3.5f, height = 13, direction = 2, friction = 0.8f });
        // The torso takes 0.7 of the mass and the head 0.3, so a mass of 10 becomes 7 and 3.
        var body = torso.AddComponent(new Rigidbody { mass = mass * 0.7f, drag = 0.05f, angularDrag = 0.5f });
        var head = app.CreateObject("head", torso.transform);
        head.transform.localPosition = new Vector3(0, 0.8f, 8.3f);
        head.AddComponent(new SphereCollider { radius = 3.2f, friction = 0.8f });
        head.AddComponent(new Rigidbody { mass = mass * 0.3f, drag = 0.05f, angularDrag = 0.5f });
        // The anchor is in head space: 8.3 - 2.2 puts the pivot at torso z = 6.1.
        head.AddComponent(new CharacterJoint
        {
            connectedBody = body, anchor = new Vector3(0, 0, -2.2f), axis = Vector3.UnitZ, swingAxis = Vector3.UnitY,
            swing1Limit = new SoftJointLimit { limit = 25 }, swing2Limit = new SoftJointLimit { limit = 25 },
            lowTwistLimit = new SoftJointLimit { limit = -15 }, highTwistLimit = new SoftJointLimit { limit = 15 },
        });
        return body;
    }
}
