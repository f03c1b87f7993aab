/*
 * Keeps typed game values in the settings store through Prefs, funnelling the many overloads into
 * a few shared paths. Write overloads reduce a value to strings, ints or floats and end in Flush,
 * which runs the sets and then saves; WriteEnc overloads reduce it to text that the current crypt
 * enciphers first. Vectors of both kinds pass through WriteVector and ReadVector. Plain and
 * enciphered values share entry names, so a key must be read back by the family and type that
 * wrote it. Awake or ChangeDBKey must have set crypt before an enciphered entry is written or
 * read.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.singletons;
using Lumbra.Game.framework.textures;

namespace Lumbra.Game.framework.storage;

/// <summary>
/// Typed values under text keys in the settings store, plain or enciphered. A vector takes one entry per component
/// under "V1_" to "V4_" before the key; a texture its height, width and PNG. Numbers are written and read in the
/// invariant culture. Every write operation writes the settings store to disk once; errors reach the caller.
/// </summary>
public sealed class ZDatabase : AutoSingleton<ZDatabase>
{
    public const string STR_PrefixFormat = "{0}{1}";
    public const string PrefixV1 = "V1_", PrefixV2 = "V2_", PrefixV3 = "V3_", PrefixV4 = "V4_";
    public const string PrefixT2DHeight = "T2DH_", PrefixT2DWidth = "T2DW_";
    const int MinimumKeyBytes = 32;
    /// <summary>
    /// Indexed by component, 0 for X up to 3 for W. WriteVector and ReadVector both take the first
    /// entries of this array, so its order is part of the stored format: swapping two prefixes
    /// would swap components of vectors already saved.
    /// </summary>
    static readonly string[] VectorPrefixes = [PrefixV1, PrefixV2, PrefixV3, PrefixV4];

    public RijndaelCrypt? crypt;

    /// <summary>The database key, a setting of the installation (two braced GUIDs).</summary>
    public static string DBKeyStr => StoreKeys.DatabaseKey;

    // Replaces the base's creation: the copy becomes the instance only through the lookup.
    protected override void Awake() => crypt = new RijndaelCrypt(DBKeyStr);

    protected override void Start() => DontDestroyOnLoad(GameObject);

    /// <summary>
    /// Swaps the cipher for later enciphered reads and writes. Entries already stored are not
    /// enciphered again here, so they still belong to the former key. A null or short key is
    /// rejected before the assignment, which leaves the current cipher in place.
    /// </summary>
    public void ChangeDBKey(byte[] key)
    {
        if (key is null || key.Length < MinimumKeyBytes) throw new ArgumentException("Database key must be at least 32 bytes");
        crypt = new RijndaelCrypt(key);
    }

    /// <summary>
    /// Builds an entry name: prefix "V1_" and key "pos" give "V1_pos".
    /// </summary>
    static string Prefixed(string prefix, string key) => string.Format(CultureInfo.InvariantCulture, STR_PrefixFormat, prefix, key);
    /// <summary>
    /// Keeps seven significant digits, so one third becomes 0.3333333. Large values turn to
    /// exponent form, 12345678 becoming 1.234568E+07, which ParseFloat accepts through
    /// NumberStyles.Float.
    /// </summary>
    static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture).Trim();
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture).Trim();
    /// <summary>
    /// Drops the padding: with size 2, (3, 4, 0, 0) yields only 3 and 4.
    /// </summary>
    static float[] Parts(Vector4 v, int size) => new[] { v.X, v.Y, v.Z, v.W }[..size];
    /// <summary>
    /// Enciphered paths go through this property rather than the field, so a missing cipher raises
    /// here instead of at the point of use.
    /// </summary>
    RijndaelCrypt Crypt => crypt ?? throw new NullReferenceException("Password is null or is less than 16 bytes");

    // Plain writes.
    public void Write(string key, string value) => Flush(() => Prefs.SetString(key, value));
    public void Write(string key, int value) => Flush(() => Prefs.SetInt(key, value));
    public void Write(string key, float value) => Flush(() => Prefs.SetFloat(key, value));
    /// <summary>
    /// Stored as an int, since ReadBool takes 1 for true and any other number for false.
    /// </summary>
    public void Write(string key, bool value) => Write(key, value ? 1 : 0);
    public void Write(string key, byte[] value) => Write(key, Convert.ToBase64String(value));
    public void Write(string key, Guid value) => Write(key, value.ToString("D"));
    /// <summary>
    /// The zeros only pad the vector to the shared four-component form; size 2 keeps them out of
    /// the store, so no "V3_" or "V4_" entry is written.
    /// </summary>
    public void Write(string key, Vector2 value) => WriteVector(key, new Vector4(value, 0, 0), 2, false);
    public void Write(string key, Vector3 value) => WriteVector(key, new Vector4(value, 0), 3, false);
    public void Write(string key, Vector4 value) => WriteVector(key, value, 4, false);

    /// <summary>
    /// The three entries are set in one action, so they share a single save. ReadTexture2D looks
    /// only at the PNG under the bare key and does not use the height and width entries.
    /// </summary>
    public void Write(string key, Texture value) => Flush(() =>
    {
        Prefs.SetInt(Prefixed(PrefixT2DHeight, key), value.Height);
        Prefs.SetInt(Prefixed(PrefixT2DWidth, key), value.Width);
        Prefs.SetString(key, Convert.ToBase64String(ImageCodec.EncodePng(value)));
    });

    // Enciphered writes: each value as the cipher text of its text.
    public void WriteEnc(string key, string value)
    {
        // Enciphered before Flush starts, so a failure here leaves the store untouched.
        var cipher = Crypt.EncryptToString(value);
        Flush(() => Prefs.SetString(key, cipher));
    }

    public void WriteEnc(string key, int value) => WriteEnc(key, Number(value));
    public void WriteEnc(string key, float value) => WriteEnc(key, Number(value));
    public void WriteEnc(string key, bool value) => WriteEnc(key, value ? "1" : "0");
    public void WriteEnc(string key, byte[] value) => WriteEnc(key, Convert.ToBase64String(value));
    public void WriteEnc(string key, Guid value) => WriteEnc(key, value.ToString("D"));
    public void WriteEnc(string key, Vector2 value) => WriteVector(key, new Vector4(value, 0, 0), 2, true);
    public void WriteEnc(string key, Vector3 value) => WriteVector(key, new Vector4(value, 0), 3, true);
    public void WriteEnc(string key, Vector4 value) => WriteVector(key, value, 4, true);

    /// <summary>
    /// Shared by the plain and enciphered vector writes; size is 2 to 4 and selects how many
    /// prefixes are used.
    /// </summary>
    void WriteVector(string key, Vector4 value, int size, bool enciphered)
    {
        var parts = Parts(value, size);
        // All components are enciphered before the first one is set, so a cipher failure cannot
        // leave a half-written vector. Null marks the plain case for the loop below.
        var ciphers = enciphered ? parts.Select(p => Crypt.EncryptToString(Number(p))).ToArray() : null;
        Flush(() =>
        {
            for (var i = 0; i < size; i++)
            {
                var k = Prefixed(VectorPrefixes[i], key);
                if (ciphers is null) Prefs.SetFloat(k, parts[i]);
                else Prefs.SetString(k, ciphers[i]);
            }
        });
    }

    /// <summary>
    /// An exception from the action skips the save and goes on to the caller.
    /// </summary>
    static void Flush(Action write)
    {
        write();
        Prefs.Save();
    }

    // Plain reads.
    public string ReadString(string key) => Prefs.HasKey(key) ? Prefs.GetString(key) : "";
    /// <summary>
    /// The fallback covers only an absent key; it does not replace a stored value that is
    /// unsuitable.
    /// </summary>
    public int ReadInt(string key, int fallback) => Prefs.HasKey(key) ? Prefs.GetInt(key) : fallback;
    public float ReadFloat(string key, float fallback) => Prefs.HasKey(key) ? Prefs.GetFloat(key) : fallback;
    public bool ReadBool(string key, bool fallback) => Prefs.HasKey(key) ? Prefs.GetInt(key) == 1 : fallback;
    public byte[]? ReadBytes(string key) => Prefs.HasKey(key) ? Convert.FromBase64String(Prefs.GetString(key)) : null;
    public Guid? ReadGuid(string key) => Prefs.HasKey(key) ? Guid.Parse(Prefs.GetString(key)) : null;
    public Vector2 ReadVector2(string key) => ReadVector(key, 2, false) is { } v ? new Vector2(v.X, v.Y) : Vector2.Zero;
    public Vector3 ReadVector3(string key) => ReadVector(key, 3, false) is { } v ? new Vector3(v.X, v.Y, v.Z) : Vector3.Zero;
    public Vector4 ReadVector4(string key) => ReadVector(key, 4, false) ?? Vector4.Zero;

    public Texture? ReadTexture2D(string key) =>
        Prefs.HasKey(key) ? TextureDecoding.Decode(Convert.FromBase64String(Prefs.GetString(key)), TextureFormat.RGBA32, FilterMode.Bilinear, key) : null;

    // Enciphered reads.
    public string ReadEncString(string key) => Prefs.HasKey(key) ? Crypt.DecryptToString(Prefs.GetString(key)) : "";
    /// <summary>
    /// HasKey is tested first because ReadEncString answers an absent key with an empty text, which
    /// int.Parse would reject. Text that is not a number raises.
    /// </summary>
    public int ReadEncInt(string key, int fallback) => Prefs.HasKey(key) ? int.Parse(ReadEncString(key), CultureInfo.InvariantCulture) : fallback;
    public float ReadEncFloat(string key, float fallback) => Prefs.HasKey(key) ? ParseFloat(ReadEncString(key)) : fallback;
    public bool ReadEncBool(string key, bool fallback) => Prefs.HasKey(key) ? ReadEncInt(key, 0) == 1 : fallback;
    public byte[]? ReadEncBytes(string key) => Prefs.HasKey(key) ? Convert.FromBase64String(ReadEncString(key)) : null;
    public Guid? ReadEncGuid(string key) => Prefs.HasKey(key) ? Guid.Parse(ReadEncString(key)) : null;
    public Vector2 ReadEncVector2(string key) => ReadVector(key, 2, true) is { } v ? new Vector2(v.X, v.Y) : Vector2.Zero;
    public Vector3 ReadEncVector3(string key) => ReadVector(key, 3, true) is { } v ? new Vector3(v.X, v.Y, v.Z) : Vector3.Zero;
    public Vector4 ReadEncVector4(string key) => ReadVector(key, 4, true) ?? Vector4.Zero;

    static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The components, or none when any of their entries is missing.</summary>
    Vector4? ReadVector(string key, int size, bool enciphered)
    {
        // A vector saved as Vector2 has no "V3_" entry of its own, so reading it as Vector3 finds
        // a name missing and the caller returns zero, unless an earlier, longer vector left that
        // entry under the same key.
        var keys = VectorPrefixes[..size].Select(p => Prefixed(p, key)).ToArray();
        if (!keys.All(Prefs.HasKey)) return null;
        // Always four long, so components beyond size stay 0 and one Vector4 serves every size;
        // callers copy out what they need.
        var parts = new float[4];
        for (var i = 0; i < size; i++)
            parts[i] = enciphered ? ParseFloat(Crypt.DecryptToString(Prefs.GetString(keys[i]))) : Prefs.GetFloat(keys[i]);
        return new Vector4(parts[0], parts[1], parts[2], parts[3]);
    }
}
