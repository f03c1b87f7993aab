namespace Lumbra.Server.Players;

/// <summary>
/// The room a computer player shows to visitors, in the fields of a player's own-room upload: up to 15 dogs in the
/// cage (number and scale) and one placed piece per furniture kind. Every room has a bed, a bowl, a ground and a
/// food, as a new player's does; the other kinds come with skill. Pieces stand where a new room puts them.
/// </summary>
public sealed record ComputerRoom(IReadOnlyList<(int number, int scale)> Dogs, IReadOnlyDictionary<int, int> Furniture)
{
    /// <summary>Owned-item categories of furniture: Bed 2, Bowl 3, Pool 4, Ground 5, Toy 6, Food 7, BackGround 8, Fence 9, Hurdle 10.</summary>
    public const int Bed = 2, Bowl = 3, Pool = 4, Ground = 5, Toy = 6, Food = 7, BackGround = 8, Fence = 9, Hurdle = 10;

    /// <summary>Pieces per furniture kind in the catalogue, and dogs in the cage of a room.</summary>
    public const int PiecesPerKind = 4, CageDogs = 15;

    /// <summary>No piece of a kind, and the position of a piece that stands where a new room puts it.</summary>
    public const int None = -1, DefaultPosition = -9999;

    const int FullScale = 100, SmallestScale = 40;

    static readonly int[] Always = [Bed, Bowl, Ground, Food];
    static readonly int[] WithSkill = [Pool, Toy, BackGround, Fence, Hurdle];

    /// <summary>A room made from the player's own seed, so it is the same at every start.</summary>
    public static ComputerRoom Make(int salt, double skill, int[] dogs)
    {
        var random = new Random(salt ^ 0x5a17);
        var furniture = new Dictionary<int, int>();
        // Better players have saved up for the dearer pieces: piece 4 is the dearest.
        int Piece() => Math.Clamp(1 + (int)(skill * PiecesPerKind * random.NextDouble() * 1.2), 1, PiecesPerKind);
        foreach (var kind in Always) furniture[kind] = Piece();
        foreach (var kind in WithSkill) furniture[kind] = random.NextDouble() < 0.2 + skill ? Piece() : None;
        var cage = dogs.Take(CageDogs).Select(n => (n, n == 1 ? FullScale : random.Next(SmallestScale, FullScale + 1))).ToArray();
        return new ComputerRoom(cage, furniture);
    }

    /// <summary>The room as the own-room upload's fields name it ("house" is the bed, "trimmer" the pool).</summary>
    public IReadOnlyDictionary<string, string> Fields()
    {
        // A kind without a piece reads "-1_-9999_-9999", as an upload without one does.
        string Placed(int kind) => $"{Furniture[kind]}_{DefaultPosition}_{DefaultPosition}";
        string Item(int kind) => Furniture[kind].ToString(System.Globalization.CultureInfo.InvariantCulture);
        var pairs = Dogs.Select(d => $"{d.number}_{d.scale}").Concat(Enumerable.Repeat("-1_-1", Math.Max(0, CageDogs - Dogs.Count)));
        return new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["cats"] = string.Join('_', pairs),
            ["bowl"] = Placed(Bowl),
            ["curtain"] = Item(BackGround),
            ["dangle"] = Placed(Toy),
            ["floor"] = Item(Ground),
            ["food"] = Item(Food),
            ["house"] = Placed(Bed),
            ["mat"] = Placed(Hurdle),
            ["toy"] = Item(BackGround),
            ["trimmer"] = Placed(Pool),
            ["wall"] = Item(BackGround),
            ["window"] = Item(Fence),
        };
    }
}
