/*
 * Enciphers and deciphers texts or bytes with a key and IV both cut from one password. The
 * constructors pass the password to the Password setter, which fills both fields; every public
 * encrypt or decrypt method ends in EncryptToBytes or DecryptToBytes, and these take a fresh Aes
 * from Make. The same password and input always give the same output, so changing how key or IV is
 * cut makes existing cipher texts unreadable.
 */
using System.Security.Cryptography;
using System.Text;
using Lumbra.Engine;

namespace Lumbra.Game.framework.storage;

/// <summary>
/// AES-256 in CBC mode with PKCS#7 padding, the IV being the first half of the key. Texts go in as UTF-16LE and
/// come out as Base64; the cipher text carries no header, so n bytes encipher to 16 × (n / 16 + 1).
/// </summary>
public sealed class RijndaelCrypt
{
    const int KeyBytes = 32;
    const int IvBytes = 16;
    const int MinimumBytes = 16;
    const int MinimumChars = 16;

    byte[]? m_Password;
    byte[]? m_IV;

    public RijndaelCrypt(byte[] password)
    {
        if (password is null || password.Length < MinimumBytes)
            throw new ArgumentException("Password must be at least 16 bytes long", nameof(password));
        // The setter asks for 32 bytes, so that is the length an array needs to get through.
        Password = password;
    }

    public RijndaelCrypt(string password)
        : this(ConvertPasswordToBytes(password)) { }

    public byte[]? Password
    {
        get => m_Password;
        set
        {
            // Throws before either field is assigned, so a rejected value leaves the previous key
            // and IV in use.
            if (value is null || value.Length < KeyBytes)
            {
                const string text = "Password must be at least 32 byte in length";
                Log.Error(text);
                throw new ArgumentException(text);
            }
            // Ranges copy, so later changes to the caller's array have no effect. A 20-character
            // password gives 40 bytes, of which the first 32 become the key and the first 16 the
            // IV.
            m_Password = value[..KeyBytes];
            m_IV = value[..IvBytes];
        }
    }

    /// <summary>A text password's UTF-16LE bytes; it must have at least 16 characters.</summary>
    public static byte[] ConvertPasswordToBytes(string password)
    {
        if (password is null || password.Length < MinimumChars)
            throw new ArgumentException("Password must be at least 16 char long", nameof(password));
        return Encoding.Unicode.GetBytes(password);
    }

    public string EncryptToString(string plaintext)
    {
        if (string.IsNullOrEmpty(plaintext)) throw new ArgumentException("Plaintext is null", nameof(plaintext));
        // "abc" is 6 bytes, enciphered to 16 and returned as 24 Base64 characters.
        return Convert.ToBase64String(EncryptToBytes(Encoding.Unicode.GetBytes(plaintext)));
    }

    /// <summary>
    /// To get raw bytes back, decode the Base64 and call DecryptToBytes; DecryptToString would read
    /// them as UTF-16.
    /// </summary>
    public string EncryptToString(byte[] plaintext) => Convert.ToBase64String(EncryptToBytes(plaintext));

    public byte[] EncryptToBytes(byte[] plaintext)
    {
        if (plaintext is null || plaintext.Length == 0) throw new ArgumentException("Plaintext is null", nameof(plaintext));
        using var aes = Make();
        return aes.EncryptCbc(plaintext, m_IV!, PaddingMode.PKCS7);
    }

    public string DecryptToString(string encdata)
    {
        if (string.IsNullOrEmpty(encdata)) throw new ArgumentException("Encrypted data is null", nameof(encdata));
        // Text that isn't Base64 raises FormatException before any deciphering.
        return Encoding.Unicode.GetString(DecryptToBytes(Convert.FromBase64String(encdata)));
    }

    public string DecryptToString(byte[] encdata)
    {
        if (encdata is null || encdata.Length == 0) throw new ArgumentException("Encrypted data is null", nameof(encdata));
        return Encoding.Unicode.GetString(DecryptToBytes(encdata));
    }

    public byte[] DecryptToBytes(byte[] encdata)
    {
        if (encdata is null || encdata.Length == 0) throw new ArgumentException("Plaintext is null", nameof(encdata));
        using var aes = Make();
        // A length that isn't a multiple of 16, or bad padding, raises CryptographicException.
        return aes.DecryptCbc(encdata, m_IV!, PaddingMode.PKCS7);
    }

    /// <summary>
    /// The caller disposes the result. Only the key is set, as IV and padding go with each CBC
    /// call.
    /// </summary>
    Aes Make()
    {
        if (m_Password is null || m_IV is null) throw new NullReferenceException("Password is null or is less than 16 bytes");
        var aes = Aes.Create();
        aes.Key = m_Password;
        return aes;
    }
}
