using System.Text;

namespace Hangar.Game;

/// <summary>Turns the publisher's policy HTML into plain text for the policy views.</summary>
public static class PolicyText
{
    /// <summary>Bound on the tags (and entities) removed from one text.</summary>
    public const int MaxRemovals = 100000;
    const char NoBreakSpace = '\u00A0';

    /// <summary>
    /// The overseas text: paragraph marks and the no-break and em spaces removed, then every tag (from "&lt;"
    /// through the next "&gt;"), then every entity (from "&amp;" through the next ";"). A "&lt;" or "&amp;"
    /// without its closing character ends that pass.
    /// </summary>
    public static string CleanOverseas(string html)
    {
        var s = (html ?? "").Replace("</p>", "").Replace("<p>", "").Replace("&nbsp;", "").Replace("&emsp;", "");
        s = RemoveSpans(s, '<', '>');
        return RemoveSpans(s, '&', ';');
    }

    /// <summary>
    /// The domestic text: one line per piece between "&lt;br&gt;", "&lt;br/&gt;" and "&lt;/p&gt;" (empty pieces dropped),
    /// spaces and "&amp;nbsp;" made no-break spaces, tags removed; each line ends in a line break.
    /// </summary>
    public static string CleanDomestic(string html)
    {
        var pieces = (html ?? "").Split(new[] { "<br>", "<br/>", "</p>" }, StringSplitOptions.RemoveEmptyEntries);
        var sb = new StringBuilder();
        foreach (var piece in pieces)
        {
            var line = piece.Replace(' ', NoBreakSpace).Replace("&nbsp;", NoBreakSpace.ToString());
            sb.Append(RemoveSpans(line, '<', '>')).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Removes, first to last, up to <see cref="MaxRemovals"/> spans from <paramref name="open"/> through the next <paramref name="close"/>.</summary>
    static string RemoveSpans(string s, char open, char close)
    {
        var sb = new StringBuilder(s.Length);
        int i = 0, removed = 0;
        while (i < s.Length)
        {
            int start = s.IndexOf(open, i);
            if (start < 0 || removed >= MaxRemovals) break;
            int end = s.IndexOf(close, start + 1);
            if (end < 0) break;
            sb.Append(s, i, start - i);
            i = end + 1;
            removed++;
        }
        sb.Append(s, i, s.Length - i);
        return sb.ToString();
    }
}
