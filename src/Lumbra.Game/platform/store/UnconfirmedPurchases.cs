using System.Text.Json;
using Lumbra.Engine;

namespace KS.Purchase;

/// <summary>
/// The desktop store's paid purchases that the game has not confirmed yet, in a small file of the data folder.
/// Each change replaces the whole file through a temporary one, so a cut-off write leaves the old list intact.
/// </summary>
public static class UnconfirmedPurchases
{
    public const string FileName = "store-unconfirmed.json";

    public sealed record Kept(string ProductId, string TransactionId, string Receipt);

    static string PathOf => Path.Combine(Application.PersistentDataPath, FileName);

    public static IReadOnlyList<StoreProduct> Load() =>
        [.. Read().Select(k => new StoreProduct(k.ProductId, true, k.TransactionId, k.Receipt))];

    public static void Add(StoreProduct paid) => Write([.. Read().Where(k => k.TransactionId != paid.TransactionId),
        new Kept(paid.Id, paid.TransactionId, paid.Receipt)]);

    public static void Remove(string transactionId)
    {
        var kept = Read();
        if (kept.RemoveAll(k => k.TransactionId == transactionId) > 0) Write(kept);
    }

    static List<Kept> Read()
    {
        try
        {
            if (!File.Exists(PathOf)) return [];
            return JsonSerializer.Deserialize<List<Kept>>(File.ReadAllText(PathOf)) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"The store's unconfirmed purchases could not be read: {e.Message}");
            return [];
        }
    }

    static void Write(List<Kept> kept)
    {
        var temp = PathOf + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(kept));
        File.Move(temp, PathOf, overwrite: true);
    }
}
