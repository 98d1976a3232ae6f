using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Turns its object at a constant rate about the world axes.</summary>
public class MC_AutoRotate : Component
{
    /// <summary>Degrees per second about world x, y and z.</summary>
    public Vector3 rotation;

    protected override void Update() =>
        transform.rotation = MathUtil.Euler(rotation * Time.deltaTime) * transform.rotation;
}
