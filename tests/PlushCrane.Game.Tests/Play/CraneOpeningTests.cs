using System.Numerics;
using PlushCrane.Content;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class CraneOpeningTests
{
    /// <summary>
    /// After closing with the strongest grip, "open" widens the pegs until the arms stand where the open pegs
    /// held them at the start: the growing pegs keep pushing the arms instead of sinking through them.
    /// </summary>
    [Theory]
    [InlineData(3000f)]
    [InlineData(7000f)]
    public void Open_pushes_the_arms_back_to_their_open_pose(float grip)
    {
        var s = new CraneScene();
        s.Crane.InitPosition(new Vector3(30, CraneRig.CarriageY, 0));
        var hinges = new[] { s.Crane.arm_L!, s.Crane.arm_R! }.Select(a => a.GetComponent<HingeJoint>()!).ToArray();
        s.RunFrames(50);
        var open = hinges.Select(h => h.angle).ToArray();
        foreach (var h in hinges) h.spring = h.spring with { spring = grip };
        s.Crane.SetOperation(CraneOperation.Catch);
        Assert.True(s.RunUntilReport(GameState.Rising, 400) > 0);
        var closed = hinges.Select(h => h.angle).ToArray();
        s.Crane.SetOperation(CraneOperation.Open);
        Assert.True(s.RunUntilReport(GameState.Waiting, 1000) > 0);
        s.RunFrames(10);
        for (int i = 0; i < 2; i++)
        {
            Assert.True(MathF.Abs(closed[i] - open[i]) > 20, $"arm {i} did not close: {closed[i]} vs {open[i]} open");
            Assert.InRange(hinges[i].angle, open[i] - 3, open[i] + 3);
        }
    }
}
