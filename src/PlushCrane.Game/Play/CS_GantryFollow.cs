using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Keeps a crane's gantry over its claw: the bridge slides along the rails with the claw's x, the trolley runs
/// along the bridge with its z, and the reel on the trolley turns as the rod pays out when the claw goes down.
/// </summary>
public class CS_GantryFollow : Component
{
    public Transform? target;
    public Transform? bridge, trolley, reel;
    /// <summary>The claw's height at rest, where no rod is paid out.</summary>
    public float restY;
    public float reelRadius = 1;
    public Vector3 reelOffset;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = target.position;
        if (bridge != null) bridge.position = new Vector3(p.X, 0, 0);
        if (trolley != null) trolley.position = new Vector3(p.X, 0, p.Z);
        if (reel != null)
        {
            float turn = (restY - p.Y) / reelRadius;
            reel.SetPositionAndRotation(new Vector3(p.X, 0, p.Z) + reelOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn));
        }
    }
}
