/*
 * Checks how a cabinet is written to the preferences and rebuilt from them. A cabinet is ten
 * strings, one per suffix, and each string joins one value per prize with underscores, so the same
 * position in all ten describes one prize. SavePrizes writes them; LoadPrizes replaces the
 * cabinet's list, and its second argument decides between real prizes and dummies. Some tests go
 * round through both, others write the strings themselves with Store to feed in damaged values,
 * which loading must skip without losing the good entries.
 */
using System.Globalization;
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class SaveRestoreTests
{
    /// <summary>
    /// For cabinet 1 and _rotW this gives prizes1_rotW.
    /// </summary>
    static string Key(int cabinet, string suffix) => CS_PrizeManager.SavePrefix(cabinet) + suffix;

    /// <summary>
    /// Blanks all the cabinet's keys before writing, so nothing from an earlier Store mixes in and
    /// a suffix that is not passed counts as stored but empty.
    /// </summary>
    static void Store(PrizeWorld w, int cabinet, params (string Suffix, string Value)[] values)
    {
        foreach (var s in CS_PrizeManager.SAVE_SUFFIXES) w.Prefs.SetString(Key(cabinet, s), "");
        foreach (var (suffix, value) in values) w.Prefs.SetString(Key(cabinet, suffix), value);
    }

    /// <summary>The ten values of one good prize (bear00 at scale 1), by suffix.</summary>
    static (string, string)[] OnePrize(string id = "0", string scale = "1", string posX = "-20") => new[]
    {
        ("_type", "0"), ("_hashIndex", id), ("_scale", scale), ("_posX", posX), ("_posY", "10"), ("_posZ", "0"),
        ("_rotX", "0"), ("_rotY", "0"), ("_rotZ", "0"), ("_rotW", "1"),
    };

    /// <summary>
    /// Turns values grouped by prize into strings grouped by field: prizes with ids 0 and 1 give
    /// 0_1 under _hashIndex. Each prize must supply all the suffixes, as First throws when one is
    /// missing.
    /// </summary>
    static (string, string)[] Join(params (string, string)[][] prizes) =>
        CS_PrizeManager.SAVE_SUFFIXES.Select(s => (s, string.Join("_", prizes.Select(p => p.First(f => f.Item1 == s).Item2)))).ToArray();

    /// <summary>
    /// The eighth digit is rounded away, 12345678 becoming 1.234568E+07, and very small or large
    /// values take an exponent, which the parser has to read back.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(1f, "1")]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.1f, "0.1")]
    public void FloatText_has_seven_significant_digits(float value, string text)
    {
        Assert.Equal(text, FloatText.Format(value));
        Assert.True(FloatText.TryParse(text, out float back));
        // The text may have lost digits, so the result is compared with the value rounded to seven
        // digits and not with the value itself. The invariant culture keeps the decimal point the
        // same on any machine.
        Assert.Equal(float.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture), back);
    }

    [Fact]
    public void Two_prizes_with_the_first_destroyed_save_as_an_empty_first_field()
    {
        using var w = new PrizeWorld();
        w.ValueHolder.gameType = 1;
        var first = w.MakeOne(1, 0, 1f, new Vector3(-20, 10, 0));
        var second = w.MakeOne(1, 12, 0.5f, new Vector3(-25, 12.5f, 3));
        w.App.DestroyImmediate(first.gameObject);
        w.Manager.SavePrizes(1);
        // A live entry beyond the first list position brings its own leading underscore, even when
        // nothing stands in front of it. The destroyed first prize therefore leaves an empty first
        // field in each string.
        Assert.Equal("_0", w.Prefs.GetString("prizes1_type"));
        Assert.Equal("_183", w.Prefs.GetString("prizes1_hashIndex"));
        Assert.Equal("_0.5", w.Prefs.GetString("prizes1_scale"));
        Assert.Equal("_-25", w.Prefs.GetString("prizes1_posX"));
        Assert.Equal("_12.5", w.Prefs.GetString("prizes1_posY"));
        Assert.Equal("_3", w.Prefs.GetString("prizes1_posZ"));
        Assert.Equal("_1", w.Prefs.GetString("prizes1_rotW"));

        w.Manager.LoadPrizes(1, true);
        var restored = Assert.Single(w.Prizes(1));
        // The survivor was second when saved but gets index 0 now. The empty field counts as no
        // prize at all, so it is passed over without the log line that a damaged one causes.
        Assert.Equal((12, 0.5f, 0), (restored.pPrizeIndex, restored.pScale, restored.pIndex));
        Assert.DoesNotContain(w.Log.lines, l => l.Message.Contains("skipped"));
    }

    [Fact]
    public void An_empty_cabinet_stores_ten_empty_strings_and_loads_empty()
    {
        using var w = new PrizeWorld();
        w.Manager.SavePrizes(0);
        foreach (var s in CS_PrizeManager.SAVE_SUFFIXES)
        {
            // HasKey tells a stored empty string from a key that was never written.
            Assert.True(w.Prefs.HasKey("prizes0" + s));
            Assert.Equal("", w.Prefs.GetString("prizes0" + s));
        }
        w.Manager.LoadPrizes(0, true);
        Assert.Empty(w.Cabinet(0));
    }

    [Fact]
    public void A_cabinet_never_saved_loads_empty()
    {
        using var w = new PrizeWorld();
        // No keys exist at all here, which must end the same way as ten empty strings: a list
        // without entries, not null.
        w.Manager.LoadPrizes(1, false);
        Assert.Empty(w.Cabinet(1));
    }

    [Fact]
    public void The_restored_row_is_found_by_ID()
    {
        using var w = new PrizeWorld();
        Store(w, 0, OnePrize(id: "273", posX: "20")); // vinyl/kangaroo00 lives in row 273; id 183 is row 12
        w.Manager.LoadPrizes(0, true);
        // Id 183 has to lead to row 12. Using the stored number directly as a row index would pick
        // row 183 instead.
        Store(w, 0, OnePrize(id: "183", posX: "20"));
        w.Manager.LoadPrizes(0, true);
        var prize = Assert.Single(w.Prizes(0));
        Assert.Equal((12, 183), (prize.pPrizeIndex, prize.pPrizeID));
    }

    [Fact]
    public void Positions_rotations_and_scales_come_back_within_seven_digits()
    {
        using var w = new PrizeWorld(new RandomSource(9));
        w.ValueHolder.gameType = 1;
        var saved = new List<(int Row, float Scale, Vector3 At, Quaternion Rot)>();
        for (int i = 0; i < 6; i++)
        {
            // x is negative because cabinet 1 lies on that side, and its smallest size, 0.00001,
            // is written with an exponent. The ranges stay inside the cabinet, since entries
            // outside are skipped on loading.
            var at = new Vector3(-w.App.random.Range(0.00001f, 59.9f), w.App.random.Range(-3f, 100f), w.App.random.Range(-29f, 29f));
            var rot = w.App.random.rotation;
            float scale = w.App.random.Range(0.5f, 2.3f);
            w.Manager.MakePrize(1, 0, i * 40, scale, at, rot, true);
            // The expected values are read from the transform after the prize is made, as that is
            // what gets saved. The newest prize is the last in the list.
            var t = w.Cabinet(1)[^1].transform;
            saved.Add((i * 40, scale, t.position, t.rotation));
        }
        w.Manager.SavePrizes(1);
        w.Manager.LoadPrizes(1, false);
        var back = w.Prizes(1).ToArray();
        Assert.Equal(saved.Count, back.Length);
        for (int i = 0; i < back.Length; i++)
        {
            Assert.Equal(saved[i].Row, back[i].pPrizeIndex);
            Close(saved[i].Scale, back[i].pScale);
            var t = back[i].transform;
            Close(saved[i].At.X, t.position.X); Close(saved[i].At.Y, t.position.Y); Close(saved[i].At.Z, t.position.Z);
            // A quaternion and its negative describe the same rotation, so only the size of the
            // dot product counts; near 1 means equal.
            Assert.True(MathF.Abs(Quaternion.Dot(saved[i].Rot, t.rotation)) > 1f - 1e-6f);
            Assert.True(t.gameObject.GetComponent<Rigidbody>()!.isKinematic); // loaded as dummies
        }
    }

    /// <summary>
    /// Allows one part in a million, and at least 1e-6 near zero: 50 may be off by 0.00005.
    /// Rounding to seven digits stays within that.
    /// </summary>
    static void Close(float expected, float actual) =>
        Assert.True(MathF.Abs(expected - actual) <= MathF.Max(1e-6f, MathF.Abs(expected) * 1e-6f), $"{expected} vs {actual}");

    [Fact]
    public void Saving_writes_the_twenty_keys()
    {
        using var w = new PrizeWorld();
        w.Manager.SavePrizes(0);
        w.Manager.SavePrizes(1);
        var keys = new[] { 0, 1 }.SelectMany(c => CS_PrizeManager.SAVE_SUFFIXES.Select(s => Key(c, s))).ToArray();
        // Two cabinets with ten suffixes each; a shared key would bring the distinct count below
        // twenty and let one cabinet overwrite the other.
        Assert.Equal(20, keys.Distinct().Count());
        Assert.Contains("prizes0_hashIndex", keys);
        Assert.Contains("prizes1_rotW", keys);
        Assert.All(keys, k => Assert.True(w.Prefs.HasKey(k)));
    }

    /// <summary>
    /// Each row names the field to damage, the string put in its place and the ids that must
    /// survive out of 0, 1 and 2. For instance 0_9999_2 under _hashIndex loses the middle prize and
    /// keeps 0 and 2, while 0_0 under _rotZ has no third value and loses the last.
    /// </summary>
    public static TheoryData<string, string, int[]> BadEntries => new()
    {
        { "_posY", "10_x_10", new[] { 0, 2 } },       // not a number
        { "_hashIndex", "0_9999_2", new[] { 0, 2 } }, // no row has the id
        { "_rotZ", "0_0", new[] { 0, 1 } },           // a field missing
        { "_type", "0_7_0", new[] { 0, 2 } },         // an unknown type
        { "_scale", "1_-2_1", new[] { 0, 2 } },       // not a size
        { "_posZ", "0_NaN_0", new[] { 0, 2 } },
        { "_rotW", "1_0_1", new[] { 0, 2 } },         // with x, y, z also 0: no rotation at all
        { "_posX", "-20_1e38_-40", new[] { 0, 2 } },  // far outside: the physics cannot place it
        { "_posX", "-20_-1e39_-40", new[] { 0, 2 } }, // beyond a float
        { "_posX", "-20_30_-40", new[] { 0, 2 } },    // in the other cabinet
        { "_posY", "10_500_10", new[] { 0, 2 } },     // above the glass
        { "_posZ", "0_-45_0", new[] { 0, 2 } },       // behind the front wall
        { "_scale", "1_1e30_1", new[] { 0, 2 } },     // a size no fill makes: its mass cannot be inverted
        { "_scale", "1_0.3_1", new[] { 0, 2 } },
        { "_scale", "1_Infinity_1", new[] { 0, 2 } },
        { "_rotX", "0_1e30_0", new[] { 0, 2 } },      // its length overflows
        { "_rotY", "0_-Infinity_0", new[] { 0, 2 } },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void An_unreadable_entry_is_skipped_with_one_line_and_the_rest_loads(string suffix, string value, int[] ids)
    {
        using var w = new PrizeWorld();
        // Three good prizes, of which just one field's string is swapped, so the skipped entry can
        // only be due to that value.
        var values = Join(OnePrize(posX: "-20"), OnePrize(id: "1", posX: "-30"), OnePrize(id: "2", posX: "-40"))
            .Select(v => v.Item1 == suffix ? (v.Item1, value) : v).ToArray();
        Store(w, 1, values);
        w.Manager.LoadPrizes(1, true);
        // One damaged entry means one log line, even though its other nine fields are readable.
        Assert.Equal(1, w.Log.Count("skipped"));
        Assert.Equal(ids, w.Prizes(1).Select(p => p.pPrizeID));
    }

    [Fact]
    public void A_cabinet_keeps_at_most_what_a_fill_makes_the_first_entries()
    {
        using var w = new PrizeWorld();
        int most = CS_ValueHolder.MOST_PRIZES_IN_A_FILL;
        // Five more than the limit, with ids equal to their positions, so the ids that remain show
        // that the first ones were kept and the tail was cut.
        var prizes = Enumerable.Range(0, most + 5).Select(i => OnePrize(id: i.ToString(CultureInfo.InvariantCulture), posX: (-5 - i * 2).ToString(CultureInfo.InvariantCulture))).ToArray();
        Store(w, 1, Join(prizes));
        w.Manager.LoadPrizes(1, true);
        Assert.Equal(Enumerable.Range(0, most), w.Prizes(1).Select(p => p.pPrizeID));
        // One line covers all five dropped entries.
        Assert.Equal(1, w.Log.Count("more than a fill makes"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("___")]
    [InlineData("0_0_0")]
    public void A_garbage_value_loads_an_empty_cabinet(string garbage)
    {
        using var w = new PrizeWorld();
        // _posX always gets a single x, so even 0_0_0, which reads as three valid numbers in the
        // other fields, cannot make up a prize.
        Store(w, 0, CS_PrizeManager.SAVE_SUFFIXES.Select(s => (s, s == "_posX" ? "x" : garbage)).ToArray());
        w.Manager.LoadPrizes(0, true);
        Assert.Empty(w.Cabinet(0));
    }
}
