using System.Numerics;

namespace PlushCrane.Game;

/// <summary>
/// Where the two cabinets' parts stand, given for the practice cabinet (x &gt; 0); the challenge cabinet
/// (<c>gameType</c> 1) mirrors every x.
/// </summary>
public static class CabinetLayout
{
    /// <summary>The crane's home over the chute, the corner of its travel (its <c>max_x</c> and <c>min_z</c>).</summary>
    public const int CraneHomeX = 51, CraneHomeZ = -21;
    /// <summary>The far ends of the crane's travel: across to <c>min_x</c>, back to <c>max_z</c>.</summary>
    public const int CraneMinX = 9, CraneMaxZ = 27;
    /// <summary>The middle of the crane's travel across and half its length (its <c>center_x</c> and <c>range_x</c>).</summary>
    public const int CentreX = 30, RangeX = 21;
    /// <summary>The x of the camera rig in front of the cabinet.</summary>
    public const float CameraX = 30;
    /// <summary>The middle of the chute under the crane's home.</summary>
    public const float ChuteX = 47.5f, ChuteZ = -17;

    /// <summary>+1 for the practice cabinet, -1 for the challenge cabinet.</summary>
    public static float Side(int gameType) => Cabinet.Of(gameType).Side;

    /// <summary>The crane's home in a cabinet, at the carriage height <paramref name="y"/>.</summary>
    public static Vector3 CraneHome(int gameType, float y) => new(Side(gameType) * CraneHomeX, y, CraneHomeZ);
}
