using System.Numerics;

namespace Lumbra.Game.map;

/// <summary>The festival ground of the event map: one tall page of four tiles, and the 20 stages along its road, the first at the gate.</summary>
public static class EventPath
{
    public const float PageWidth = 480f, TileHeight = 830f;
    public const int Tiles = 4;
    public const float PageHeight = TileHeight * Tiles;

    public static readonly IReadOnlyList<Vector2> Points =
    [
        new(-12, -1460), new(-126, -1292), new(-59, -1124), new(66, -1020), new(139, -868),
        new(4, -724), new(-131, -588), new(-74, -420), new(67, -300), new(150, -140),
        new(30, -12), new(-123, 132), new(-103, 300), new(70, 420), new(141, 556),
        new(31, 708), new(-122, 844), new(-105, 1020), new(47, 1132), new(119, 1276),
    ];
}
