/*
 * Proves in two steps that the game's texts can be drawn: characters in the source literals must
 * be listed in strings.txt, and characters listed there must have a glyph in the font. Either test
 * alone leaves a gap, since the list is the link between code and font. Both read the repository
 * itself, found by walking up from the test binaries. The nested reader parses just enough of the
 * font file to collect its mapped characters.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

/// <summary>The shipped font has a glyph for every character the game's texts use; a missing one draws as '?'.</summary>
public class FontCoverageTests
{
    /// <summary>
    /// Static fields are initialised in textual order, so Root must stay above Fonts, which is
    /// built from it.
    /// </summary>
    static readonly string Root = FindRoot();
    static readonly string Fonts = Path.Combine(Root, "assets", "fonts");

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the build
    /// configuration and the depth of the output path do not matter.
    /// </summary>
    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PlushCrane.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("repository root not found");
    }

    [Fact]
    public void Every_character_in_the_sources_string_literals_is_in_the_strings_file()
    {
        var listed = File.ReadAllText(Path.Combine(Fonts, "strings.txt")).ToHashSet();
        // A backslash consumes the character after it, so an escaped quote does not end the
        // literal. Matching goes line by line over plain text, so quoted words in comments count
        // too.
        var literal = new Regex("\"(?:[^\"\\\\]|\\\\.)*\"");
        // An entry holds both character and file name, so a repeat within one file is reported
        // once, and the sorted set keeps the message in a stable order.
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (var line in File.ReadLines(file))
                foreach (Match m in literal.Matches(line))
                    foreach (char c in m.Value)
                        if (c > 126 && !char.IsSurrogate(c) && !listed.Contains(c))
                            missing.Add($"{c} (U+{(int)c:X4}) in {Path.GetFileName(file)}");
        Assert.True(missing.Count == 0, "add to assets/fonts/strings.txt and run tools/make-font-subset.sh: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_font_has_a_glyph_for_every_listed_character()
    {
        var cmap = Cmap.Read(File.ReadAllBytes(Path.Combine(Fonts, "NotoSansCJKsc-subset.otf")));
        // Codepoints adds printable ASCII to the listed text, so the font must cover that as well;
        // this is also why the source scan only looks above 126.
        var missing = GuiFont.Codepoints(File.ReadAllText(Path.Combine(Fonts, "strings.txt"))).Where(cp => !cmap.Contains(cp)).ToArray();
        Assert.True(missing.Length == 0, "run tools/make-font-subset.sh; no glyph for " + string.Join(" ", missing.Select(cp => $"U+{cp:X4}")));
    }

    [Fact]
    public void Codepoints_are_ascii_plus_each_other_character_once()
    {
        var cps = GuiFont.Codepoints("あいあ\nZ😀");
        // 95 is printable ASCII, U+0020 to U+007E, which already contains Z. The 3 are あ, counted
        // once, い and the emoji.
        Assert.Equal(95 + 3, cps.Length);
        Assert.Contains(0x3042, cps);
        Assert.Contains(0x1F600, cps);   // a surrogate pair counts as one character
        Assert.DoesNotContain('\n', cps);
        Assert.Equal(cps.Distinct().Count(), cps.Length);
    }

    /// <summary>The characters an OpenType font maps to glyphs (cmap formats 4 and 12).</summary>
    static class Cmap
    {
        static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
        static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));

        /// <summary>
        /// Unites the characters of all format 4 and 12 subtables; subtables in other formats add
        /// nothing.
        /// </summary>
        public static HashSet<int> Read(byte[] font)
        {
            int cmap = -1;
            // Table records start at byte 12 and take 16 bytes each: a four-letter tag, a
            // checksum, then the table's offset at +8.
            for (int i = 0, n = U16(font, 4); i < n; i++)
                if (System.Text.Encoding.ASCII.GetString(font, 12 + i * 16, 4) == "cmap") cmap = (int)U32(font, 12 + i * 16 + 8);
            Assert.True(cmap >= 0, "the font has no cmap table");
            var chars = new HashSet<int>();
            for (int i = 0, n = U16(font, cmap + 2); i < n; i++)
            {
                // Subtable offsets count from the start of the cmap table, not of the file.
                int sub = cmap + (int)U32(font, cmap + 4 + i * 8 + 4);
                switch (U16(font, sub))
                {
                    case 4: Format4(font, sub, chars); break;
                    case 12: Format12(font, sub, chars); break;
                }
            }
            return chars;
        }

        static void Format4(byte[] b, int sub, HashSet<int> chars)
        {
            int segs = U16(b, sub + 6) / 2;
            // Four parallel arrays of 16-bit values follow the header, with 2 bytes of padding
            // after the first. With 3 segments they start at +14, +22, +28 and +34.
            int ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
            for (int s = 0; s < segs; s++)
            {
                int end = U16(b, ends + s * 2), start = U16(b, starts + s * 2);
                short delta = (short)U16(b, deltas + s * 2);
                int rangeAt = ranges + s * 2, range = U16(b, rangeAt);
                // 0xFFFF is left out because the closing segment that the format requires ends
                // there and maps no real character.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    // Without a range offset the glyph is the character plus delta, modulo 65536.
                    // Otherwise the offset counts from the position of its own entry, which is why
                    // rangeAt is kept.
                    int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(b, rangeAt + range + (c - start) * 2);
                    // Glyph 0 means missing, so delta must not be added to it, or the character
                    // would pass as covered.
                    if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    if (glyph != 0) chars.Add(c);
                }
            }
        }

        static void Format12(byte[] b, int sub, HashSet<int> chars)
        {
            for (uint g = 0, n = U32(b, sub + 12); g < n; g++)
            {
                // A group is 12 bytes: first character, last character, first glyph. Only the two
                // characters are read, and the last is included.
                int at = sub + 16 + (int)g * 12;
                for (uint c = U32(b, at); c <= U32(b, at + 4); c++) chars.Add((int)c);
            }
        }
    }
}
