/*
 * Checks physics settings that belong to one body: a centre of mass that can be scaled, and a
 * gravity that replaces the world's. Each test builds its own PrizeWorld, gives an object its
 * Rigidbody first and the component under test second, then reads the results back from the body.
 * Scaling reaches the body at once, while an unscaled centre waits for the first frame, so where
 * RunFrames stands in a test is part of what it proves.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class LocalPhysicsTests
{
    [Fact]
    public void Scaling_the_centre_of_mass_accumulates()
    {
        using var w = new PrizeWorld();
        var obj = w.App.CreateObject("bone");
        var rb = obj.AddComponent(new Rigidbody());
        var com = obj.AddComponent(new CS_CenterOfMass { center = new Vector3(1, -2, 0.5f) });
        // Factors multiply: 2 and 2 make 4, so (1, -2, 0.5) becomes (4, -8, 2), on the component
        // and on the body before any frame has run.
        com.SetScale(2);
        com.SetScale(2);
        Assert.Equal(new Vector3(4, -8, 2), com.center);
        Assert.Equal(new Vector3(4, -8, 2), rb.centerOfMass);
        w.RunFrames(1); // the first frame leaves a scaled centre where it is
        Assert.Equal(new Vector3(4, -8, 2), rb.centerOfMass);
    }

    [Fact]
    public void Without_scaling_the_first_frame_places_the_centre()
    {
        using var w = new PrizeWorld();
        var obj = w.App.CreateObject("bone");
        var rb = obj.AddComponent(new Rigidbody());
        var com = obj.AddComponent(new CS_CenterOfMass { center = new Vector3(0, -3, 0) });
        // The component has no link to the body yet; the first frame finds it and hands over the
        // centre.
        Assert.Null(com.rb);
        w.RunFrames(1);
        Assert.Same(rb, com.rb);
        Assert.Equal(new Vector3(0, -3, 0), rb.centerOfMass);
    }

    [Fact]
    public void Local_gravity_holds_whatever_the_world_gravity()
    {
        using var w = new PrizeWorld();
        w.App.physics.gravity = new Vector3(0, -100, 0);
        Rigidbody Ball(string name, float x, float mass)
        {
            var obj = w.App.CreateObject(name);
            // Ten units apart with radius 1, the balls cannot touch each other while they fall.
            obj.transform.position = new Vector3(x, 500, 0);
            obj.AddComponent(new SphereCollider { radius = 1 });
            return obj.AddComponent(new Rigidbody { mass = mass, drag = 0 });
        }
        var light = Ball("light", 0, 1);
        var heavy = Ball("heavy", 10, 50);
        var plain = Ball("plain", 20, 1);
        light.gameObject.AddComponent(new CS_GravityControl { localGravity = new Vector3(0, -5, 0) });
        heavy.gameObject.AddComponent(new CS_GravityControl { localGravity = new Vector3(0, -5, 0) });
        w.App.RunFrames(50, Time.FixedStep); // one second of physics steps
        Assert.False(light.useGravity);
        // From rest, one second at -5 gives a speed near -5 for mass 1 and mass 50 alike, so the
        // local gravity acts as an acceleration and not as a fixed force. The plain ball follows
        // the world's -100.
        Assert.InRange(light.velocity.Y, -5.2f, -4.7f);
        Assert.InRange(heavy.velocity.Y, -5.2f, -4.7f);
        Assert.InRange(plain.velocity.Y, -104f, -94f);
        Assert.Equal(0f, light.velocity.X, 4);
    }
}
