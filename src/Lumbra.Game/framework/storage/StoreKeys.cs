using System.Security.Cryptography;
using Lumbra.Engine;

namespace Lumbra.Game.framework.storage;

/// <summary>
/// The keys of the framework's stores: settings of the installation, not of the program. Each is read from the
/// settings store; an installation that has none makes a random one in the expected form once and keeps it, so
/// what it enciphered can be read again after a restart.
/// </summary>
public static class StoreKeys
{
    public const string DatabaseKeyKey = "Kest.Storage.DatabaseKey";
    public const string PasswordKey = "Kest.Storage.Password";
    public const string SaltKey = "Kest.Storage.Salt";

    const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int PasswordLength = 16;
    const int SaltLength = 13;

    /// <summary>Two GUIDs in braces, upper-case: 76 characters.</summary>
    public static string DatabaseKey => Kept(DatabaseKeyKey, () => Braced() + Braced());

    /// <summary>16 letters and digits.</summary>
    public static string Password => Kept(PasswordKey, () => RandomNumberGenerator.GetString(LettersAndDigits, PasswordLength));

    /// <summary>13 characters.</summary>
    public static string Salt => Kept(SaltKey, () => RandomNumberGenerator.GetString(LettersAndDigits, SaltLength));

    static string Braced() => Guid.NewGuid().ToString("B").ToUpperInvariant();

    static string Kept(string key, Func<string> make)
    {
        if (Prefs.GetString(key, "") is { Length: > 0 } kept) return kept;
        var made = make();
        Prefs.SetString(key, made);
        Prefs.Save();
        return made;
    }
}
