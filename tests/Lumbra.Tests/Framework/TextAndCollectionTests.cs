using System.Collections;
using Kest;
using Lumbra.Engine;
using Lumbra.Tests.Engine;
using Basic = Kestrune.Basic;

namespace Lumbra.Tests.Framework;

public class TextAndCollectionTests
{
    [Fact]
    public void Keys_and_values_fill_a_dictionary_handed_back_through_the_argument()
    {
        using var log = new LogCapture();
        Dictionary<string, string?>? fields = null;
        var filled = Basic.Collection.CollectionToDictionary(ref fields, ["a", "1", "b", "2"]);
        Assert.Same(fields, filled);
        Assert.Equal(new Dictionary<string, string?> { ["a"] = "1", ["b"] = "2" }, fields);

        fields = null;
        Assert.Null(Basic.Collection.CollectionToDictionary(ref fields, ["a", "1", "b"]));
        Assert.NotNull(fields);
        Assert.Empty(fields);
        Assert.Contains("Hash requires an even number of arguments!", log.Lines);

        fields = null;
        Assert.Null(CollectionsCustom.CollectionToDictionary(ref fields, []));
        Assert.Null(fields);

        fields = null;
        Assert.Throws<ArgumentException>(() => Basic.Collection.CollectionToDictionary(ref fields, ["a", "1", "a", "2"]));
        Assert.Equal(new Dictionary<string, string?> { ["a"] = "1" }, fields);
        Assert.Null(Basic.Collection.CollectionToHashtable(new object?[] { "k" }));
        Assert.Equal(2, Basic.Collection.CollectionToHashtable(new object?[] { "k", 1, 2, null })!.Count);
    }

