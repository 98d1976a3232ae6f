/*
 * Feeds damaged saves to the loading code and checks that it neither throws nor lets bad values
 * through. RealSave plays out a small world and returns its store text and cabinet strings; Mutate
 * and MutateText damage copies of them. One test opens each damaged file and creates a value
 * holder from it, the other restores damaged cabinets again and again in one world. The seeds are
 * fixed, so a failing sample number can be reached again by rerunning.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Core;

/// <summary>
/// Thousands of seeded mutations of a real save, through the store and the value holder's creation, and
/// of a real cabinet, through its restore: nothing throws, and what comes back is in range.
/// </summary>
public class StoreFuzzTests
{
    static readonly DateTime Now = new(2026, 12, 18, 14, 5, 30);

    /// <summary>Pieces that have broken readers before: number edges, escapes, separators, bytes that are not UTF-8.</summary>
    static readonly string[] Tokens =
    {
        "1e38", "-1e39", "NaN", "Infinity", "-5", "2147483648", "1e-45", "0", "-0", "_", "__", "\"", "\\", "\\ud800",
        "\\u0000", "{", "}", "[", "]", ",", ":", "9", ".", "e", "-", "true", "null", " ",
    };

    static readonly byte[][] RawBytes = { new byte[] { 0xFF }, new byte[] { 0xC3 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0 } };

    static byte[] Mutate(byte[] original, Random rng)
    {
        var b = original.ToList();
        // One to three changes per sample, each applied to the result of the one before.
        for (int n = rng.Next(1, 4); n > 0; n--)
        {
            // at may equal b.Count, which is valid for an insert at the end but not for an
            // overwrite or a removal; hence the Min and the guards below.
            int at = rng.Next(b.Count + 1);
            switch (rng.Next(5))
            {
                case 0 when b.Count > 0: b[Math.Min(at, b.Count - 1)] = (byte)rng.Next(256); break;
                case 1: b.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[rng.Next(Tokens.Length)])); break;
                case 2: b.InsertRange(at, RawBytes[rng.Next(RawBytes.Length)]); break;
                case 3 when at < b.Count: b.RemoveRange(at, Math.Min(rng.Next(1, 12), b.Count - at)); break;
                // Repeats a stretch of up to 19 bytes in place. Cases whose guard fails also end
                // here; at the end of the data len is 0 and nothing changes.
                default:
                    int len = Math.Min(rng.Next(1, 20), b.Count - Math.Min(at, b.Count));
                    b.InsertRange(at, b.GetRange(Math.Min(at, b.Count), len));
                    break;
            }
        }
        return b.ToArray();
    }

    /// <summary>
    /// One time in four the whole value becomes a single token. Otherwise its bytes are mutated,
    /// and decoding turns invalid UTF-8 into replacement characters, since the store takes strings.
    /// </summary>
    static string MutateText(string original, Random rng) => rng.Next(4) == 0
        ? Tokens[rng.Next(Tokens.Length)]
        : Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(original), rng));

    /// <summary>A save as the game writes it: every setting, the collection and a cabinet of five prizes.</summary>
    static (string Json, Dictionary<string, string> Cabinet) RealSave()
    {
        using var w = new PrizeWorld(new RandomSource(3));
        w.ValueHolder.gameType = 1;
        for (int i = 0; i < 5; i++) w.MakeOne(1, i * 50, 0.6f + 0.3f * i, new Vector3(-10 - 9 * i, 5 + i, -20 + 9 * i));
        w.Manager.SavePrizes(1);
        w.Own(3, 40, 200);
        foreach (var s in CS_ValueHolder.Settings) w.ValueHolder.SaveValue(s.Key);
        w.ValueHolder.SaveValue("prizeTable");
        var cabinet = CS_PrizeManager.SAVE_SUFFIXES.ToDictionary(s => s, s => w.Prefs.GetString("prizes1" + s));
        // Both results are plain strings, so they stay usable after the world is disposed on
        // return.
        return (w.Prefs.ToString(), cabinet);
    }

    [Fact]
    public void Mutated_store_files_open_and_boot_the_value_holder_within_range()
    {
        var (json, _) = RealSave();
        var original = Encoding.UTF8.GetBytes(json);
        var rng = new Random(20261224);
        var dir = Path.Combine(Path.GetTempPath(), "pc-fuzz-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int i = 0; i < 2000; i++)
            {
                // Each sample starts from an empty directory, so nothing written for an earlier
                // one can hide a failure.
                if (Directory.Exists(dir)) Directory.Delete(dir, true);
                Directory.CreateDirectory(dir);
                File.WriteAllBytes(Path.Combine(dir, PreferenceStore.FileName), Mutate(original, rng));
                var log = new MemoryLog();
                var prefs = PreferenceStore.Open(dir, log); // not flushed: writing is not what is tried here
                var h = new HolderRig(Now, prefs: prefs).Holder;
                foreach (var s in CS_ValueHolder.Settings)
                {
                    double v = s.Get(h);
                    // Written as two comparisons that must hold, so NaN fails as well: it compares
                    // false with both limits.
                    Assert.True(v >= s.Min && v <= s.Max, $"sample {i}: {s.Key} = {v}");
                }
                Assert.All(h.prizeTable, p => Assert.True(p.own >= 0 && p.crown_max is >= 0 and <= 2 && p.crown_min is >= 0 and <= 2));
            }
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void Mutated_cabinets_restore_only_prizes_the_physics_can_hold()
    {
        var (_, cabinet) = RealSave();
        var rng = new Random(4242);
        using var w = new PrizeWorld(new RandomSource(5));
        w.ValueHolder.gameType = 1;
        for (int i = 0; i < 2000; i++)
        {
            // Each suffix is written anew in each round, about a third of them damaged, so damage
            // does not pile up and mismatched strings meet intact ones.
            foreach (var (suffix, value) in cabinet)
                w.Prefs.SetString("prizes1" + suffix, rng.Next(3) == 0 ? MutateText(value, rng) : value);
            w.Manager.LoadPrizes(1, rng.Next(2) == 0);
            if (i % 25 == 0) w.RunFrames(1);
            var prizes = w.Prizes(1).ToArray();
            // The world is reused, so prizes left behind by an earlier load would count against
            // this limit too.
            Assert.True(prizes.Length <= CS_ValueHolder.MOST_PRIZES_IN_A_FILL);
            foreach (var p in prizes)
            {
                var at = p.transform.position;
                Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z), $"sample {i}: {at}");
                // One percent of slack on both sides allows for rounding in the restored scale.
                Assert.InRange(p.pScale, w.ValueHolder.scale_min * 0.99f, w.ValueHolder.scale_max * 1.01f);
            }
        }
        // Proves that the mutations reached the code that rejects prizes; without it the test
        // could pass on harmless damage alone.
        Assert.Contains(w.Log.lines, l => l.Message.Contains("skipped", StringComparison.Ordinal));
    }
}
