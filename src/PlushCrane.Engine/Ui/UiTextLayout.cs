namespace PlushCrane.Engine;

/// <summary>A piece of a laid-out line, drawn from <paramref name="x"/> units after the line's start.</summary>
public readonly record struct UiTextRun(string text, float x);

/// <summary>One laid-out line: its pieces (split at tabs) and its width.</summary>
public sealed record UiTextLine(IReadOnlyList<UiTextRun> runs, float width)
{
    public string text => string.Concat(runs.Select(r => r.text));
}

/// <summary>
/// Breaks a text into lines: at "\n" always; when a width is given, at spaces between Latin words and
/// between any two CJK characters (but never before closing punctuation). A word wider than the
/// whole line is broken between characters. A tab moves to the next stop of four spaces.
/// </summary>
public static class UiTextLayout
{
    // closing marks that stay with the character before them (escaped: a rule, not a text the font must show)
    const string NoBreakBefore = "\u3001\u3002\uFF0C\uFF0E,.\uFF01\uFF1F!?\uFF09)\u300D\u300F\u3011\u3015\u30FC\u2026\uFF1A:\uFF1B;\uFF05%";

    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F';

    public static List<UiTextLine> Layout(string text, float fontSize, float? maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<UiTextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            new LineBuilder(fontSize, maxWidth, measurer, lines).Add(paragraph);
        return lines;
    }

    /// <summary>Units that a line may not be broken inside: a Latin word, a space, a tab, or one CJK character with its closing punctuation.</summary>
    internal static List<string> Tokens(string paragraph)
    {
        var tokens = new List<string>();
        int i = 0;
        while (i < paragraph.Length)
        {
            char c = paragraph[i];
            int start = i++;
            if (c is ' ' or '\t') { }
            else if (IsCjk(c)) { }
            else while (i < paragraph.Length && paragraph[i] is not (' ' or '\t') && !IsCjk(paragraph[i])) i++;
            while (i < paragraph.Length && c is not (' ' or '\t') && NoBreakBefore.Contains(paragraph[i])) i++;
            tokens.Add(paragraph[start..i]);
        }
        return tokens;
    }

    sealed class LineBuilder(float fontSize, float? maxWidth, ITextMeasurer measurer, List<UiTextLine> lines)
    {
        readonly List<UiTextRun> runs = new();
        readonly System.Text.StringBuilder run = new();
        float runX, x;
        bool wrapped; // spaces that would start a wrapped line are dropped
        float spaceWidth => measurer.Width(" ", fontSize);

        public void Add(string paragraph)
        {
            foreach (var token in Tokens(paragraph))
            {
                if (token == " ") { if (!wrapped || x > 0) Append(token, spaceWidth); continue; }
                if (token == "\t") { Tab(); continue; }
                float w = measurer.Width(token, fontSize);
                if (maxWidth is { } max && x + w > max + 0.01f && HasInk())
                    Break();
                if (maxWidth is { } limit && w > limit + 0.01f && token.Length > 1)
                {
                    foreach (var ch in token) AddPiece(ch.ToString(), measurer.Width(ch.ToString(), fontSize), limit);
                    continue;
                }
                Append(token, w);
            }
            Finish();
        }

        void AddPiece(string piece, float w, float limit)
        {
            if (x + w > limit + 0.01f && HasInk()) Break();
            Append(piece, w);
        }

        bool HasInk() => run.ToString().Trim().Length > 0 || runs.Any(r => r.text.Trim().Length > 0);

        void Append(string token, float w)
        {
            run.Append(token);
            x += w;
        }

        void Tab()
        {
            FlushRun();
            float stop = spaceWidth * 4;
            x = stop <= 0 ? x : (MathF.Floor(x / stop + 0.001f) + 1) * stop;
            runX = x;
        }

        void FlushRun()
        {
            if (run.Length > 0) runs.Add(new UiTextRun(run.ToString(), runX));
            run.Clear();
            runX = x;
        }

        void Break()
        {
            // trailing spaces do not count towards the line's width
            var trimmed = run.ToString().TrimEnd(' ');
            x -= measurer.Width(run.ToString()[trimmed.Length..], fontSize);
            run.Clear().Append(trimmed);
            Finish();
            wrapped = true;
        }

        void Finish()
        {
            FlushRun();
            lines.Add(new UiTextLine(runs.ToArray(), x));
            runs.Clear();
            x = runX = 0;
        }
    }
}
