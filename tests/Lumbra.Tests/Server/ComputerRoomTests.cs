/*
 * Checks the rooms made up for computer players and the text fields they are turned into. One test
 * goes through 200 generated rooms and looks at their contents, their variety and whether a second
 * build repeats them. The other builds a room by hand and compares the output of Fields with the
 * exact strings of a player's own room upload.
 */
using System.Text.RegularExpressions;
using Lumbra.Server.Players;

namespace Lumbra.Tests.Server;

public sealed partial class ComputerRoomTests
{
    /// <summary>
    /// The names an upload of a room carries. They are sorted before the comparison, so only the
    /// set matters: a missing or an extra name fails.
    /// </summary>
    static readonly string[] RoomFields = ["cats", "bowl", "curtain", "dangle", "floor", "food", "house", "mat", "toy", "trimmer", "wall", "window"];

    [Fact]
    public void Every_computer_room_has_its_dogs_a_bed_a_bowl_a_ground_and_food_and_comes_back_the_same()
    {
        var players = new ComputerPlayers(200).All;
        var again = new ComputerPlayers(200).All;
        foreach (var player in players)
        {
            var room = player.Room;
            // These four kinds must hold a real piece in every room; the other five may be None.
            foreach (var kind in new[] { ComputerRoom.Bed, ComputerRoom.Bowl, ComputerRoom.Ground, ComputerRoom.Food })
                Assert.InRange(room.Furniture[kind], 1, ComputerRoom.PiecesPerKind);
            Assert.All(room.Furniture.Values, piece => Assert.True(piece == ComputerRoom.None || piece is >= 1 and <= ComputerRoom.PiecesPerKind));
            Assert.Equal(9, room.Furniture.Count);
            Assert.Equal(player.Dogs, room.Dogs.Select(d => d.number));
            Assert.All(room.Dogs, d => Assert.InRange(d.scale, 1, 100));
            // Computer ids run from 1 without gaps in list order, so the id less one is the index
            // of the same player in the second build.
            Assert.Equal(again[(int)player.UserId - 1].Room.Fields(), room.Fields());
        }
        // Some rooms are bare beyond the basics and some are full: the lists look lived in.
        Assert.Contains(players, p => p.Room.Furniture[ComputerRoom.Toy] == ComputerRoom.None);
        Assert.Contains(players, p => p.Room.Furniture.Values.All(piece => piece != ComputerRoom.None));
        // The highest piece number must turn up somewhere, which would catch a range that stops
        // one short.
        Assert.Contains(players, p => p.Room.Furniture[ComputerRoom.Bed] == ComputerRoom.PiecesPerKind);
    }

    [Fact]
    public void A_room_reads_as_an_own_room_upload_with_fifteen_dog_pairs_and_default_positions()
    {
        var room = new ComputerRoom([(7, 80), (1, 100), (12, 55)], new Dictionary<int, int>
        {
            [ComputerRoom.Bed] = 3,
            [ComputerRoom.Bowl] = 1,
            [ComputerRoom.Pool] = ComputerRoom.None,
            [ComputerRoom.Ground] = 2,
            [ComputerRoom.Toy] = 4,
            [ComputerRoom.Food] = 1,
            [ComputerRoom.BackGround] = 2,
            [ComputerRoom.Fence] = ComputerRoom.None,
            [ComputerRoom.Hurdle] = 1,
        });
        var fields = room.Fields();
        Assert.Equal(RoomFields.Order(), fields.Keys.Order());
        // Three dogs give three pairs of number and scale, and twelve pairs of -1 fill the field
        // up to fifteen.
        Assert.Equal("7_80_1_100_12_55" + string.Concat(Enumerable.Repeat("_-1_-1", 12)), fields["cats"]);
        // A placed piece is its number followed by two default positions. An empty place has -1 as
        // its number and keeps the positions.
        Assert.Equal("3_-9999_-9999", fields["house"]);
        Assert.Equal("-1_-9999_-9999", fields["trimmer"]);
        Assert.Equal("4_-9999_-9999", fields["dangle"]);
        // Field names do not match the kinds: Toy is piece 4 and comes out as dangle, while the
        // field called toy holds 2.
        Assert.Equal(("2", "2", "2"), (fields["curtain"], fields["toy"], fields["wall"]));
        Assert.Equal("-1", fields["window"]);
        Assert.Equal("2", fields["floor"]);
        foreach (var player in new ComputerPlayers(200).All)
            Assert.Matches(CatsField(), player.Room.Fields()["cats"]);
    }

    /// <summary>
    /// One pair and exactly fourteen more, which makes fifteen. The optional minus sign lets the -1
    /// fillers through.
    /// </summary>
    [GeneratedRegex(@"^-?\d+_-?\d+(_-?\d+_-?\d+){14}$")]
    private static partial Regex CatsField();
}
