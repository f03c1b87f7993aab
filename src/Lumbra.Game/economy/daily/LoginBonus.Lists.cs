/*
 * Saves and reloads two lists of the daily check through one shared binary format. Store and Read
 * handle the count, the Base64 text and the settings key, while the public methods pass in how a
 * single record is written or read. The data carries no field names or version, so the two lambdas
 * of a pair must keep the same order and types. LoginBonus stores both lists when it applies an
 * answer.
 */
using System.Text;
using Lumbra.Engine;

namespace Lumbra.Game.economy;

/// <summary>
/// The rival list and the wheel list kept in the settings store for later screens: each list is written record by
/// record, every field in a fixed order, and stored as Base64 text. A missing, empty or unreadable key reads as an
/// empty list.
/// </summary>
public sealed partial class LoginBonus
{
    public const string RivalListKey = "rivalListKey";
    public const string RouletteListKey = "rouletteListKey";

    public static void SerializeRivalList(List<LoginBonusFlag.RivalUser> list) => Store(RivalListKey, list, (w, r) =>
    {
        w.Write(r.user_id);
        // BinaryWriter.Write throws on a null string, so null is stored as empty text and comes
        // back as such.
        w.Write(r.profile ?? "");
        w.Write(r.user_name ?? "");
        w.Write(r.current_stage);
        // The chest count goes first so that the reader knows where the chests end and getFlag
        // begins.
        w.Write(r.incentive_list.Count);
        foreach (var i in r.incentive_list)
        {
            w.Write(i.incentive_type);
            w.Write(i.incentive_volume);
        }
        w.Write(r.getFlag);
    });

    public static List<LoginBonusFlag.RivalUser> DeserializeRivalList() => Read(RivalListKey, r =>
    {
        // Initializer members are evaluated in written order, so these lines may not be rearranged
        // without changing the writer too.
        var rival = new LoginBonusFlag.RivalUser
        {
            user_id = r.ReadInt32(),
            profile = r.ReadString(),
            user_name = r.ReadString(),
            current_stage = r.ReadInt32(),
        };
        var chests = r.ReadInt32();
        for (var i = 0; i < chests; i++)
            rival.incentive_list.Add(new LoginBonusFlag.RivalIncentive { incentive_type = r.ReadInt32(), incentive_volume = r.ReadInt32() });
        rival.getFlag = r.ReadBoolean();
        return rival;
    });

    public static void SerializeRouletteList(List<RouletteManager.RouletteList> list) => Store(RouletteListKey, list, (w, s) =>
    {
        w.Write(s.id);
        w.Write(s.r_id);
        w.Write(s.name ?? "");
        w.Write(s.weight);
        w.Write(s.e_cat);
        w.Write(s.e_id);
        w.Write(s.e_vol);
    });

    public static List<RouletteManager.RouletteList> DeserializeRouletteList() => Read(RouletteListKey, r => new RouletteManager.RouletteList
    {
        id = r.ReadInt32(),
        r_id = r.ReadInt32(),
        name = r.ReadString(),
        weight = r.ReadInt32(),
        e_cat = r.ReadInt32(),
        e_id = r.ReadInt32(),
        e_vol = r.ReadInt32(),
    });

    static void Store<T>(string key, List<T> list, Action<BinaryWriter, T> write)
    {
        using var bytes = new MemoryStream();
        // Disposing the writer flushes it before the bytes are taken below; leaveOpen leaves the
        // stream to the outer using.
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            // An empty list still stores its four-byte count of 0, which replaces any earlier list
            // under the key.
            writer.Write(list.Count);
            foreach (var item in list) write(writer, item);
        }
        Prefs.SetString(key, Convert.ToBase64String(bytes.ToArray()));
    }

    static List<T> Read<T>(string key, Func<BinaryReader, T> read)
    {
        var text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            using var reader = new BinaryReader(new MemoryStream(Convert.FromBase64String(text)), Encoding.UTF8);
            var count = reader.ReadInt32();
            var list = new List<T>();
            // Data that ends early throws here, and the records read so far are dropped with the
            // list.
            for (var i = 0; i < count; i++) list.Add(read(reader));
            return list;
        }
        catch (Exception e) when (e is FormatException or EndOfStreamException or IOException)
        {
            Log.Warning($"The stored list {key} cannot be read and counts as empty: {e.Message}");
            return [];
        }
    }
}
