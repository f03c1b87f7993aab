/*
 * Checks how owned dogs and furniture are recorded and given back. The client confirms each item
 * it gains with a post to insertUserAction2, and a restore rebuilds the whole collection from
 * those posts plus the starter items. Confirmation builds the post, and Uses reads one furniture
 * array from the restored backup.
 */
using System.Text.Json;

namespace Lumbra.Tests.Server;

public sealed class DogAndFurnitureTests
{
    /// <summary>
    /// An item is named by its category (1 for a dog, 2 for a bed, 6 for a toy), its number and an
    /// identity that tells two of the same dog apart. The scale comes back as st04 for dogs.
    /// </summary>
    static (string, string)[] Confirmation(string id, int category, int item, int identity, int scale = 100) =>
    [
        ("device_id", id), ("action_state01", category.ToString()), ("action_state02", item.ToString()),
        ("action_state03", identity.ToString()), ("user_state01", scale.ToString()), ("action_category", "6"), ("app_ver", "2"),
    ];

    /// <summary>
    /// The position is the item number less one. As the tests below show, 1 means in the room, 0
    /// owned but not placed, and -1 not owned.
    /// </summary>
    static int[] Uses(JsonElement backup, string array) => [.. backup.GetProperty(array).EnumerateArray().Select(e => e.GetInt32())];

    [Fact]
    public async Task A_confirmation_echoes_its_item_as_numbers_and_a_resent_one_counts_once_even_without_an_id_at_start_up()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var first = await server.Post("/history/insertUserAction2", Confirmation(id, 1, 5, 0));
        var again = await server.Post("/history/insertUserAction2", Confirmation(id, 1, 5, 0));

        foreach (var reply in new[] { first, again })
        {
            // The fields are posted as text but must come back as JSON numbers.
            Assert.Equal(JsonValueKind.Number, reply.GetProperty("action_state01").ValueKind);
            Assert.Equal(1, reply.GetProperty("action_state01").GetInt32());
            Assert.Equal(5, reply.GetProperty("action_state02").GetInt32());
            Assert.Equal(0, reply.GetProperty("action_state03").GetInt32());
        }
        // Without an id there is no account to record the item in, yet the reply must still echo
        // it. Dog 9 must then be missing from the restored list.
        var startUp = await server.Post("/history/insertUserAction2", Confirmation("", 1, 9, 0));
        Assert.Equal(9, startUp.GetProperty("action_state02").GetInt32());
        var dogs = (await server.Restore(id)).GetProperty("userCats").EnumerateArray().Select(d => d.GetProperty("no").GetInt32()).ToList();
        // Dog 1 is the starter and dog 5 appears once although it was confirmed twice.
        Assert.Equal([1, 5], dogs);
    }

    [Fact]
    public async Task A_restore_rebuilds_the_starter_dog_the_default_furniture_and_every_confirmed_item_but_given_away_dogs()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        await server.Post("/history/insertUserAction2", Confirmation(id, 1, 3, 0));
        // The same dog number with another identity is a second dog, not a resend.
        await server.Post("/history/insertUserAction2", Confirmation(id, 1, 3, 1, scale: 60));
        await server.Post("/history/insertUserAction2", Confirmation(id, 2, 4, 0)); // a fourth bed
        await server.Post("/history/insertUserAction2", Confirmation(id, 6, 2, 0)); // a toy
        await server.Post("/history/insertUserAction", ("device_id", id), ("action_state01", "1"), ("action_state02", "3"),
            ("action_state03", "0"), ("action_category", "102"), ("app_ver", "2"));

        var backup = await server.Restore(id);
        var dogs = backup.GetProperty("userCats").EnumerateArray().ToList();
        // Category 102 gave away dog 3 with identity 0, so only its twin with identity 1 is left
        // beside the starter.
        Assert.Equal([(1, 0, 0), (3, 1, -1)], dogs.Select(d => (d.GetProperty("no").GetInt32(), d.GetProperty("st03").GetInt32(), d.GetProperty("useFlag").GetInt32())));
        Assert.Equal(60, dogs[1].GetProperty("st04").GetInt32());
        // Bed 1 is in the room and bed 4 is owned but not placed, so the array has to reach four
        // places with -1 in the gap.
        Assert.Equal([1, -1, -1, 0], Uses(backup, "h1Array"));
        await server.Upload(id, ("user_level", "4")); // the room changed: the fourth bed is the one in it
        var moved = await server.Restore(id);
        // The field user_level carries the number of the bed in the room, so sending 4 swaps the
        // marks of beds 1 and 4.
        Assert.Equal([0, -1, -1, 1], Uses(moved, "h1Array"));
        Assert.Equal([1], Uses(backup, "b1Array"));
        Assert.Equal([1], Uses(backup, "f1Array"));
        Assert.Equal([1], Uses(backup, "fd1Array"));
        // Toy 2 is owned and toy 1 is not, hence -1 before 0. This still reads the backup taken
        // before the upload.
        Assert.Equal([-1, 0], Uses(backup, "d1Array"));
        // A kind with no owned item gives an empty array, not a row of -1.
        Assert.Empty(Uses(backup, "t1Array"));
    }
}
