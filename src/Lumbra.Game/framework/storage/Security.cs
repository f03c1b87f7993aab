using System.Security.Cryptography;
using System.Text;
using Lumbra.Game.framework.storage;

namespace Kestrune.Basic;

/// <summary>
/// Texts enciphered with a key drawn from a password: PBKDF2 (HMAC-SHA1, 1000 rounds) over the password with the
/// installation's salt gives the AES-256 key and then the CBC IV. Texts go in as UTF-8 and come out as Base64.
/// </summary>
public static class Security
{
    const int Iterations = 1000;
    const int KeySize = 256;
    const int BlockSize = 128;
    const int BitsPerByte = 8;

    /// <summary>The default password, a setting of the installation (16 letters and digits).</summary>
    public static string Password => StoreKeys.Password;

    static string Salt => StoreKeys.Salt;

    public static string EncryptString(string sourceString) => EncryptString(sourceString, Password);

    public static string EncryptString(string sourceString, string password)
    {
        using var aes = Make(password, out var iv);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(sourceString), iv, PaddingMode.PKCS7));
    }

    public static string DecryptString(string sourceString) => DecryptString(sourceString, Password);

    /// <summary>Fails the padding check when password or salt differ from the ones that enciphered the text.</summary>
    public static string DecryptString(string sourceString, string password)
    {
        using var aes = Make(password, out var iv);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(sourceString), iv, PaddingMode.PKCS7));
    }

    /// <summary>Key and IV from one derivation stream: the key first, the IV from the bytes after it.</summary>
    public static (byte[] key, byte[] iv) GenerateKeyFromPassword(string password, int keySize, int blockSize)
    {
        var keyBytes = keySize / BitsPerByte;
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(Salt), Iterations,
            HashAlgorithmName.SHA1, keyBytes + blockSize / BitsPerByte);
        return (derived[..keyBytes], derived[keyBytes..]);
    }

    static Aes Make(string password, out byte[] iv)
    {
        var (key, vector) = GenerateKeyFromPassword(password, KeySize, BlockSize);
        iv = vector;
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
