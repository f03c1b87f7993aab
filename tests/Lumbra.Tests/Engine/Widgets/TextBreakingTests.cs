/*
 * Checks where text may be broken into lines, first as a rule about two neighbouring characters
 * and then through a full layout. Lines parses a string into a TextLayout, shapes it, lays it out
 * at a given width and turns the resulting ranges back into strings, so the facts can compare
 * plain text. WidthOf adds up font advances, which lets a test put the limit just above or just
 * below a chosen character.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Widgets;

public class TextBreakingTests
{
    /// <summary>
    /// Small kana are barred only from starting a line: キ before ャ is false, while っ before た is
    /// true because っ may end one.
    /// </summary>
    [Theory]
    [InlineData('今', '日', true)]
    [InlineData('は', '、', false)]
    [InlineData('す', '。', false)]
    [InlineData('ム', 'ー', false)]
    [InlineData('キ', 'ャ', false)]
    [InlineData('っ', 'た', true)]
    [InlineData('た', '！', false)]
    [InlineData('「', 'は', false)]
    [InlineData('（', '１', false)]
    [InlineData('」', 'を', true)]
    [InlineData('に', '【', true)]
    [InlineData('【', 'イ', false)]
    [InlineData('a', 'b', false)]
    [InlineData(' ', 'b', true)]
    [InlineData('a', ' ', false)]
    [InlineData('a', 'あ', true)]
    [InlineData('※', 'ラ', true)]
    public void Lines_break_between_japanese_characters_but_never_before_closing_marks_or_after_opening_ones(char before, char after, bool allowed) =>
        Assert.Equal(allowed, LineBreaking.CanBreakBetween(before, after));

    /// <summary>
    /// Parse must fill Chars before Shape and Layout can work on them. A line runs from Start up to
    /// but not including End, and TrimEnd drops the space at a break, so these tests cannot see
    /// trailing blanks.
    /// </summary>
    static List<string> Lines(string text, float width, float size = 20)
    {
        var layout = new TextLayout();
        Markup.Parse(text, true, Color.White, layout.Chars, []);
        layout.Shape();
        layout.Layout(size, 0, width);
        return [.. layout.Lines.Select(l => string.Concat(layout.Chars.Skip(l.Start).Take(l.End - l.Start).Select(c => char.ConvertFromUtf32(c.CodePoint))).TrimEnd())];
    }

    /// <summary>
    /// Advances are per unit of font size, hence the final multiplication. The sum walks UTF-16
    /// units, so it suits only text without surrogate pairs.
    /// </summary>
    static float WidthOf(string text, float size = 20) =>
        text.Sum(c => TextLayout.AdvanceOf(Fonts.For(c)!, c)) * size;

    [Fact]
    public void A_japanese_sentence_wraps_without_starting_a_line_with_a_comma_or_a_small_kana()
    {
        // The comma would be the first to overflow: the character before it goes down with it.
        var lines = Lines("きょうは、いいてんきでしたね。", WidthOf("きょうは") + 0.5f);
        Assert.Equal("きょう", lines[0]);
        Assert.Equal("きょうは、いいてんきでしたね。", string.Concat(lines));
        // A small kana that would overflow takes the kana before it along.
        Assert.Equal("あ", Lines("あきょう", WidthOf("あきょ") - 0.5f)[0]);
        Assert.Equal(["あきょ", "う"], Lines("あきょう", WidthOf("あきょ") + 0.5f));
        foreach (var width in new[] { 41f, 61f, 81f, 101f, 141f })
            Assert.All(Lines("「はい」と、かれはいった。ゲームをしよう！", width), l => Assert.DoesNotMatch("^[、。」っゃゅょー！]|「$", l));
    }

    [Fact]
    public void English_wraps_at_spaces_and_a_word_longer_than_the_line_breaks_anywhere()
    {
        var words = Lines("Updated every ten minutes.", 130);
        Assert.All(words, l => Assert.DoesNotContain("  ", l));
        // Joining with one space restores the sentence only if the breaks fell at spaces; a cut
        // inside a word would add a space.
        Assert.Equal("Updated every ten minutes.", string.Join(" ", words));
        Assert.True(words.Count >= 2);

        var longWord = Lines("Supercalifragilistic", 60);
        Assert.True(longWord.Count > 1);
        Assert.Equal("Supercalifragilistic", string.Concat(longWord));
    }

    [Fact]
    public void Line_feeds_always_break_and_an_ending_line_feed_starts_an_empty_line() =>
        Assert.Equal(["ab", "", "c", ""], Lines("ab\n\nc\n", 1000));
}
