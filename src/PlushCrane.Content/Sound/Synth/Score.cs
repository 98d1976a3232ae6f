using System.Globalization;

namespace PlushCrane.Content.Sound;

/// <summary>
/// Reads a compact score: tokens on a grid of <c>step</c> beats. "C4", "F#5", "Bb3" are notes; "r" is a
/// rest; "C4+E4+G4" is a chord; ":n" holds for n steps (default 1); "!" plays louder, "?" softer;
/// "|" marks a bar and is skipped.
/// </summary>
public static class Score
{
    public const float Normal = 0.8f;
    /// <summary>Velocity of a plain 'x' hit; accented and soft hits are measured against it.</summary>
    const float Hit = 0.75f;

    public static List<Note> Parse(string text, double step, double at = 0, int transpose = 0, float velocity = Normal)
    {
        var notes = new List<Note>();
        double t = at;
        foreach (var token in text.Split((char[])[' ', '\n', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var body = token;
            float vel = velocity;
            if (body.EndsWith('!')) { vel = MathF.Min(1f, velocity * 1.25f); body = body[..^1]; }
            else if (body.EndsWith('?')) { vel = velocity * 0.6f; body = body[..^1]; }
            double steps = 1;
            int colon = body.IndexOf(':');
            if (colon >= 0)
            {
                steps = double.Parse(body[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
                body = body[..colon];
            }
            double length = steps * step;
            if (body != "r")
                foreach (var name in body.Split('+'))
                    notes.Add(new Note(t, length, Pitch(name) + transpose, vel));
            t += length;
        }
        return notes;
    }

    /// <summary>"C4" is 60 (middle C); sharps "#", flats "b".</summary>
    public static int Pitch(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: {name}"),
        };
        int i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"not a note: {name}");
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>Plays each chord's notes in the given order, <paramref name="pattern"/> indices per chord.</summary>
    public static List<Note> Arpeggio(string chords, int[] pattern, double step, double at = 0, float velocity = Normal, int transpose = 0)
    {
        var notes = new List<Note>();
        double t = at;
        foreach (var chord in chords.Split((char[])[' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var pitches = chord.Split('+').Select(Pitch).ToArray();
            foreach (int index in pattern)
            {
                if (index >= 0) notes.Add(new Note(t, step, pitches[index % pitches.Length] + transpose, velocity));
                t += step;
            }
        }
        return notes;
    }

    /// <summary>Strikes each whole chord on the hits of <paramref name="pattern"/> (as in <see cref="Hits"/>), one pattern per chord.</summary>
    public static List<Note> Comp(string chords, string pattern, double step, float velocity = Normal, double at = 0)
    {
        var notes = new List<Note>();
        var hits = Hits(pattern, step);
        double period = pattern.Count(c => c != ' ' && c != '|') * step;
        double t = at;
        foreach (var chord in chords.Split((char[])[' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var pitches = chord.Split('+').Select(Pitch).ToArray();
            foreach (var h in hits)
                foreach (int p in pitches)
                    notes.Add(new Note(t + h.Start, step, p, velocity * h.Velocity / Hit));
            t += period;
        }
        return notes;
    }

    /// <summary>The same notes again every <paramref name="period"/> beats.</summary>
    public static List<Note> Repeat(IEnumerable<Note> notes, int times, double period)
    {
        var list = notes.ToList();
        var all = new List<Note>(list.Count * times);
        for (int i = 0; i < times; i++) all.AddRange(list.Select(n => n with { Start = n.Start + i * period }));
        return all;
    }

    /// <summary>A drum line: one character per step, 'x' a hit, 'X' accented, 'o' soft, anything else a rest.</summary>
    public static List<Note> Hits(string pattern, double step, int pitch = 60, double at = 0)
    {
        var notes = new List<Note>();
        int i = 0;
        foreach (char c in pattern)
        {
            if (c == ' ' || c == '|') continue;
            float vel = c switch { 'X' => 1f, 'x' => Hit, 'o' => 0.45f, _ => 0f };
            if (vel > 0) notes.Add(new Note(at + i * step, step, pitch, vel));
            i++;
        }
        return notes;
    }
}
