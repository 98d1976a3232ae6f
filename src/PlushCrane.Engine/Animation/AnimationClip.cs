using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>One key of a clip: where the animated object stands at a moment of the clip.</summary>
public readonly record struct TransformKey(float time, Vector3 position, Quaternion rotation, Vector3 scale);

/// <summary>
/// A named clip of local position, rotation and scale keys, in ascending time; between keys the values
/// are interpolated linearly (rotations along the shorter arc, so keys must lie less than half a turn apart).
/// </summary>
public sealed class AnimationClip
{
    readonly TransformKey[] keyArray;

    public AnimationClip(string name, IEnumerable<TransformKey> keys)
    {
        this.name = name;
        keyArray = keys.ToArray();
        if (keyArray.Length == 0) throw new ArgumentException("a clip needs at least one key", nameof(keys));
        for (int i = 1; i < keyArray.Length; i++)
            if (!(keyArray[i].time > keyArray[i - 1].time)) throw new ArgumentException($"clip {name}: key times must rise", nameof(keys));
    }

    public string name { get; }
    public IReadOnlyList<TransformKey> keys => keyArray;
    /// <summary>Time of the last key, in seconds.</summary>
    public float length => keyArray[^1].time;

    /// <summary>The pose at <paramref name="time"/>, held at the first and last key outside the clip.</summary>
    public TransformKey Sample(float time)
    {
        if (float.IsNaN(time) || time <= keyArray[0].time) return keyArray[0] with { time = time };
        if (time >= keyArray[^1].time) return keyArray[^1] with { time = time };
        int hi = 1;
        while (keyArray[hi].time < time) hi++;
        var (a, b) = (keyArray[hi - 1], keyArray[hi]);
        float f = (time - a.time) / (b.time - a.time);
        return new TransformKey(time, Vector3.Lerp(a.position, b.position, f),
            Quaternion.Normalize(Quaternion.Slerp(a.rotation, b.rotation, f)), Vector3.Lerp(a.scale, b.scale, f));
    }
}
