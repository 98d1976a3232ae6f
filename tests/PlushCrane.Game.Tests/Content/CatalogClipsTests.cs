/*
 * Samples the catalogue clips to check that they can be chained: each starts and ends in one
 * shared rest pose and turns the plush round in between. Clip finds a clip by name and throws
 * unless exactly one carries it.
 */
using System.Numerics;
using PlushCrane.Content.Catalog;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Content;

public class CatalogClipsTests
{
    public static TheoryData<string> Names => new() { "Ac_catalog00", "Ac_catalog01", "Ac_catalog02" };

    static AnimationClip Clip(string name) => CatalogClips.All().Single(c => c.name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_starts_and_ends_at_the_same_rest_so_the_next_follows_without_a_jump(string name)
    {
        var clip = Clip(name);
        var (start, end) = (clip.Sample(0), clip.Sample(clip.length));
        // q and -q are the same rotation, so a dot product near -1 is as good a match as one near
        // 1.
        Assert.True(Quaternion.Dot(start.rotation, end.rotation) is > 0.9999f or < -0.9999f);
        Assert.True(Vector3.Distance(start.position, end.position) < 1e-3f);
        Assert.True(Quaternion.Dot(start.rotation, Clip("Ac_catalog00").Sample(0).rotation) is > 0.9999f or < -0.9999f);
        Assert.InRange(clip.length, 5f, 15f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_shows_the_plush_from_behind_on_the_way(string name)
    {
        var clip = Clip(name);
        var rest = Vector3.Transform(Vector3.UnitZ, clip.Sample(0).rotation);
        float leastFacing = Enumerable.Range(0, 200)
            .Select(i => Vector3.Dot(rest, Vector3.Transform(Vector3.UnitZ, clip.Sample(clip.length * i / 200f).rotation)))
            .Min();
        // The value is the cosine of the angle from the rest facing; -0.9 is about 154 degrees.
        Assert.True(leastFacing < -0.9f, $"{name} never turns its back: {leastFacing}");
        // gentle: it bobs, it does not fly about
        Assert.All(clip.keys, k => Assert.InRange(k.position.Length(), 0f, 1.5f));
    }
}
