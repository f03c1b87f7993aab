/*
 * Tests the cipher RijndaelCrypt by itself and then ZDatabase, which stores plain values and,
 * through its crypt, enciphered ones in Prefs. The store test needs an EngineFixture before it
 * touches ZDatabase.instance. Both tests also check refusals: bad input must throw and leave the
 * stored value or the current key as it was.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.storage;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework.Identity;

public class EncryptedStoreTests
{
    [Fact]
    public void The_cipher_keys_on_the_first_16_characters_and_refuses_short_passwords()
    {
        // The two passwords agree in their first 16 characters and differ only after them, so
        // either object must be able to read the other's text.
        var a = new RijndaelCrypt("0123456789abcdefANY");
        var b = new RijndaelCrypt("0123456789abcdefOTHER");
        var cipher = a.EncryptToString("12345678"); // 16 bytes of UTF-16
        // The 16 bytes of text become 32 bytes of cipher, and Base64 writes 32 bytes as 44
        // characters.
        Assert.Equal(44, cipher.Length);
        Assert.Equal(32, Convert.FromBase64String(cipher).Length);
        Assert.Equal(cipher, b.EncryptToString("12345678"));
        Assert.Equal("12345678", b.DecryptToString(cipher));

        Assert.Equal("Password must be at least 16 char long (Parameter 'password')",
            Assert.Throws<ArgumentException>(() => new RijndaelCrypt("0123456789abcde")).Message);
        Assert.Equal("Plaintext is null (Parameter 'plaintext')", Assert.Throws<ArgumentException>(() => a.EncryptToString("")).Message);
        // ThrowsAny also accepts subclasses of CryptographicException, so the test does not depend
        // on the exact type.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(
            () => new RijndaelCrypt("fedcba9876543210").DecryptToString(cipher));
    }

    [Fact]
    public void Plain_and_enciphered_values_read_back_and_missing_ones_give_their_defaults()
    {
        _ = new EngineFixture();
        var store = ZDatabase.instance!;
        store.Write("pos", new Vector2(1.5f, -2f));
        // A vector is kept as one float per axis under a prefixed key, V1_ for X and V2_ for Y.
        Assert.Equal(1.5f, Prefs.GetFloat("V1_pos"));
        Assert.Equal(-2f, Prefs.GetFloat("V2_pos"));
        // Only two axes were stored under this name, so reading three gives the zero vector rather
        // than a partly filled one.
        Assert.Equal(Vector3.Zero, store.ReadVector3("pos"));
        Assert.Equal(new Vector2(1.5f, -2f), store.ReadVector2("pos"));

        store.WriteEnc("coins", 1234);
        store.WriteEnc("rate", 0.25f);
        store.WriteEnc("on", true);
        store.WriteEnc("where", new Vector3(1, 2, 3));
        var id = Guid.NewGuid();
        store.WriteEnc("id", id);
        Assert.NotEqual("1234", Prefs.GetString("coins"));
        Assert.Equal(1234, store.ReadEncInt("coins", 0));
        Assert.Equal(0.25f, store.ReadEncFloat("rate", 0));
        Assert.True(store.ReadEncBool("on", false));
        Assert.Equal(new Vector3(1, 2, 3), store.ReadEncVector3("where"));
        Assert.Equal(id, store.ReadEncGuid("id"));
        Assert.Equal(7, store.ReadEncInt("missing", 7));
        Assert.Null(store.ReadBytes("missing"));

        store.Write("name", "old");
        // The refusal must come before anything is stored, or the old value would be lost.
        Assert.Throws<ArgumentException>(() => store.WriteEnc("name", ""));
        Assert.Equal("old", store.ReadString("name"));

        var before = store.crypt;
        // One byte short of the minimum of 32. The same crypt object must remain, otherwise values
        // already enciphered could no longer be read.
        Assert.Equal("Database key must be at least 32 bytes", Assert.Throws<ArgumentException>(() => store.ChangeDBKey(new byte[31])).Message);
        Assert.Same(before, store.crypt);
        Assert.Equal(76, ZDatabase.DBKeyStr.Length);
    }
}
