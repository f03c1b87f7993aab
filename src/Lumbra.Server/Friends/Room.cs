using System.Globalization;

namespace Lumbra.Server.Friends;

/// <summary>
/// A room as visitors receive it: the dogs in the yard (number and scale) and one piece per furniture field with
/// where it stands. It is read from the fields of an own-room upload, which name a piece as "id", "id_x_y",
/// "-1" for none and -9999 for a piece standing where a new yard puts it. Visitors never see those markers: a
/// piece left where it was put gets that place, a kind without a piece is left out, and a yard without a dog, bowl
/// or food shows the starter dog and the first bowl and food, as every player owns them.
/// </summary>
public sealed record Room(IReadOnlyList<Room.Dog> Dogs, IReadOnlyDictionary<string, Room.Piece> Pieces)
{
    public sealed record Dog(int id, int s);

    public sealed record Piece(int id, int x, int y);

    /// <summary>Every furniture field of an upload, in its order.</summary>
    public static readonly string[] FurnitureFields = ["bowl", "curtain", "dangle", "floor", "food", "house", "mat", "toy", "trimmer", "wall", "window"];

    public const int StarterDog = 1, FullScale = 100, FirstPiece = 1;
    const int NoPiece = -1, DefaultPosition = -9999, DogNumberMax = 18, PieceMax = 4, YardHalfWidth = 240, YardHalfHeight = 400;

    /// <summary>Where a new yard puts each piece that can be moved (units from the yard's centre, y up).</summary>
    static readonly Dictionary<string, (int x, int y)> Places = new(StringComparer.Ordinal)
    {
        ["house"] = (-136, 68),
        ["trimmer"] = (132, 68),
        ["bowl"] = (-120, -190),
        ["dangle"] = (10, -110),
        ["mat"] = (120, -200),
    };

    static readonly string[] AlwaysThere = ["bowl", "food"];

    /// <summary>The room of upload fields; a field that is missing or unreadable counts as no piece.</summary>
    public static Room FromFields(IReadOnlyDictionary<string, string> fields)
    {
        var dogs = ReadDogs(fields.TryGetValue("cats", out var cats) ? cats : "");
        if (dogs.Count == 0) dogs.Add(new Dog(StarterDog, FullScale));
        var pieces = new Dictionary<string, Piece>(StringComparer.Ordinal);
        foreach (var field in FurnitureFields)
        {
            var piece = ReadPiece(field, fields.TryGetValue(field, out var text) ? text : "");
            if (piece is null && AlwaysThere.Contains(field)) piece = Placed(field, FirstPiece, DefaultPosition, DefaultPosition);
            if (piece is not null) pieces[field] = piece;
        }
        return new Room(dogs, pieces);
    }

    static List<Dog> ReadDogs(string text)
    {
        var numbers = Numbers(text);
        var dogs = new List<Dog>();
        for (var i = 0; i + 1 < numbers.Count; i += 2)
            if (numbers[i] is >= 1 and <= DogNumberMax) dogs.Add(new Dog(numbers[i], Math.Clamp(numbers[i + 1], 0, FullScale)));
        return dogs;
    }

    static Piece? ReadPiece(string field, string text)
    {
        var numbers = Numbers(text);
        if (numbers.Count == 0 || numbers[0] is < 1 or > PieceMax) return null;
        return numbers.Count >= 3 ? Placed(field, numbers[0], numbers[1], numbers[2]) : Placed(field, numbers[0], DefaultPosition, DefaultPosition);
    }

    /// <summary>A piece at its place: an unmoved or impossible position becomes the new yard's place for it.</summary>
    static Piece Placed(string field, int id, int x, int y)
    {
        var home = Places.GetValueOrDefault(field);
        var inside = x != DefaultPosition && y != DefaultPosition && Math.Abs(x) <= YardHalfWidth && Math.Abs(y) <= YardHalfHeight;
        return inside ? new Piece(id, x, y) : new Piece(id, home.x, home.y);
    }

    static List<int> Numbers(string text)
    {
        var list = new List<int>();
        foreach (var part in text.Split('_', StringSplitOptions.RemoveEmptyEntries))
            list.Add(int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : NoPiece);
        return list;
    }

    /// <summary>The reply record: the dogs as "cats" and each furniture field as an object; absent kinds are null.</summary>
    public Dictionary<string, object?> Reply()
    {
        var reply = new Dictionary<string, object?>(StringComparer.Ordinal) { ["cats"] = Dogs };
        foreach (var field in FurnitureFields) reply[field] = Pieces.GetValueOrDefault(field);
        reply["status"] = true;
        reply["eof"] = true;
        return reply;
    }

    /// <summary>The bed shown on a house button: the room's bed, else the first.</summary>
    public int BedId => Pieces.TryGetValue("house", out var bed) ? bed.id : FirstPiece;
}
