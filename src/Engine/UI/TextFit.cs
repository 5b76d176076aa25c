using System.Text;

namespace Hangar.Engine;

/// <summary>
/// Lays a text out in a box: wraps it at spaces and between CJK characters, and with best fit takes the largest
/// font size (down to a least one) at which every word stays whole and the block fits the box. The result is the
/// text with a line break at each wrap, as the backend draws it.
/// </summary>
public static class TextFit
{
    /// <summary>A text as laid out: the lines joined by line breaks, the font size, the widest line and the block's height.</summary>
    public readonly record struct Laid(string Text, int FontSize, float Width, float Height, int Lines);

    /// <summary>Lays <paramref name="text"/> out in a box of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Laid Lay(string text, float width, float height, int fontSize, bool wrap, bool bestFit, int minSize, ITextMeasure m)
    {
        // One list of breaks per thread, used again: a text that changes as a score counts lays itself out without garbage.
        var breaks = breakScratch ??= new List<int>();
        breaks.Clear();
        if (!bestFit || fontSize <= 1) return Build(text, breaks, At(text, width, fontSize, wrap, m, breaks, out _), fontSize, m);
        int least = Math.Clamp(minSize, 1, fontSize);
        for (int size = fontSize; size >= least; size--)
        {
            breaks.Clear();
            float w = At(text, width, size, wrap, m, breaks, out bool brokeWord);
            int lines = breaks.Count / 2;
            if (!brokeWord && w <= width + 0.5f && m.BlockHeight(lines, size) <= height + 0.5f) return Build(text, breaks, w, size, m);
        }
        breaks.Clear();
        return Build(text, breaks, At(text, width, least, wrap, m, breaks, out _), least, m);
    }

    [ThreadStatic] static List<int>? breakScratch;

    static Laid Build(string text, List<int> lines, float widest, int size, ITextMeasure m)
    {
        int n = lines.Count / 2;
        float h = n == 0 ? 0 : m.BlockHeight(n, size);
        // Unchanged when no line was broken or trimmed: the same string, nothing new made.
        bool same = n == 0 || lines[2 * n - 1] == text.Length;
        for (int i = 0; i < n && same; i++)
        {
            int lineEnd = lines[2 * i + 1];
            same = lines[2 * i] == (i == 0 ? 0 : lines[2 * i - 1] + 1) && (i == n - 1 || (lineEnd < text.Length && text[lineEnd] == '\n'));
        }
        if (same) return new Laid(text, size, widest, h, n);
        var sb = new StringBuilder(text.Length + n);
        for (int i = 0; i < n; i++)
        {
            if (i > 0) sb.Append('\n');
            sb.Append(text, lines[2 * i], lines[2 * i + 1] - lines[2 * i]);
        }
        return new Laid(sb.ToString(), size, widest, h, n);
    }

    /// <summary>Adds each line's start and end to <paramref name="lines"/>; returns the widest line's width.</summary>
    static float At(string s, float width, float size, bool wrap, ITextMeasure m, List<int> lines, out bool brokeWord)
    {
        brokeWord = false;
        float widest = 0;
        int p0 = 0;
        while (p0 <= s.Length)
        {
            int p1 = s.IndexOf('\n', p0);
            if (p1 < 0) p1 = s.Length;
            int end = p1 > p0 && s[p1 - 1] == '\r' ? p1 - 1 : p1;
            if (!wrap || width <= 0) widest = MathF.Max(widest, Add(s, p0, end, false, size, m, lines));
            else widest = MathF.Max(widest, Paragraph(s, p0, end, width, size, m, lines, ref brokeWord));
            p0 = p1 + 1;
        }
        return widest;
    }

    /// <summary>A line from start to end; a line ended by a wrap drops the spaces it ends on. Spaces at a line's end take no width.</summary>
    static float Add(string s, int start, int end, bool wrapped, float size, ITextMeasure m, List<int> lines)
    {
        int ink = end;
        while (ink > start && s[ink - 1] == ' ') ink--;
        lines.Add(start);
        lines.Add(wrapped ? ink : end);
        return ink > start ? m.Width(s, start, ink - start, size) : 0;
    }

    /// <summary>One paragraph wrapped greedily: a line ends at the last place it may break before it grows too wide.</summary>
    static float Paragraph(string s, int start, int end, float width, float size, ITextMeasure m, List<int> lines, ref bool brokeWord)
    {
        float widest = 0;
        int lineStart = start;
        while (true)
        {
            int pos = lineStart, breakEnd = -1, breakNext = -1;
            float w = 0;
            bool wrapped = false;
            while (pos < end)
            {
                char c = s[pos];
                int n = char.IsHighSurrogate(c) && pos + 1 < end ? 2 : 1;
                if (pos > lineStart && c != ' ' && s[pos - 1] != ' ' && (IsCjk(c) || IsCjk(s[pos - 1])) && !NoLineStart(c))
                {
                    breakEnd = pos;
                    breakNext = pos;
                }
                float a = m.Width(s, pos, n, size);
                if (c == ' ')
                {
                    // A space may hang past the edge; the line may end before it.
                    if (pos > lineStart) { breakEnd = pos; breakNext = pos + 1; }
                    w += a;
                    pos += n;
                    continue;
                }
                if (w + a > width + 0.5f && pos > lineStart)
                {
                    if (breakEnd > lineStart) { widest = MathF.Max(widest, Add(s, lineStart, breakEnd, true, size, m, lines)); pos = breakNext; }
                    else { brokeWord = true; widest = MathF.Max(widest, Add(s, lineStart, pos, true, size, m, lines)); }
                    while (pos < end && s[pos] == ' ') pos++;
                    lineStart = pos;
                    wrapped = true;
                    break;
                }
                w += a;
                pos += n;
            }
            if (!wrapped) return MathF.Max(widest, Add(s, lineStart, end, false, size, m, lines));
            if (lineStart >= end) return widest;
        }
    }

    /// <summary>Chinese, Japanese and Korean scripts and full-width forms: a line may break on either side of one.</summary>
    static bool IsCjk(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7FF' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Closing punctuation that never starts a line.</summary>
    static bool NoLineStart(char c) => c is '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '」' or '』' or '】' or '》' or '…' or ',' or '.' or '!' or '?' or ';' or ':' or ')';
}
