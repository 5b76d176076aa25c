using Xunit;
using static Hangar.Engine.Tests.UIKit;

namespace Hangar.Engine.Tests;

/// <summary>Texts wrap inside their box and, with best fit, shrink until it holds them.</summary>
public class TextFitTests
{
    /// <summary>Every glyph half an em wide, CJK a whole em; lines one em apart: widths easy to count.</summary>
    sealed class Even : ITextMeasure
    {
        public float Width(string s, int start, int length, float size)
        {
            float w = 0;
            for (int i = start; i < start + length; i++) w += s[i] >= 0x2E80 ? size : size / 2;
            return w;
        }

        public float BlockHeight(int lines, float size) => lines * size;
    }

    static readonly ITextMeasure M = new Even();

    [Theory]
    // 10 units a glyph at size 20; a box 100 wide holds 10.
    [InlineData("short", 100, "short")]
    [InlineData("Read the privacy policy", 100, "Read the\nprivacy\npolicy")]
    [InlineData("one two\nthree", 100, "one two\nthree")]
    [InlineData("trailing spaces   ", 100, "trailing\nspaces   ")]         // spaces hang past the edge
    [InlineData("abcdefghijklmno", 100, "abcdefghij\nklmno")]              // a word longer than the box breaks inside it
    [InlineData("欢迎来到飞机工坊请先阅读", 100, "欢迎来到飞\n机工坊请先\n阅读")]   // CJK breaks between any two characters
    [InlineData("欢迎来到飞。机工坊", 100, "欢迎来到\n飞。机工坊")]              // closing punctuation never starts a line
    [InlineData("Tap 同意 to play", 100, "Tap 同意\nto play")]
    public void Wraps_at_spaces_and_between_CJK_characters(string text, float width, string laid)
    {
        var l = TextFit.Lay(text, width, 1000, 20, wrap: true, bestFit: false, minSize: 10, M);
        Assert.Equal(laid, l.Text);
        Assert.Equal(20, l.FontSize);
        Assert.True(l.Width <= width, $"{l.Width} wider than {width}");
        Assert.Equal(l.Lines * 20f, l.Height);
    }

    [Theory]
    // The largest size at which the words stay whole and the block fits the box.
    [InlineData("Read the privacy policy", 500, 100, 44, 22, 44, "Read the privacy\npolicy")]
    [InlineData("Read the privacy policy", 300, 100, 44, 22, 42, "Read the\nprivacy policy")]
    [InlineData("Read the privacy policy", 200, 100, 44, 22, 33, "Read the\nprivacy\npolicy")]
    [InlineData("Agree", 360, 100, 44, 22, 44, "Agree")]
    // Nothing fits at the least size: the text stays at it, broken where it must.
    [InlineData("Fire Truck Rescue", 25, 20, 24, 12, 12, "Fire\nTruc\nk\nResc\nue")]
    public void Best_fit_shrinks_to_the_largest_size_that_fits(string text, float width, float height, int size, int least, int fitted, string laid)
    {
        var l = TextFit.Lay(text, width, height, size, wrap: true, bestFit: true, minSize: least, M);
        Assert.Equal(fitted, l.FontSize);
        Assert.Equal(laid, l.Text);
    }

    [Fact]
    public void A_text_that_fits_as_it_is_is_drawn_as_the_same_string_and_laying_it_out_makes_nothing()
    {
        const string s = "Hello 你好";
        Assert.Same(s, TextFit.Lay(s, 1000, 100, 20, true, true, 10, M).Text);
        // A score counting up lays each new number out as it changes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) Assert.Same(s, TextFit.Lay(s, 1000, 100, 20, true, true, 10, M).Text);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_text_component_draws_its_lines_wrapped_and_lays_out_again_only_when_text_or_box_change()
    {
        var host = Host();
        var before = TextMeasure.Current;
        TextMeasure.Current = M;
        try
        {
            var c = Canvas();
            var box = Rect("label", c, 0, 0, 100, 200);
            var label = box.gameObject.AddComponent<Text>();
            label.fontSize = 20;
            label.text = "Read the privacy policy";
            host.Step();
            var first = host.Runtime.DrawList.Commands[^1];
            Assert.Equal("Read the\nprivacy\npolicy", first.text);
            host.Step();
            Assert.Same(first.text, host.Runtime.DrawList.Commands[^1].text);

            box.sizeDelta = new Vector2(200, 200);
            host.Step();
            Assert.Equal("Read the privacy\npolicy", host.Runtime.DrawList.Commands[^1].text);

            label.resizeTextForBestFit = true;
            box.sizeDelta = new Vector2(200, 20);
            host.Step();
            Assert.Equal("Read the privacy policy", host.Runtime.DrawList.Commands[^1].text);
            Assert.Equal(17f, host.Runtime.DrawList.Commands[^1].fontSize, 3);
            Assert.Equal(40f, label.preferredHeight);   // at its own size, wrapped to the box: two lines
        }
        finally { TextMeasure.Current = before; }
    }
}
