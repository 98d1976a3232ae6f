using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Box_FallsOntoFloor_AndRestsOnIt()
    {
        var s = new PhysicsScene();
        var (box, _) = s.Box("box", new Vector3(0, 10, 0), new Vector3(2, 2, 2));
        s.Seconds(3);
        Assert.InRange(box.Transform.position.Y, 0.95f, 1.02f);
    }
}
