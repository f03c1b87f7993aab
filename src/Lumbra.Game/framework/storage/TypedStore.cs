using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Lumbra.Game.framework;
using Store = Lumbra.Game.framework.storage.ZDatabase;

namespace Kestrune.Basic.Data;

/// <summary>
/// Typed loads and saves over the plain entries of the key-value store. Values of the store's own types take their
/// own entries; any other object is kept as JSON of exactly the asked type, so a subclass or a base type is not stored.
/// </summary>
public static class ZDatabase
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    // The store's own types, in the order they are tried: what each writes and how its value reads in the log.
    static readonly (Type type, Action<string, object> write, Func<object, string> show)[] OwnTypes =
    [
        (typeof(bool), (k, v) => Store.instance!.Write(k, (bool)v), v => (bool)v ? "True" : "False"),
        (typeof(byte[]), (k, v) => Store.instance!.Write(k, (byte[])v), v => v.ToString()!),
        (typeof(float), (k, v) => Store.instance!.Write(k, (float)v), v => ((float)v).ToString(CultureInfo.InvariantCulture)),
        (typeof(int), (k, v) => Store.instance!.Write(k, (int)v), v => ((int)v).ToString(CultureInfo.InvariantCulture)),
        (typeof(string), (k, v) => Store.instance!.Write(k, (string)v), v => (string)v),
        (typeof(Lumbra.Engine.Texture), (k, v) => Store.instance!.Write(k, (Lumbra.Engine.Texture)v), v => v.ToString()!),
        (typeof(Vector2), (k, v) => Store.instance!.Write(k, (Vector2)v), v => ((Vector2)v).ToString("G", CultureInfo.InvariantCulture)),
        (typeof(Vector3), (k, v) => Store.instance!.Write(k, (Vector3)v), v => ((Vector3)v).ToString("G", CultureInfo.InvariantCulture)),
        (typeof(Vector4), (k, v) => Store.instance!.Write(k, (Vector4)v), v => ((Vector4)v).ToString("G", CultureInfo.InvariantCulture)),
    ];

    public static bool LoadBool(string key, bool fallback) => Store.instance!.ReadBool(key, fallback);
    public static byte[]? LoadBytes(string key) => Store.instance!.ReadBytes(key);
    public static float LoadFloat(string key, float fallback) => Store.instance!.ReadFloat(key, fallback);
    public static int LoadInt(string key, int fallback) => Store.instance!.ReadInt(key, fallback);
    public static string LoadString(string key) => Store.instance!.ReadString(key);
    public static Lumbra.Engine.Texture? LoadTexture2D(string key) => Store.instance!.ReadTexture2D(key);
    public static Vector2 LoadVector2(string key) => Store.instance!.ReadVector2(key);
    public static Vector3 LoadVector3(string key) => Store.instance!.ReadVector3(key);
    public static Vector4 LoadVector4(string key) => Store.instance!.ReadVector4(key);

    /// <summary>The object kept as JSON under the key; the fallback when there is none or it does not parse.</summary>
    public static T? Load<T>(string key, T? fallback)
    {
        var text = Store.instance!.ReadString(key);
        if (text.Length == 0) return fallback;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException)
        {
            FrameworkLog.Warning("読み込みに失敗しました。");
            return fallback;
        }
    }

    public static void Save<T>(string key, T? value)
    {
        if (string.IsNullOrEmpty(key)) FrameworkLog.Warning("keyが設定されていません。");
        if (value is null)
        {
            FrameworkLog.Warning("dataが設定されていません。");
            return;
        }
        var type = value.GetType();
        foreach (var own in OwnTypes)
        {
            if (own.type != type) continue;
            own.write(key, value);
            Saved(key, own.show(value));
            return;
        }
        if (type == typeof(T)) SaveJson(key, value);
    }

    static void SaveJson<T>(string key, T value)
    {
        try
        {
            var json = JsonSerializer.Serialize(value, Json);
            if (string.IsNullOrEmpty(json))
            {
                FrameworkLog.Warning("jsonの生成に失敗しました。");
                return;
            }
            Store.instance!.Write(key, json);
            Saved(key, json);
        }
        catch (Exception e) when (e is NotSupportedException or IOException or UnauthorizedAccessException)
        {
            FrameworkLog.Warning("dataの保存に失敗しました。");
        }
    }

    static void Saved(string key, string shown) => FrameworkLog.Info("Key : " + key + "\nSave : " + shown);
}
