using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.map;

/// <summary>The entries that other parts of the game put on the main map, each with a place of its own.</summary>
public enum MapEntry
{
    // The left column, mirroring the header's round buttons on the right.
    Presents, Wheel, Offers, Event, DailyMission, StageSale, Video,

    // The right column: in the header's column, where the yard has its furniture shop; and below the header's buttons.
    Settings, Scratch, PartyEvent,

    // Either side of the star total, between the page buttons: the group and the rival events.
    Group, Rival,

    // The wooden bar along the bottom.
    Yard, Battle, Challenge, Party, Ranking,
}

/// <summary>
/// Where each entry of the main map stands, so that all of them fit together: a column of round buttons down the
/// left (the header's own column is on the right), a wooden bar of five along the bottom, and between them the
/// page buttons and the star total. Nothing overlaps when every entry is shown.
/// </summary>
public static class MapEntries
{
    public const float RoundSize = 60f;
    // The bar reaches the bottom edge, and its entries' captions stay on the wood above it.
    public const float BarY = -354f, BarHeight = 96f;
    const float EdgeHeight = 6f;
    public const float PageButtonY = -252f;
    /// <summary>The round buttons' columns stand this far from the screen's centre, one each side.</summary>
    public const float ColumnX = 206f;
    /// <summary>Screen pixels at each side that the columns cover.</summary>
    public const float ColumnCover = 240f - ColumnX + RoundSize / 2;

    static readonly Dictionary<MapEntry, (float x, float y)> Places = new()
    {
        [MapEntry.Presents] = (-206, 232),
        [MapEntry.Wheel] = (-206, 162),
        [MapEntry.Offers] = (-206, 92),
        [MapEntry.Event] = (-206, 22),
        [MapEntry.DailyMission] = (-206, -48),
        [MapEntry.StageSale] = (-206, -118),
        [MapEntry.Video] = (-206, -188),
        [MapEntry.Settings] = (206, 92),
        [MapEntry.Scratch] = (206, -118),
        [MapEntry.PartyEvent] = (206, -188),
        [MapEntry.Group] = (-120, PageButtonY),
        [MapEntry.Rival] = (120, PageButtonY),
        [MapEntry.Yard] = (-192, BarY),
        [MapEntry.Battle] = (-96, BarY),
        [MapEntry.Challenge] = (0, BarY),
        [MapEntry.Party] = (96, BarY),
        [MapEntry.Ranking] = (192, BarY),
    };

    public static (float x, float y) Place(MapEntry entry) => Places[entry];

    /// <summary>
    /// The place of an entry on the map's controls, to build the entry in (its centre is (0, 0)). The first entry
    /// of the bottom bar brings the bar's wood with it, so that an empty bar never shows.
    /// </summary>
    public static Node Slot(Node controls, MapEntry entry)
    {
        if (entry >= MapEntry.Yard && controls.Transform.Find("Bar") is null) Bar(controls);
        return controls.Child(entry.ToString(), Place(entry));
    }

    static void Bar(Node controls)
    {
        var bar = controls.Child("Bar", (0, BarY)).GameObject.AddComponent<Fill>();
        bar.Size = new System.Numerics.Vector2(Look.Everywhere, BarHeight);
        bar.Color = Color.FromHex("#c98a4b");
        bar.Depth = -1;
        var edge = controls.Child("Bar edge", (0, BarY + BarHeight / 2 + EdgeHeight / 2 - 1)).GameObject.AddComponent<Fill>();
        edge.Size = new System.Numerics.Vector2(Look.Everywhere, EdgeHeight);
        edge.Color = Color.FromHex("#8a5a2e");
        edge.Depth = -1;
    }
}
