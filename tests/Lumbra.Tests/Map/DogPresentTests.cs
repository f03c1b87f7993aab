/*
 * Checks that stage progress sent to the server puts dogs into the present box. Standing reports
 * progress through the same kind of request a client posts, and Box then reads the rows straight
 * from the database, so the giving is tested through the server and not by calling it directly.
 * Each test has a rig and a new player of its own.
 */
using Dapper;
using Lumbra.Server.Events;
using Lumbra.Tests.Server;

namespace Lumbra.Tests.Map;

public sealed class DogPresentTests
{
    static async Task Standing(ServerRig server, string id, int cleared) =>
        await server.Post("/group/UpdateUserData", ("device_id", id), ("current_stage", cleared.ToString()), ("current_hard_stage", "0"));

    static IReadOnlyList<(int category, int amount, string source, int item)> Box(ServerRig server, string id)
    {
        var accounts = server.Host.Services.Accounts;
        var user = accounts.Find(id)!.Value;
        // Reads inside a transaction, by the server's own query, so the rows come in the order it
        // gives them.
        return accounts.Database.Run((c, t) => EventPresents.Of(c, t, user));
    }

    [Fact]
    public async Task The_first_clear_of_stage_8_puts_the_toy_poodle_into_the_present_box_once_and_stage_22_adds_the_dachshund()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        await Standing(server, id, 7);
        // Stage 7 is one short of the first dog, so the box must still be empty.
        Assert.Empty(Box(server, id));

        await Standing(server, id, 8);
        // Reporting stage 8 again, and then 9, must not add a second poodle.
        await Standing(server, id, 8);
        await Standing(server, id, 9);
        Assert.Equal([(41, 1, 2)], Box(server, id).Select(p => (p.category, p.amount, p.item)));

        await Standing(server, id, 22);
        // Progress jumps from 9 to 22, and only item 4 joins the item 2 already there.
        Assert.Equal([2, 4], Box(server, id).Select(p => p.item));
    }

    [Fact]
    public async Task A_present_box_kept_from_before_dogs_were_given_keeps_its_rows_and_takes_the_dog()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var accounts = server.Host.Services.Accounts;
        var user = accounts.Find(id)!.Value;
        accounts.Database.Run((c, t) =>
        {
            // Replaces any present table with one that has no item column, holding one event
            // present.
            c.Execute("DROP TABLE IF EXISTS present", transaction: t);
            c.Execute("""
                CREATE TABLE present (id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL, category INTEGER NOT NULL,
                    amount INTEGER NOT NULL, source TEXT NOT NULL, created_at TEXT NOT NULL, received INTEGER NOT NULL DEFAULT 0,
                    UNIQUE (user_id, source));
                INSERT INTO present (user_id, category, amount, source, created_at) VALUES (@user, 21, 5, 'event:1:1', '2026-03-02');
                """, new { user }, t);
        });

        await Standing(server, id, 8);
        // The old row has no stored item and is read as item 1; the dog is added beside it, so the
        // table is extended without losing rows.
        Assert.Equal([(21, 5, 1), (41, 1, 2)], Box(server, id).Select(p => (p.category, p.amount, p.item)));
    }
}
