using System.Text;
using System.Text.Json;
using Lumbra.Game.framework;
using Lumbra.Game.framework.storage;

namespace Kestrune.Basic.Data;

/// <summary>
/// An object kept enciphered in the buffered preference store: JSON of the asked type, its UTF-8 bytes as Base64,
/// that text enciphered with the default password. Nothing reaches the disk before <see cref="Commit"/>.
/// </summary>
public static class Serialize
{
    /// <summary>Storage keys; 0 is reserved.</summary>
    public enum Key
    {
        StageStarsData = 1,
    }

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static void Save<T>(string key, T? serializableObject)
    {
        if (serializableObject is null)
        {
            FrameworkLog.Warning("serializableObjectが設定されていません。");
            return;
        }
        var bytes = JsonSerializer.SerializeToUtf8Bytes(serializableObject, Json);
        BufferedPrefs.Current.SetString(key, Security.EncryptString(Convert.ToBase64String(bytes)));
    }

    /// <summary>None when the key is missing; a wrong password, a damaged text or JSON that is no T raises.</summary>
    public static T? Load<T>(string key)
    {
        if (!BufferedPrefs.Current.HasKey(key)) return default;
        var json = Convert.FromBase64String(Security.DecryptString(BufferedPrefs.Current.GetString(key)));
        return JsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(json), Json);
    }

    public static void Commit() => BufferedPrefs.Current.Commit();
}
