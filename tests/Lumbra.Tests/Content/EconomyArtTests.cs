/*
 * Checks that the content baked beside the tests contains the pictures the economy screens ask for
 * by name. The test reads the manifest, gathers the sprite names of its atlases into one set, and
 * looks up a wanted list built from fixed names and numbered series. It proves only that a name is
 * present, not what the picture looks like.
 */
using System.Text.Json;
using Lumbra.Engine;

namespace Lumbra.Tests.Content;

public sealed class EconomyArtTests
{
    /// <summary>Icons that the reward kinds, the catalogue rows and the login calendar name.</summary>
    static readonly string[] ItemIcons =
    [
        "coin", "diamond", "diamond_1", "moves_up", "continue", "continue_event", "life", "add_life", "sword",
        "skill_1_on", "skill_2_on", "skill_3_on", "skill_5_on", "skill_6_on",
        "block_14_1", "block_16_1", "block_19_1", "block_21_1", "block_24_1", "icon_key", "frame_6_6", "frame_6_lock",
        "event_badge", "move_plus", "shuffle", "card_icon", "cat_face", "Ticket_2", "Ticket_free_2",
        "sale_vip_1", "sale_vip_2", "sale_vip_3", "sale_vip_4",
    ];

    /// <summary>Furniture stems of the shop and its tabs.</summary>
    static readonly string[] FurnitureStems = ["bed", "bowl", "pool", "ground", "toy", "food", "back_ground", "fence", "hurdle"];
    static readonly string[] ShopTabs = ["dog", "bed", "bowl", "pool", "garden", "toy", "food", "fence", "hurdle"];

    static readonly string[] Screens =
    [
        "login_bonus_frame_1", "login_bonus_frame_2", "login_bonus_check", "login_bonus_filter", "login_bonus_logo", "login_bonus_logo_jp",
        "roulette_board", "roulette_sector", "roulette_hub", "roulette_pointer", "roulette_balloon", "bt_roulette",
        "scratch_card", "collection_rack",
    ];

    [Fact]
    public void Every_reward_shop_row_trophy_card_cover_and_calendar_page_has_its_picture()
    {
        var manifest = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "manifest.json")),
            ContentJson.Default.ContentManifest)!;
        // Ordinal comparison keeps case significant, so "Ticket_2" is not satisfied by "ticket_2".
        var drawn = manifest.Atlases.Values.SelectMany(s => s).ToHashSet(StringComparer.Ordinal);
        // The numbered series start at 1: nine stems with four variants give 36 shop icons, from
        // shop_icon_bed_1 to shop_icon_hurdle_4.
        var wanted = ItemIcons
            .Concat(FurnitureStems.SelectMany(stem => Enumerable.Range(1, 4).Select(n => $"shop_icon_{stem}_{n}")))
            .Concat(ShopTabs.Select(t => "s_bt_" + t))
            .Concat(Enumerable.Range(1, 9).Select(n => $"Trophy_{n}"))
            .Concat(Enumerable.Range(1, 7).Select(n => $"s_seal_{n}"))
            .Concat(Screens);
        // Gathering the absent names first lets one failure list them together.
        var missing = wanted.Where(name => !drawn.Contains(name)).ToList();
        Assert.Empty(missing);
    }
}
