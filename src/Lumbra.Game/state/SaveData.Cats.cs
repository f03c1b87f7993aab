using System.Globalization;
using Lumbra.Engine;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.state;

/// <summary>
/// The player's dogs as the cage, dog and shop screens see them: the dog rows, the master dogs, the default
/// furniture, and the server's confirmation of every newly got dog or piece (kept Waiting until it answers).
/// </summary>
public sealed partial class SaveData
{
    public static string ConfirmUrl => framework.server.URL.InsertUserAction2;
    public const string ConfirmActionCategory = "6";
    public const string CageSceneName = "Cage";

    /// <summary>The furniture every player owns piece 1 of, in the order it is made sure of.</summary>
    static readonly ORMAccess.CategoryType[] DefaultFurniture =
        [ORMAccess.CategoryType.Bed, ORMAccess.CategoryType.Bowl, ORMAccess.CategoryType.Ground, ORMAccess.CategoryType.Food];

    /// <summary>The answer of a confirmation.</summary>
    public sealed class CatGetData
    {
        public int action_state01 { get; set; }
        public int action_state02 { get; set; }
        public int action_state03 { get; set; }
        public int user_state01 { get; set; }
        public int user_state02 { get; set; }
        public int user_state03 { get; set; }
        public int user_state04 { get; set; }
        public int user_state05 { get; set; }
    }

    public List<Mst_Cat> mst_catList = [];
    public List<Tbl_User_Item> tbl_user_catList = [];
    public int loginStrokeNum;
    public int loginEatNum;
    public int cageNo;
    /// <summary>The cage's call for the next confirmation answer; at most one waits.</summary>
    public Action<int>? successAction;

    /// <summary>The application manager's switch: off in scenes that load no dogs.</summary>
    public static bool CatsOn => shell.MainManager.instance is not { } main || main.catFlag;

    /// <summary>The dog start-up, run at creation. Confirmations wait until the record has given the device id.</summary>
    public void LoadCat()
    {
        if (!CatsOn) return;
        mst_catList = oRMAccessMst?.GetMstCatAll() ?? [];
        if (mst_catList.Count == 0) return;
        LoadUserCat();
        LoadCouplingCat();
        LoadSkillCoolTimeCat();
        foreach (var category in DefaultFurniture) GetDefaultItem((int)category);
        loginStrokeNum = 0;
        loginEatNum = 0;
    }

    /// <summary>Reloads the dog rows and the cage's love counters. A row without a master dog counts no love.</summary>
    public void LoadUserCat()
    {
        tbl_user_catList = oRMAccess?.GetDataItemList((int)ORMAccess.CategoryType.Cat) ?? [];
        CageCounts.StrokeNum = CageCounts.EatNum = CageCounts.LoveMaxNum = 0;
        foreach (var row in tbl_user_catList)
        {
            if (row.state01 > 0) CageCounts.StrokeNum += row.state01;
            if (row.state02 > 0) CageCounts.EatNum += row.state02;
            if (SearchCat(row.item_id) is not { } master) continue;
            if (CageCounts.CheckLoveMax(row.state01, row.state02, row.item_id, row.state03, master.need_stroke, master.need_eat))
                CageCounts.LoveMaxNum++;
        }
    }

    public Mst_Cat? SearchCat(int catNo) => mst_catList.FirstOrDefault(c => c.image_id == catNo);

    /// <summary>Makes sure the player owns piece 1 of the category: in use, or owned when another piece is in use.</summary>
    public void GetDefaultItem(int category)
    {
        if (oRMAccess is not { IsOpen: true } db || db.GetDataItemOne(category, 1, 0) is not null) return;
        var inUse = db.GetDataItemList(category, Use.Cage1).Count > 0;
        db.InsertDataItem(category, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)(inUse ? Use.Get : Use.Cage1));
    }

    public int GetBabyCatNum() =>
        tbl_user_catList.Count(r => r.use_flag != (int)Use.Sell && r.state04 != 0 && r.state04 < 100);

    /// <summary>Sends a confirmation with the cage's call; false (and nothing sent) while another call waits.</summary>
    public bool SendGetCatData(int cat, int identity, int scale, int category, Action<int> success)
    {
        if (successAction is not null) return false;
        successAction = success;
        SendGetCatData(cat, identity, scale, category);
        return true;
    }

    public void SendGetCatData(int cat, int identity, int scale, int category) =>
        StateLinks.Post(ConfirmUrl,
        [
            ("device_id", StateLinks.DeviceId),
            ("action_state01", Num(category)),
            ("action_state02", Num(cat)),
            ("action_state03", Num(identity)),
            ("user_state01", Num(scale)),
            ("action_category", ConfirmActionCategory),
            ("app_ver", AppVer),
        ], OnConfirmed, () => FinallyCat(-1));

    /// <summary>An answer that lacks the values reads them as 0, which matches no row.</summary>
    void OnConfirmed(IStateReply reply)
    {
        var answer = reply.Read<CatGetData>() ?? new CatGetData();
        UpdateItemUseFlag(answer.action_state01, answer.action_state02, answer.action_state03, (int)Use.Get, (int)ORMAccess.State05Type.NotUse, onlyWaiting: true);
        FinallyCat(answer.action_state02);
    }

    /// <summary>Re-sends the confirmation of every row of the category that still waits for one.</summary>
    public void CheckSendGetItemData(int category)
    {
        foreach (var row in oRMAccess?.GetDataItemList(category, Use.Waiting) ?? [])
            SendGetCatData(row.item_id, row.state03, row.state04, category);
    }

    public void CheckSendGetCatData()
    {
        for (var c = (int)ORMAccess.CategoryType.Cat; c < (int)ORMAccess.CategoryType.Max; c++) CheckSendGetItemData(c);
    }

    /// <summary>Dogs: the use flag only, then the dog rows again. Other categories: the use flag and state05.</summary>
    public void UpdateItemUseFlag(int category, int item, int identity, int useFlag, int state05 = (int)ORMAccess.State05Type.NotUse) =>
        UpdateItemUseFlag(category, item, identity, useFlag, state05, onlyWaiting: false);

    void UpdateItemUseFlag(int category, int item, int identity, int useFlag, int state05, bool onlyWaiting)
    {
        if (oRMAccess is not { IsOpen: true } db) return;
        if (onlyWaiting && db.GetDataItemOne(category, item, identity) is not { use_flag: (int)Use.Waiting }) return;
        if (category == (int)ORMAccess.CategoryType.Cat)
        {
            db.UpdateDataItem(category, item, identity, useFlag);
            LoadUserCat();
        }
        else db.UpdateDataItem(category, item, identity, useFlag, state05);
    }

    /// <summary>Hands the item number to the cage's waiting call (only in the cage); no call waits afterwards.</summary>
    public void FinallyCat(int item)
    {
        var call = successAction;
        successAction = null;
        if (call is not null && Runtime.Current.Scenes.ActiveScene.Name == CageSceneName) call(item);
    }

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
