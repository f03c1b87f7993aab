using Lumbra.Game.map;

namespace Lumbra.Tests.Map;

public class MapEntriesTests
{
    readonly record struct Box(string Name, float X, float Y, float W, float H)
    {
        public bool Overlaps(Box o) => Math.Abs(X - o.X) * 2 < W + o.W && Math.Abs(Y - o.Y) * 2 < H + o.H;
    }

    [Fact]
    public void Every_entry_of_the_map_has_a_place_that_overlaps_no_other_entry_nor_the_header_nor_the_page_controls()
    {
        var size = MapEntries.RoundSize;
        var boxes = Enum.GetValues<MapEntry>().Select(e => new Box(e.ToString(), MapEntries.Place(e).x, MapEntries.Place(e).y, size, size)).ToList();
        // The header: its bar and strip across the top, and its column of round buttons on the right.
        boxes.Add(new Box("header bar", 0, 348, 480, 104));
        boxes.AddRange(new[] { 232f, 162, 92, 22, -48 }.Select(y => new Box("header button", 206, y, size, size)));
        boxes.Add(new Box("previous page", -206, MapEntries.PageButtonY, size, size));
        boxes.Add(new Box("next page", 206, MapEntries.PageButtonY, size, size));
        boxes.Add(new Box("stars", 0, MapEntries.PageButtonY, 120, 40));
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(Math.Abs(boxes[i].X) + boxes[i].W / 2 <= 240 && Math.Abs(boxes[i].Y) + boxes[i].H / 2 <= 400, $"{boxes[i].Name} leaves the screen");
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{boxes[i].Name} overlaps {boxes[j].Name}");
        }
        // The bar's entries carry a caption under the picture, 30 units below the centre and 22 tall: it must stay
        // on the screen and on the bar's wood.
        Assert.True(MapEntries.BarY - 30 - 11 >= -400, "a caption of the bottom bar is cut off by the screen's edge");
        Assert.True(MapEntries.BarY - MapEntries.BarHeight / 2 <= -400, "the bottom bar leaves a gap under it");
    }
}
