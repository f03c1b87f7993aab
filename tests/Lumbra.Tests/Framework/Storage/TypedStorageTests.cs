using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.storage;
using Lumbra.Tests.Engine;
using Typed = Kestrune.Basic.Data.ZDatabase;

namespace Lumbra.Tests.Framework.Storage;

public class TypedStorageTests
{
    public class Record
    {
        public string name = "";
        public int stars;
        public List<int> stages = [];
    }

    public sealed class Special : Record;

    [Fact]
    public void Values_of_the_stores_own_types_take_their_own_entries_and_read_back()
    {
        _ = new EngineFixture();
        Typed.Save("on", true);
        Typed.Save("rate", 0.5f);
        Typed.Save("coins", 100);
        Typed.Save("name", "Pochi");
        Typed.Save("bytes", new byte[] { 1, 2, 3 });
        Typed.Save("where", new Vector3(1, 2, 3));

        Assert.Equal(1, Prefs.GetInt("on"));
        Assert.Equal(100, Prefs.GetInt("coins"));
        Assert.Equal(2f, Prefs.GetFloat("V2_where"));
        Assert.True(Typed.LoadBool("on", false));
        Assert.Equal(0.5f, Typed.LoadFloat("rate", 0));
        Assert.Equal(100, Typed.LoadInt("coins", 0));
        Assert.Equal("Pochi", Typed.LoadString("name"));
        Assert.Equal(new byte[] { 1, 2, 3 }, Typed.LoadBytes("bytes"));
        Assert.Equal(new Vector3(1, 2, 3), Typed.LoadVector3("where"));
        Assert.Equal(Vector4.Zero, Typed.LoadVector4("where"));
        Assert.Equal(7, Typed.LoadInt("missing", 7));
    }

    [Fact]
    public void Other_objects_are_kept_as_json_of_exactly_the_asked_type()
    {
        _ = new EngineFixture();
        using var log = new LogCapture();
        Typed.Save("record", new Record { name = "park", stars = 3, stages = [1, 2] });
        Assert.StartsWith("{", Prefs.GetString("record"));
        var back = Typed.Load<Record>("record", null)!;
        Assert.Equal(("park", 3), (back.name, back.stars));
        Assert.Equal([1, 2], back.stages);

        var before = log.Lines.Count;
        Typed.Save<Record>("sub", new Special { name = "x" });
        Assert.False(Prefs.HasKey("sub"));
        Assert.Equal(before, log.Lines.Count);

        var fallback = new Record { name = "fresh" };
        Assert.Same(fallback, Typed.Load("missing", fallback));
        Assert.Equal(before, log.Lines.Count);

        Prefs.SetString("broken", "{not json");
        Assert.Same(fallback, Typed.Load("broken", fallback));
        Assert.Contains("読み込みに失敗しました。", log.Lines);

        Typed.Save<Record>("nothing", null);
        Assert.Contains("dataが設定されていません。", log.Lines);
    }

    [Fact]
    public void Password_encryption_round_trips_and_another_password_fails()
    {
        _ = new EngineFixture();
        var cipher = Kestrune.Basic.Security.EncryptString("犬と猫 and dogs");
        Assert.Equal("犬と猫 and dogs", Kestrune.Basic.Security.DecryptString(cipher));
        Assert.Equal("secret text", Kestrune.Basic.Security.DecryptString(
            Kestrune.Basic.Security.EncryptString("secret text", "another password"), "another password"));
        // A wrong key mostly breaks the padding; about once in 256 salts the padding happens to read, and the text is junk.
        string? wrong = null;
        var refused = Xunit.Record.Exception(() => wrong = Kestrune.Basic.Security.DecryptString(cipher, "not the password"));
        Assert.True(refused is System.Security.Cryptography.CryptographicException || wrong != "犬と猫 and dogs", "another password read the text");

        var (key, iv) = Kestrune.Basic.Security.GenerateKeyFromPassword("pw", 256, 128);
        var whole = System.Security.Cryptography.Rfc2898DeriveBytes.Pbkdf2("pw"u8.ToArray(),
            System.Text.Encoding.UTF8.GetBytes(StoreKeys.Salt), 1000, System.Security.Cryptography.HashAlgorithmName.SHA1, 48);
        Assert.Equal(whole[..32], key);
        Assert.Equal(whole[32..], iv);
    }

    [Fact]
    public void A_serialized_object_is_enciphered_and_reaches_the_disk_only_on_commit()
    {
        var fixture = new EngineFixture();
        Kestrune.Basic.Data.Serialize.Save("stars", new Record { name = "gate", stars = 35 });
        Assert.Equal("gate", Kestrune.Basic.Data.Serialize.Load<Record>("stars")!.name);
        Assert.DoesNotContain("gate", BufferedPrefs.Current.GetString("stars"));
        var file = Path.Combine(fixture.Runtime.DataPath, BufferedPrefs.FileName);
        Assert.False(File.Exists(file));

        Kestrune.Basic.Data.Serialize.Commit();
        Assert.True(File.Exists(file));
        Assert.Null(Kestrune.Basic.Data.Serialize.Load<Record>("missing"));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c" }, "a,b,c", new[] { "a", "b", "c" })]
    [InlineData(new[] { "", "a" }, "a", new[] { "a" })]
    [InlineData(new[] { "a", "", "b" }, "a,,b", new[] { "a", "", "b" })]
    public void A_list_of_texts_is_one_joined_entry_with_its_separator_beside_it(string[] values, string stored, string[] loaded)
    {
        _ = new EngineFixture();
        Assert.Equal(stored, PrefsStore.Save("list", ",", values));
        Assert.Equal(stored, Prefs.GetString("list"));
        Assert.Equal(",", Prefs.GetString("Separator_list"));
        Assert.Equal<IEnumerable<string?>>(loaded, PrefsStore.Load<string>("list", null)!);
    }

    [Fact]
    public void A_list_without_its_separator_loads_whole_and_other_element_types_load_as_defaults()
    {
        _ = new EngineFixture();
        Prefs.SetString("plain", "a,b");
        Assert.Equal<IEnumerable<string?>>(["a,b"], PrefsStore.Load<string>("plain", null)!);
        Assert.Equal<object?>(["a,b"], PrefsStore.Load<object>("plain", null)!);
        Assert.Null(PrefsStore.Load<int>("plain", 5));

        PrefsStore.Save("mixed", ";", new object?[] { "x", 3, null, "y" });
        Assert.Equal("x;y", Prefs.GetString("mixed"));
        Assert.Equal([5, 5], PrefsStore.Load("mixed", 5)!);
        Assert.Equal("", PrefsStore.Save("empty", ",", Array.Empty<string>()));
        Assert.False(Prefs.HasKey("empty"));
        Assert.Null(PrefsStore.Load<string>("nothing", null));
    }
}
