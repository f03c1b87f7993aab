/*
 * Builds request addresses for JsonManager.Create, which Service and the two notice components
 * call with one of these members and, where needed, a list of Post fields. The properties read
 * Main again on each access, so they follow the current ServerAddress.Base. Referrer and GetAdList
 * are fields instead: they join the base once, when the class is initialised, and keep that text
 * afterwards. The base must therefore be in place before anything touches this class. It must also
 * have no trailing slash, because each path starts with one.
 */
using Lumbra.Game.framework.requests;

namespace Lumbra.Game.framework.server;

/// <summary>
/// Every endpoint of the game server, as a full address: the base address of this run followed by the path.
/// Paths are case-sensitive and go out exactly as written here, odd spellings included.
/// </summary>
public static class URL
{
    /// <summary>The game server's base address (scheme and host, no trailing slash); set by the program at start.</summary>
    public static string Main => ServerAddress.Base;

    /// <summary>
    /// Serves two requests: the full status upload, and the short one that sends only device_id and
    /// delete_flg. A change of path moves both.
    /// </summary>
    public static string UpdateUserStatus => Main + "/user/updateUserStatus";
    /// <summary>
    /// The path ends in a small d where the property has a capital one.
    /// Service.LoadUserStatusQorvel12 calls it with the device id as its only field.
    /// </summary>
    public static string LoadUserStatusQorvel12D => Main + "/user/loadUserStatusQorvel12d";
    public static string LoadProductInfo => Main + "/user/loadProductInfo";
    public static string LoadIncentiveFlgResource => Main + "/user/loadIncentiveFlgResource";
    /// <summary>
    /// The property and the path have different names; look for checkUtil2 in a request trace.
    /// </summary>
    public static string UtilFlags => Main + "/user/checkUtil2";
    public static string RequestPresentList => Main + "/user/requestPresentList";
    public static string RequestPresentHistory => Main + "/user/requestPresentHistory";
    public static string RequestPresentItem => Main + "/user/requestPresentItem";
    public static string loadUserProfile => Main + "/user/loadUserProfile";
    /// <summary>
    /// The path starts its last part with a capital U and ends in 2, unlike the property's name, so
    /// it cannot be derived from that name.
    /// </summary>
    public static string UpdateUserProfile => Main + "/user/UpdateUserProfile2";
    public static string UpdateHardStar => Main + "/user/UpdateHardStar";
    public static string InsertUserLogin => Main + "/history/insertUserLogin";
    /// <summary>
    /// This and the next three are four separate endpoints whose names differ only by a 2, an _2 or
    /// both. Picking the wrong one still compiles, so compare the whole suffix.
    /// </summary>
    public static string InsertUserAction => Main + "/history/insertUserAction";
    public static string InsertUserAction_2 => Main + "/history/insertUserAction_2";
    public static string InsertUserAction2 => Main + "/history/insertUserAction2";
    public static string InsertUserAction2_2 => Main + "/history/insertUserAction2_2";
    public static string InsertUserItems => Main + "/history/insertUserItems";
    /// <summary>
    /// EventInfomationManager requests this when it starts, with the device id as its only field.
    /// The last part begins with a capital L, unlike its neighbours under /battle.
    /// </summary>
    public static string LoadCurrentEvent => Main + "/battle/LoadCurrentEvent";
    public static string InsertEventUserScore => Main + "/battle/insertEventUserScore";
    public static string UpdateUserScore2 => Main + "/battle/updateUserScore2";
    public static string LoadUserRank2 => Main + "/battle/loadUserRank2";
    public static string LoadNadeEsaRank => Main + "/battle/loadNadeEsaRank";
    public static string LoadRankingList => Main + "/battle/loadRankingList";
    public static string LoadPartyBattleUser => Main + "/battle/loadPartyBattleUser";
    /// <summary>
    /// The members that begin with W go to /battle_3, not /battle. Some share their last part with
    /// a /battle endpoint, so the prefix is what separates them.
    /// </summary>
    public static string WLoadEventInfo => Main + "/battle_3/loadEventInfo2";
    public static string WInsertUserScore => Main + "/battle_3/insertUserScore";
    public static string WGetReward => Main + "/battle_3/getReward";
    public static string NewPartyLoadPartyInfo => Main + "/party/loadPartyInfo";
    /// <summary>
    /// Casing varies inside the /party group: GetBattleUser and GetRanking start with a capital,
    /// while getreward is all small letters.
    /// </summary>
    public static string NewPartyGetBattleUser => Main + "/party/GetBattleUser";
    public static string NewPartyUpdateUserDataPoint => Main + "/party/updateUserDataPoint";
    public static string NewPartyGetRanking => Main + "/party/GetRanking";
    public static string NewPartyGetReward => Main + "/party/getreward";
    public static string GroupLoadGroupInfo => Main + "/group/loadGroupInfo";
    public static string GroupUpdateUserDataPoint => Main + "/group/updateUserDataPoint";
    /// <summary>
    /// Differs from the line above by more than the missing Point: this path also starts with a
    /// capital U.
    /// </summary>
    public static string GroupUpdateUserData => Main + "/group/UpdateUserData";
    /// <summary>
    /// Has the same last part as NewPartyGetReward; only /group in place of /party tells them
    /// apart.
    /// </summary>
    public static string GroupGetReward => Main + "/group/getreward";
    public static string LoadOuchiUserList => Main + "/friend/loadOuchiUserList";
    public static string LoadUserOuchiInfo => Main + "/friend/loadUserOuchiInfo";
    public static string UpdateUserOuchiInfo => Main + "/friend/updateUserOuchiInfo";
    /// <summary>
    /// Moving an account takes two requests. This one sends only the device id; the next sends the
    /// device id together with the invitation code and the change code.
    /// </summary>
    public static string DeviceLoadChangeCode => Main + "/device/loadChangeCode";
    public static string DeviceExecuteDeviceChange => Main + "/device/executeDeviceChange";
    /// <summary>
    /// Service.InsertFacebook sends twelve pairs here on each call: two ids, five numbers and five
    /// texts.
    /// </summary>
    public static string InsertFacebook => Main + "/facebook/insertFacebook";
    /// <summary>
    /// The property says update but the path says load; the path is what the server receives.
    /// </summary>
    public static string UpdateStage => Main + "/stage/loadStage";
    public static string LoadSale => Main + "/sale/loadSale2";
    /// <summary>
    /// InfomationManager requests this once per component start, with null for its fields. Its
    /// dialogs open nothing until a reply has been stored in info.
    /// </summary>
    public static string GetInfomation => Main + "/infomation/getinfomation";

