/*
 * Posts to the server's purchase, usage and install-referrer endpoints and checks the answers or
 * the number of log entries. Each test starts its own ServerRig and disposes of it at the end, so
 * the counts and transactions of one test do not depend on another. Post reads the JSON of an
 * accepted request, while Status is used where the refusal code itself is the result. The log
 * tests compare against a count taken beforehand, because only the difference belongs to the
 * requests under test.
 */
using System.Net;
using Lumbra.Tests.Server;

namespace Lumbra.Tests.Platform;

public sealed class StoreServerTests
{
    [Fact]
    public async Task The_product_list_sells_every_product_but_the_one_that_credits_nothing()
    {
        await using var server = new ServerRig();
        var list = (await server.Post("/purchase/GetProductList")).GetProperty("productList").EnumerateArray()
            .Select(p => p.GetProperty("productId").GetString()).ToArray();
        // The exact count fails on an added or dropped product, which the named checks below would
        // miss.
        Assert.Equal(45, list.Length);
        Assert.Contains("diamond2", list);
        Assert.Contains("surprisesale3_gold", list);
        Assert.DoesNotContain("cat22", list);
    }

    [Fact]
    public async Task A_transaction_applies_its_VIP_rank_once_and_belongs_to_its_player_alone()
    {
        await using var server = new ServerRig();
        var hana = await server.NewPlayer("Hana");
        var first = await server.Post("/purchase/RegisterPurchase", ("device_id", hana), ("transaction_id", "DT.1"), ("product_id", "vip2"));
        Assert.True(first.GetProperty("applied").GetBoolean());
        // The rank comes with its duration in seconds: 3 * 86400 = 259200, which is three days.
        Assert.Equal((2, 3 * 86400), (first.GetProperty("vip_id").GetInt32(), first.GetProperty("vip_seconds").GetInt32()));

        // The restart makes the second registration depend on what the server stored, not on what
        // it held in memory.
        await server.Restart();
        var again = await server.Post("/purchase/RegisterPurchase", ("device_id", hana), ("transaction_id", "DT.1"), ("product_id", "vip2"));
        // A repeat by the same player is answered normally with applied false, so a client can
        // send a receipt again without gaining the rank twice.
        Assert.False(again.GetProperty("applied").GetBoolean());

        var ken = await server.NewPlayer("Ken");
        Assert.Equal(HttpStatusCode.Conflict,
            await server.Status("/purchase/RegisterPurchase", ("device_id", ken), ("transaction_id", "DT.1"), ("product_id", "vip2")));
        // A fresh transaction id keeps the conflict above out of play, leaving the product as the
        // reason for this refusal.
        Assert.Equal(HttpStatusCode.BadRequest,
            await server.Status("/purchase/RegisterPurchase", ("device_id", ken), ("transaction_id", "DT.2"), ("product_id", "free-diamonds")));
        Assert.Equal(HttpStatusCode.Forbidden,
            await server.Status("/purchase/RegisterPurchase", ("device_id", "nobody"), ("transaction_id", "DT.3"), ("product_id", "diamond2")));
    }

    [Fact]
    public async Task A_failed_purchase_is_logged_for_its_player_and_for_one_the_server_does_not_know()
    {
        await using var server = new ServerRig();
        var hana = await server.NewPlayer("Hana");
        // Counted after the player is made, so anything logged by the sign-up is already in the
        // base.
        var before = server.Host.Services.Logs.Count();
        await server.Post("/purchase/InsertHistoryPurchaseFailed", ("device_id", hana), ("product_id", "diamond2"));
        await server.Post("/purchase/InsertHistoryPurchaseFailed", ("device_id", "nobody"), ("product_id", "diamond2"));
        Assert.Equal(before + 2, server.Host.Services.Logs.Count());
    }

    [Fact]
    public async Task A_usage_hit_is_kept_in_the_log_and_one_without_its_type_or_client_is_refused()
    {
        await using var server = new ServerRig();
        var before = server.Host.Services.Logs.Count();
        await server.Post("/collect?v=1&t=appview&cid=abc&cd=Title");
        Assert.Equal(before + 1, server.Host.Services.Logs.Count());
        // Both t and cid are left out of this one request.
        Assert.Equal(HttpStatusCode.BadRequest, await server.Status("/collect?v=1&cd=Title"));
    }

    [Fact]
    public async Task An_install_referrer_registers_for_a_known_player_with_its_two_times()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var before = server.Host.Services.Logs.Count();
        await server.Post("/InstallReferrer/Register", ("generate_id", id), ("referrer", "utm_source=a,b"), ("click", "0"), ("begin", "1775000000"));
        Assert.Equal(before + 1, server.Host.Services.Logs.Count());
        // This request and the next differ only in the id and the click: the known player with
        // click "x" gets BadRequest, the unknown one with click "0" gets Forbidden.
        Assert.Equal(HttpStatusCode.BadRequest,
            await server.Status("/InstallReferrer/Register", ("generate_id", id), ("referrer", ""), ("click", "x"), ("begin", "1")));
        Assert.Equal(HttpStatusCode.Forbidden,
            await server.Status("/InstallReferrer/Register", ("generate_id", "nobody"), ("referrer", ""), ("click", "0"), ("begin", "1")));
    }
}