    [Fact]
    public void Emptiness_tests_tell_missing_from_present_and_only_the_dictionary_raises_for_an_absent_key()
    {
        string?[] three = ["a", null, "c"];
        Assert.True(Basic.Collection.IsNullOrExist(three, 3));
        Assert.True(Basic.Collection.IsNullOrExist(three, 1));
        Assert.False(Basic.Collection.IsNullOrExist(three, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Basic.Collection.IsNullOrExist(three, -1));
        Assert.True(Basic.Collection.IsNullOrEmpty(new int[0, 3]));
        Assert.True(Basic.Collection.IsNullOrEmpty(new Hashtable { ["x"] = 1 }, "absent"));
        Assert.Throws<KeyNotFoundException>(() => Basic.Collection.IsNullOrEmpty(new Dictionary<string, string?>(), "absent"));

        Assert.Null(CollectionsCustom.RemoveAtNull(new List<string?>()));
        Assert.Equal(["a", "c"], CollectionsCustom.RemoveAtNull(["a", null, "c", null])!);
        Assert.Equal(["a", "b"], Basic.Collection.AddCollection(null, new string?[] { "a", null, "b" })!);
        Assert.Null(Basic.Collection.AddCollection<string>(null, []));
        Assert.Null(Basic.Collection.ToList(Array.Empty<string>()));
        Assert.Equal(["a", null], Basic.Collection.ToList(new string?[] { "a", null })!);
    }

    [Theory]
    [InlineData("", 1, "", "")]
    [InlineData("{x}", 1, "{", "}")]
    [InlineData("ab", 5, "ab", "ab")]
    [InlineData("abcdef", 2, "ab", "ef")]
    public void Left_and_right_substrings_give_the_whole_text_when_it_is_shorter(string text, int length, string left, string right)
    {
        Assert.Equal(left, Basic.String.SubstringLeft(text, length));
        Assert.Equal(right, StringCustom.SubstringRight(text, length));
    }

    [Theory]
    [InlineData(3, null, "cdef")]
    [InlineData(6, null, "f")]
    [InlineData(7, null, "")]
    [InlineData(3, 2, "cd")]
    [InlineData(5, 9, "ef")]
    public void Middle_substrings_count_from_one_and_stop_at_the_end(int start, int? length, string expected)
    {
        var got = length is { } n ? Basic.String.SubstringMiddle("abcdef", start, n) : StringCustom.SubstringMiddle("abcdef", start);
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Bad_substring_bounds_raise_the_out_of_range_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Basic.String.SubstringLeft("abc", -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Basic.String.SubstringMiddle("abc", 0));
    }

    [Fact]
    public void Numbered_placeholders_are_replaced_highest_first_so_ten_is_not_broken_by_one()
    {
        Assert.Equal("x and y", StringCustom.OrderReplace("#0 and #1", ["x", "y"]));
        var eleven = new string?[11];
        eleven[1] = "y";
        eleven[10] = "z";
        Assert.Equal("yz", StringCustom.OrderReplace("#1#10", eleven));
        Assert.Equal("#0 y", StringCustom.OrderReplace("#0 #1", [null, "y"]));
        Assert.Equal("#0", StringCustom.OrderReplace("#0", null));
        Assert.Equal("", StringCustom.OrderReplace("", ["x"]));
    }

    [Fact]
    public void Joining_skips_missing_and_empty_parts_and_the_prefixed_form_needs_a_prefix()
    {
        Assert.Equal("", StringCustom.Append("", "a", "b"));
        Assert.Equal("kab", StringCustom.Append("k", "a", null, "", "b"));
        Assert.Equal("ab", Basic.String.Append(new object?[] { "a", 5, "b" }));
        Assert.Equal("ab", Basic.String.Append(new string?[] { "a", null, "b" }));
        Assert.Equal("", Basic.String.Append((string?[]?)null));
    }

    [Fact]
    public void Comparison_ignores_case_and_containment_needs_both_texts()
    {
        Assert.True(Basic.String.CompareLikeSize("Lumbra", "LUMBRA"));
        Assert.True(Basic.String.CompareLikeSize(null, null));
        Assert.False(Basic.String.CompareLikeSize(null, ""));
        Assert.True(StringCustom.HasString("device_id", "ice"));
        Assert.False(StringCustom.HasString("device_id", "ICE"));
        Assert.False(StringCustom.HasString("device_id", ""));
        Assert.False(Basic.String.HasString(null, "a"));
    }

    public sealed class Notice
    {
        public string Title { get; set; } = "";
        public int Id { get; set; }
    }

    [Fact]
    public void A_record_is_read_from_xml_text()
    {
        var notice = StringCustom.ToXmlObject<Notice>("<Notice><Title>Sale</Title><Id>3</Id></Notice>")!;
        Assert.Equal(("Sale", 3), (notice.Title, notice.Id));
        Assert.ThrowsAny<InvalidOperationException>(() => StringCustom.ToXmlObject("<Other/>", typeof(Notice)));
    }

    public enum PlayMode { Normal = 0, Free = -1 }

    enum Shop
    {
        [EnumLabel("コイン")] Coin,
        Diamond,
    }

    [Theory]
    [InlineData("Missing", PlayMode.Normal)]
    [InlineData(null, PlayMode.Normal)]
    [InlineData("Free", PlayMode.Free)]
    [InlineData("-1", PlayMode.Free)]
    [InlineData("free", PlayMode.Normal)]
    public void A_tolerant_parse_falls_back_to_the_first_value_in_unsigned_order(string? text, PlayMode expected)
    {
        Assert.Equal(expected, Basic.Enum.Parse<PlayMode>(text));
    }

    [Fact]
    public void A_tolerant_parse_with_a_default_gives_it_for_what_does_not_read()
    {
        Assert.Equal(PlayMode.Free, Basic.Enum.Parse("Missing", PlayMode.Free));
        Assert.Equal(PlayMode.Normal, Basic.Enum.Parse(0, PlayMode.Free));
    }

    [Fact]
    public void Labels_come_from_the_member_and_a_member_without_one_raises()
    {
        Assert.Equal("コイン", Shop.Coin.ToLabel());
        Assert.Equal("属性が設定されていません。", Assert.Throws<ArgumentException>(() => Shop.Diamond.ToLabel()).Message.Split(" (")[0]);
        Assert.Throws<ArgumentException>(() => ((Shop)7).ToLabel());
        Assert.Equal(3, 3.ThrowIf(v => v < 0, new InvalidOperationException()));
        Assert.Throws<InvalidOperationException>(() => (-1).ThrowIf(v => v < 0, new InvalidOperationException()));
    }

    interface IMarked;
    sealed class Marked : Behaviour, IMarked;

    [Fact]
    public void Components_of_a_type_are_gathered_from_live_objects_in_order()
    {
        var engine = new EngineFixture();
        using var log = new LogCapture();
        var plain = new GameObject("plain");
        var two = new GameObject("two");
        var a = two.AddComponent<Marked>();
        var b = two.AddComponent<Marked>();
        var gone = new GameObject("gone");
        gone.AddComponent<Marked>();
        EngineObject.Destroy(gone);
        engine.Step();

        Assert.Equal<IMarked>([a, b], Basic.Cast.GetUpCastList<IMarked>([plain, null, gone, two])!);
        Assert.Null(Basic.Cast.GetUpCastList<IMarked>([plain]));
        Assert.Null(Basic.Cast.GetUpCastList<IMarked>([]));
        Assert.Contains("SceneObjectが設定されていません。", log.Lines);
    }
}