    // Named by the server but called by no screen of this game.
    public static string LoadAdStatus => Main + "/user/loadAdStatus";
    public static string LoadAdStatusById => Main + "/user/loadAdStatusById";
    /// <summary>
    /// This and the next differ from the address that Service.LoadUserStatusQorvel12 uses only in
    /// the final letter, b or c against d.
    /// </summary>
    public static string LoadUserStatusQorvel12B => Main + "/user/loadUserStatusQorvel12b";
    public static string LoadUserStatusQorvel12C => Main + "/user/loadUserStatusQorvel12c";
    public static string UpdateCatStatus3 => Main + "/user/updateCatStatus3";
    public static string UpdateHouseStatus => Main + "/user/updateHouseStatus";
    public static string UpdateBowlStatus => Main + "/user/updateBowlStatus";
    public static string UpdateFroolStatus => Main + "/user/updateFroolStatus";
    public static string UpdateTrimStatus => Main + "/user/updateTrimStatus";
    public static string UpdateCurtainStatus => Main + "/user/updateCurtainStatus";
    public static string UpdateFoodStatus => Main + "/user/updateFoodStatus";
    public static string UpdateWallStatus => Main + "/user/updateWallStatus";
    public static string UpdateWindowStatus => Main + "/user/updateWindowStatus";
    public static string UpdateMatStatus => Main + "/user/updateMatStatus";
    public static string UpdateDangleStatus => Main + "/user/updateDangleStatus";
    public static string UpdateToyStatus => Main + "/user/updateToyStatus";
    /// <summary>
    /// The path is worded differently from the property: getFBInvitedFriendIdList.
    /// </summary>
    public static string GetFBAlreadyInvitedIds => Main + "/user/getFBInvitedFriendIdList";
    public static string InsertFBInvitation => Main + "/user/insertUserFBInvitation";
    /// <summary>
    /// An insert by its property name, yet the path reads updateDeviceTokenStatus.
    /// </summary>
    public static string InsertDeviceToken => Main + "/user/updateDeviceTokenStatus";
    public static string CheckNgPurchase => Main + "/user/check_ng";
    public static string GetAdId => Main + "/user/getAdId";
    public static string LoadBegginerMissionIncentive => Main + "/user/loadbegginermissionincentive";
    public static string InsertUserPurchase => Main + "/history/insertUserPurchase";
    /// <summary>
    /// Ends like WInsertUserScore but lies under /battle, so the two are different endpoints.
    /// </summary>
    public static string InsertUserScore => Main + "/battle/insertUserScore";
    public static string LoadStarRankingList => Main + "/battle/loadStarRankingList";
    public static string LoadDateTime => Main + "/battle/loadDateTime";
    /// <summary>
    /// This path and the next have a capital L, while their /battle_3 counterparts below have a
    /// small one. Copying a path between the groups and changing only the prefix would give a wrong
    /// address.
    /// </summary>
    public static string LoadEventRewards => Main + "/battle/LoadEventRewards";
    public static string LoadEventUserRank => Main + "/battle/LoadEventUserRank";
    public static string WLoadEventRewards => Main + "/battle_3/loadEventRewards";
    public static string WLoadEventUserRank => Main + "/battle_3/loadEventUserRank";
    public static string WLoadDateTime => Main + "/battle_3/loadDateTime";
    public static string LoadAdReferrerType => Main + "/referrer/loadAdReferrerType";
    public static string UpdateFacebookUser => Main + "/facebook/updateFacebookUser";

    /// <summary>Set when the class is first used; the install-referrer registration reads it.</summary>
    public static string Referrer = Main + "/InstallReferrer/Register";

    /// <summary>Set when the class is first used; the ad list reads it.</summary>
    public static string GetAdList = Main + "/MstAd/GetAdList";
}
