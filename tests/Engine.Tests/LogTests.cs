/*
 * Checks that Debug cuts a line longer than MaxLineLength and ends it with a count of the
 * characters left out, giving Lines and Logged listeners the same result. Each test empties the
 * stored lines first, because Single() fails unless exactly one is there.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class LogTests
{
    [Theory]
    [InlineData(10, 10)]
    [InlineData(Debug.MaxLineLength, Debug.MaxLineLength)]
    [InlineData(Debug.MaxLineLength + 1, Debug.MaxLineLength)]
    [InlineData(3_000_000, Debug.MaxLineLength)]
    public void A_logged_line_is_cut_to_the_longest_line_with_a_note_of_what_was_left_out(int length, int kept)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        var heard = new List<LogLine>();
        Action<LogLine> listen = heard.Add;
        Debug.Logged += listen;
        try { Debug.LogWarning(new string('x', length)); }
        finally { Debug.Logged -= listen; }

        var line = Debug.Lines.Single();
        Assert.Equal(line, heard.Single());
        Assert.Equal(kept, line.Text.TakeWhile(c => c == 'x').Count());
        if (length == kept) Assert.Equal(length, line.Text.Length);
        else Assert.EndsWith($"... ({length - kept} more characters)", line.Text);
    }

    [Fact]
    public void A_cut_never_splits_a_character_of_two_halves()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        // The emoji is two chars, and the limit falls between them, so both go: 2 plus the 4 of
        // "tail" makes 6.
        Debug.Log(new string('x', Debug.MaxLineLength - 1) + "😀tail");
        var text = Debug.Lines.Single().Text;
        Assert.StartsWith(new string('x', Debug.MaxLineLength - 1) + "... (", text);
        Assert.EndsWith("(6 more characters)", text);
    }
}
