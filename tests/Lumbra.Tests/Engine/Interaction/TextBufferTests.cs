/*
 * Checks the text and caret of a text buffer after a series of edits, without an engine or any
 * drawing. Edit() replays insertions and key markers on a fresh buffer, and the theory compares
 * the outcome with one row of data. The caret is an index into the string's UTF-16 units, while
 * the limit counts an emoji as one character.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Interaction;

public class TextBufferTests
{
    /// <summary>Runs a line of edits: text to insert, or &lt;B&gt;ackspace, &lt;D&gt;elete, &lt;L&gt;eft, &lt;R&gt;ight, &lt;H&gt;ome, &lt;E&gt;nd.</summary>
    static TextBuffer Edit(int limit, params string[] edits)
    {
        var buffer = new TextBuffer { Limit = limit };
        foreach (var e in edits)
        {
            // A marker matches only as a whole string, so anything else, including a longer text
            // that contains one, is inserted.
            switch (e)
            {
                case "<B>": buffer.Backspace(); break;
                case "<D>": buffer.Delete(); break;
                case "<L>": buffer.Left(); break;
                case "<R>": buffer.Right(); break;
                case "<H>": buffer.Home(); break;
                case "<E>": buffer.End(); break;
                default: buffer.Insert(e); break;
            }
        }
        return buffer;
    }

    /// <summary>
    /// A limit of 0 means no limit. With limit 2, "a😀b" keeps "a😀" and the caret is 3, as the emoji
    /// takes two units. Keys at either end of the text do nothing, and line breaks and tabs are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "ab", 2, "abc", "<B>")]
    [InlineData(0, "xabc", 1, "abc", "<H>", "x")]
    [InlineData(0, "bc", 0, "abc", "<H>", "<D>")]
    [InlineData(0, "ac", 1, "abc", "<L>", "<B>")]
    [InlineData(0, "abc", 3, "abc", "<L>", "<L>", "<E>", "<R>", "<D>")]
    [InlineData(0, "", 0, "<B>", "<D>", "<L>")]
    [InlineData(5, "abcde", 5, "abc", "defgh")]
    [InlineData(5, "abcde", 5, "abcde", "f")]
    [InlineData(3, "ねこだ", 3, "ねこ", "だいすき")]
    [InlineData(2, "a😀", 3, "a😀b")]
    [InlineData(0, "a", 1, "a😀", "<B>")]
    [InlineData(0, "ab", 2, "a\nb\t")]
    public void Editing_keys_and_the_limit_shape_the_text(int limit, string text, int caret, params string[] edits)
    {
        var buffer = Edit(limit, edits);
        Assert.Equal(text, buffer.Text);
        Assert.Equal(caret, buffer.Caret);
    }

    [Fact]
    public void A_text_set_from_code_is_cut_to_the_limit_and_a_click_never_splits_a_character()
    {
        // Limit is assigned before Text, so the text is cut as it is set.
        var buffer = new TextBuffer { Limit = 4, Text = "😀Lumbra" };
        Assert.Equal("😀Lum", buffer.Text);
        Assert.Equal(buffer.Text.Length, buffer.Caret);
        // Index 1 lies between the emoji's two units, so the caret falls back to 0. Index 3 lies
        // after "L", which Backspace then removes.
        buffer.MoveTo(1);
        Assert.Equal(0, buffer.Caret);
        buffer.MoveTo(3);
        buffer.Backspace();
        Assert.Equal("😀um", buffer.Text);
    }
}
