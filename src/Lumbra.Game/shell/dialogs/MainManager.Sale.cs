/*
 * Fetches the server's sale offers and ad flags, and picks the offer due at a moment of the game.
 * LoadSale and LoadAdvertisementFlag send requests whose success handlers store the lists; until
 * then no offer is due and GetAdFlag gives null. CheckSale walks the offers in the server's order,
 * and Passes holds the rule for each action number. Passes can also start a cool-down in the save
 * record, so calling it is more than a question.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>The server's list of sale offers, and which offer (if any) is due at a numbered moment of the game.</summary>
public sealed partial class MainManager
{
    public sealed class SaleJson2
    {
        public sealed class SaleDto
        {
            public int id { get; set; }
            public int action_num { get; set; }
            public int vip_flag { get; set; }
            public string product_id { get; set; } = "";
            public string item_info { get; set; } = "";
            public string button_label_jp { get; set; } = "";
            public string button_label__en { get; set; } = "";
            public string title_jp { get; set; } = "";
            public string title_en { get; set; } = "";
            /// <summary>
            /// Their meaning depends on action_num. For 2 and 5 the first two are a range with both
            /// ends included, so 3 and 5 admit 3, 4 and 5; for 4 the first is a minimum; for 3 it
            /// selects the stage flags.
            /// </summary>
            public int condition_value_1 { get; set; }
            public int condition_value_2 { get; set; }
            public int condition_value_3 { get; set; }
            public int cool_time { get; set; }
            public int sale_time { get; set; }
            public string start_time { get; set; } = "";
            public string end_time { get; set; } = "";
        }

        public List<SaleDto>? saleList { get; set; }
    }

    public sealed class AdList
    {
        public sealed class Ad
        {
            public int id { get; set; }
            public int appearanceId { get; set; }
            public int percentage { get; set; }
            public int state01 { get; set; }
            public int state02 { get; set; }
            public int state03 { get; set; }
            public int state04 { get; set; }
            public int state05 { get; set; }
            public int state06 { get; set; }
            public string string01 { get; set; } = "";
            public string string02 { get; set; } = "";
        }

        public List<Ad>? adList { get; set; }
    }

    public const string SaleAppVer = "176";

    public SaleJson2? sale;
    public AdList? adList;

    /// <summary>The map's stage-clear and stage-end sale flags; the map sets them on its way back from a result.</summary>
    public static Func<(bool clear, bool end)> StageSaleFlags { get; set; } = () => (false, false);

    public void LoadSale() =>
        JsonManager.Create(framework.server.URL.Main + "/sale/loadSale2", LoadSaleSuccess, LoadSaleFailure, null, ["app_ver", SaleAppVer])?.Start();

    public void LoadSaleSuccess(JsonOperation request) => sale = request.GetJson<SaleJson2>();

    /// <summary>
    /// A failed request leaves an earlier list, if there is one, in use.
    /// </summary>
    public void LoadSaleFailure(JsonOperation request) { }

    /// <summary>The server's ad-flag list, asked for at start-up; it switches features such as the install-reward wall.</summary>
    public void LoadAdvertisementFlag() =>
        JsonManager.Create(framework.server.URL.Main + "/ad/loadAdvertisementFlag", LoadAdvertisementFlagSuccess, LoadAdvertisementFlagFailure, null, [])?.Start();

    /// <summary>
    /// The first entry wins if an id repeats; null also comes back when no entry has the id.
    /// </summary>
    public AdList.Ad? GetAdFlag(int id) => adList?.adList?.FirstOrDefault(a => a.id == id);

    public void LoadAdvertisementFlagSuccess(JsonOperation request) => adList = request.GetJson<AdList>();

    public void LoadAdvertisementFlagFailure(JsonOperation request) { }

    /// <summary>Whether an offer is due at the moment; the chosen one goes to the sale window, and its cool-down starts.</summary>
    public bool CheckSale(int actionNumber)
    {
        if (sale?.saleList is not { } list || SaveData.instance is not { } s) return false;
        var d = s.data;
        foreach (var row in list)
        {
            if (row.vip_flag > 0 && d.vip_id > 0) continue;
            // At moment 2 a bought offer may come up again; PlayLockSaleDue makes no bought check
            // either, so the two agree.
            if (actionNumber != 2 && HeaderLinks.Current.SaleBought(row.id)) continue;
            // The number is compared first because Passes may start a cool-down, which a row for
            // another moment must not do. The first row that passes ends the search, so the list
            // order is the priority.
            if (row.action_num != actionNumber || !Passes(row, d)) continue;
            HeaderLinks.Current.OfferSale(row);
            return true;
        }
        return false;
    }

    /// <summary>Whether a play-lock offer is due, without offering it: the unlock window asks every frame.</summary>
    public bool PlayLockSaleDue() =>
        sale?.saleList is { } list && SaveData.instance is { } s
        && list.Any(row => row.action_num == 2 && !(row.vip_flag > 0 && s.data.vip_id > 0) && Passes(row, s.data));

    /// <summary>
    /// A cool-down belongs to the kind of offer, not to the row: once one row of kind 1 sets
    /// lifezeroCoolTime, the others of that kind wait too. Kind 2 changes nothing, which lets
    /// PlayLockSaleDue ask on every frame.
    /// </summary>
    static bool Passes(SaleJson2.SaleDto row, SaveData.Data d)
    {
        switch (row.action_num)
        {
            case 1:
                if (d.lifezeroCoolTime > 0f) return false;
                d.lifezeroCoolTime = row.cool_time;
                return true;
            case 2:
                var results = d.stageStars.Count;
                return row.condition_value_1 <= results && results <= row.condition_value_2;
            case 3:
                var (clear, end) = StageSaleFlags();
                if (d.stageEndCoolTime > 0f) return false;
                // A value of 1 wants the end flag, 2 the clear flag, 3 either. With 2 and flags
                // (false, true) neither half matches, and the offer is refused before the
                // cool-down is touched.
                if (!(clear && row.condition_value_1 is 2 or 3) && !(end && row.condition_value_1 is 1 or 3)) return false;
                d.stageEndCoolTime = row.cool_time;
                return true;
            case 4:
                return d.totalLoginDay >= row.condition_value_1;
            case 5:
                return row.condition_value_1 <= d.level && d.level <= row.condition_value_2;
            case 6:
                if (d.nonStageEndCoolTime > 0f) return false;
                d.nonStageEndCoolTime = row.cool_time;
                return true;
            default:
                return false;
        }
    }
}
