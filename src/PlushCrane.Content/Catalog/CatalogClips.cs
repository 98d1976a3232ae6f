using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Catalog;

/// <summary>
/// The display anchor's clips: slow turns and sways that show a plush from every side. Each starts and
/// ends at the same rest pose facing the viewer, so one clip can follow another without a jump.
/// </summary>
public static class CatalogClips
{
    const int KeysPerSecond = 8;
    // prizes face +z and the catalog camera looks at them from -z: turned round, and a little to show
    // the left side as well, they rest facing the viewer
    const float RestYaw = 180f - 30f;

    /// <summary>A full turn to the left with a gentle bob.</summary>
    public static AnimationClip Turn() => Make("Ac_catalog00", 9f, f =>
        (Bob(f, 2, 0.8f), Eased(f) * 360f, 0f));

    /// <summary>A full turn to the right, nodding forward twice on the way.</summary>
    public static AnimationClip TurnAndNod() => Make("Ac_catalog01", 10f, f =>
        (Bob(f, 1, 0.5f), -Eased(f) * 360f, MathF.Sin(f * 4 * MathF.PI) * 10f));

    /// <summary>Sways left and right, then turns round to show the back and comes home.</summary>
    public static AnimationClip SwayAndTurn() => Make("Ac_catalog02", 12f, f =>
    {
        float yaw = f < 0.4f ? MathF.Sin(f / 0.4f * 2 * MathF.PI) * 40f : Eased((f - 0.4f) / 0.6f) * 360f;
        float roll = f < 0.4f ? MathF.Sin(f / 0.4f * 2 * MathF.PI) * 6f : 0f;
        return (Bob(f, 3, 0.6f), yaw, roll);
    }, rollAxis: true);

    public static IEnumerable<AnimationClip> All() => new[] { Turn(), TurnAndNod(), SwayAndTurn() };

    static Vector3 Bob(float f, int times, float height) => new(0, MathF.Sin(f * times * 2 * MathF.PI) * height, 0);

    // slow at both ends so the clip meets the next one at rest
    static float Eased(float f) => f * f * (3 - 2 * f);

    /// <summary>
    /// Samples a pose function of the clip's progress (0..1) into keys; the tilt is a pitch (forward nod)
    /// or, with <paramref name="rollAxis"/>, a roll (side lean).
    /// </summary>
    static AnimationClip Make(string name, float seconds, Func<float, (Vector3 Offset, float Yaw, float Tilt)> pose, bool rollAxis = false)
    {
        int count = (int)(seconds * KeysPerSecond);
        var keys = new List<TransformKey>(count + 1);
        for (int i = 0; i <= count; i++)
        {
            float f = i / (float)count;
            var (offset, yaw, tilt) = pose(f);
            var euler = rollAxis ? new Vector3(0, RestYaw + yaw, tilt) : new Vector3(tilt, RestYaw + yaw, 0);
            keys.Add(new TransformKey(f * seconds, offset, MathUtil.Euler(euler), Vector3.One));
        }
        return new AnimationClip(name, keys);
    }
}
