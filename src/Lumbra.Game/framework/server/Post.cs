/*
 * Holds compile-time constants and runs no code. Request builders such as Service.UpdateUserStatus
 * place a name directly before its value in one flat list, so the position in that list ties a
 * value to its field, and an item left out or added alone would shift the pairs after it. The
 * quoted text is what the request carries, while the C# name is only a handle and differs from it
 * in places. AppVerCode is also compared on the device by MatchesBuild, where both ends of the
 * range count: a notice for 176 to 176 still matches.
 */
namespace Lumbra.Game.framework.server;

/// <summary>The names of the form fields that the game sends, and the two version values of the `app_ver` field.</summary>
public static class Post
{
    /// <summary>The app version text that some requests send.</summary>
    public const string AppVer = "2";

    /// <summary>The version code of this build: sent by other requests, and compared with the notices' version range.</summary>
    public const int AppVerCode = 176;

    // For runs without a device; nothing reads them.
    public const string DummyDeviceId = "00000000-0000-0000-0000-000000000000";
    public const string DummyCountryCode = "JP";

    // Identity and common
    public const string DeviceID = "device_id";
    public const string CountryCode = "country_code";
    /// <summary>
    /// UpdateUserStatus leaves out both name and value when the user name is null or empty, so the
    /// request then has no such field instead of an empty one.
    /// </summary>
    public const string UserName = "user_name";
    /// <summary>
    /// The status upload fills this from identity.Utility.DeviceModel, not from an argument of the
    /// caller.
    /// </summary>
    public const string Model = "model";
    /// <summary>
    /// The status upload takes this value as text from its caller, so using this name does not by
    /// itself select either version constant above.
    /// </summary>
    public const string AppVerStr = "app_ver";
    public const string Ver = "ver";
    public const string NewVer = "new_ver";
    public const string Comment = "comment";
    /// <summary>
    /// A flag sent as text: UpdateUserStatus turns true into "1" and false into "0".
    /// </summary>
    public const string PushFlag = "push_flag";
    public const string DeviceToken = "device_token";
    /// <summary>
    /// Carries the catId argument of the status upload, and only from 1 up; with catId 0 the pair
    /// is left out.
    /// </summary>
    public const string IconId = "icon_id";
    /// <summary>
    /// In the status upload this carries bedId, again only from 1 up. The level argument travels in
    /// user_state05, so the two must not be swapped.
    /// </summary>
    public const string UserLevel = "user_level";
    public const string UserId = "user_id";
    public const string Profile = "profile";
    public const string NewUser = "new_user";

    // Player status upload and restore
    public const string UserState1 = "user_state01";
    /// <summary>
    /// Whole units of play time: UpdateUserStatus truncates the double before formatting it, so
    /// 12.9 goes out as "12".
    /// </summary>
    public const string UserState2 = "user_state02";
    public const string UserState3 = "user_state03";
    public const string UserState4 = "user_state04";
    public const string UserState5 = "user_state05";
    /// <summary>
    /// UpdateUserStatus goes from user_state05 straight to user_state07 and does not send this one.
    /// </summary>
    public const string UserState6 = "user_state06";
    public const string UserState7 = "user_state07";
    /// <summary>
    /// Carries the event id in the status upload, and only when it is 1 or more.
    /// </summary>
    public const string UserState8 = "user_state08";
    /// <summary>
    /// Comes from the player record's TutorialSkip, not from an argument; it goes out as 0 when no
    /// PlayerRecord reader has been set.
    /// </summary>
    public const string UserState9 = "user_state09";
    public const string UserState10 = "user_state10";
    public const string UserState11 = "user_state11";
    public const string UserAchieve = "user_achieve";
    public const string UserEvent = "user_event";
    public const string UserDifficult = "user_difficult";
    public const string UserItems = "user_items";
    public const string TotalPlaytime = "total_playtime";
    /// <summary>
    /// UpdateUserStatus does not use these seven constants. It joins the same prefix to i + 1, so i
    /// = 0 gives begginer_mission_1 and i = 6 gives begginer_mission_7; a changed spelling has to
    /// be changed there as well. A record array shorter than seven sends 0 for the missing places.
    /// </summary>
    public const string begginer_mission_1 = "begginer_mission_1";
    public const string begginer_mission_2 = "begginer_mission_2";
    public const string begginer_mission_3 = "begginer_mission_3";
    public const string begginer_mission_4 = "begginer_mission_4";
    public const string begginer_mission_5 = "begginer_mission_5";
    public const string begginer_mission_6 = "begginer_mission_6";
    public const string begginer_mission_7 = "begginer_mission_7";
    /// <summary>
    /// Not the field for the stage in the status upload, which goes out as user_state01.
    /// </summary>
    public const string userStage = "user_stage";
    /// <summary>
    /// Not the field for the star count in the status upload, which goes out as user_state04.
    /// </summary>
    public const string userStar = "user_star";

    // Generic values (UserValue01 and UserValue1 name the same field)
    public const string UserValue01 = "user_value01";
    public const string UserValue1 = "user_value01";
    /// <summary>
    /// The field keeps a zero that the constant's name drops, so a name built from a bare number,
    /// such as user_value2, would not match.
    /// </summary>
    public const string UserValue2 = "user_value02";
    public const string UserValue3 = "user_value03";
    public const string UserValue4 = "user_value04";
    public const string UserValue5 = "user_value05";

    // Action logs
    public const string ActionCategory = "action_category";
    public const string ActionState01 = "action_state01";
    public const string ActionState02 = "action_state02";
    public const string ActionState03 = "action_state03";
    public const string DispType = "disp_type";

    // Items, coins and presents
    public const string ItemCategory = "item_category";
    public const string ItemRank = "item_rank";
    public const string ItemBefore = "item_before";
    public const string ItemAfter = "item_after";
    public const string ItemId = "item_id";
    public const string CategoryId = "category_id";
    public const string CoinType = "coin_type";
    public const string CoinUsage = "coin_usage";
    public const string CoinBefore = "coin_before";
    public const string CoinAfter = "coin_after";
    public const string Id = "id";
    public const string TypeId = "type_id";
    public const string PresentId = "present_id";
    /// <summary>
    /// The status upload sends its event id as user_state08 and does not use this name.
    /// </summary>
    public const string EventId = "event_id";

    // Purchase records
    public const string CompleteStatus = "complete_status";
    public const string PruductId = "pruduct_id";
    public const string CashValue = "cash_value";
    public const string OrderNumber = "order_number";

    // Account takeover
    public const string InvitationCode = "invitation_code";
    public const string ChangeCode = "change_code";
    /// <summary>
    /// Service.UpdateUserStatusDeleteFlg sends this as "0" with the device id alone. It shares its
    /// address with the full status upload, so the fields are what set the two requests apart.
    /// </summary>
    public const string DeleteFlg = "delete_flg";

    // Facebook
    public const string FacebookId = "facebook_id";
    public const string RequestId = "request_id";
    /// <summary>
    /// InsertFacebook sends all five numbers on each call, formatted with the invariant culture, so
    /// an unused one goes out as "0" and is not left out.
    /// </summary>
    public const string Int01 = "int01";
    public const string Int02 = "int02";
    public const string Int03 = "int03";
    public const string Int04 = "int04";
    public const string Int05 = "int05";
    /// <summary>
    /// These five texts are passed on as the caller gave them; InsertFacebook adds the pair even
    /// when the text is null.
    /// </summary>
    public const string String01 = "string01";
    public const string String02 = "string02";
    public const string String03 = "string03";
    public const string String04 = "string04";
    public const string String05 = "string05";
    /// <summary>
    /// The field name shares nothing with the constant's name, so search for the quoted text when
    /// matching a request to this code.
    /// </summary>
    public const string FBIdentity = "friend_identity";

    // Scores, rankings and events
    public const string Period = "period";
    public const string SortType = "sort_type";
    public const string UserScore = "user_score";
    public const string UserScore2 = "user_score2";
    public const string DateType = "date_type";
    public const string LastWeek = "last_week";
    public const string Limit = "limit";
    public const string Point = "point";
    public const string Star = "star";
    public const string StarData = "star_data";
    public const string StarData2 = "star_data2";
    public const string HardStageStar = "hard_stage_star";
    public const string HardStageStar2 = "hard_stage_star2";
    public const string CurrentStage = "current_stage";
    public const string CurrentHardStage = "current_hard_stage";
    /// <summary>
    /// The field ends in _flag, which the constant's name does not show.
    /// </summary>
    public const string GetRival = "get_rival_flag";
    public const string RivalEventId = "rival_event_id";
    public const string SetAvatar = "set_avatar_id";

    // Race statistics
    public const string BattleCount = "battle_count";
    public const string BattleCardCount = "battle_card_count";
    public const string BattleBingoCount = "battle_bingo_count";
    public const string BattleBingoRate = "battle_bingo_rate";
    public const string BattleOpenTimeAve = "battle_open_time_ave";
    public const string PartyRankingRate = "party_ranking_rate";
    public const string PartyOpenTimeAve = "party_open_time_ave";

    // Rooms
    public const string OuchiUserId = "ouchi_user_id";
    public const string Cats = "cats";
    public const string CatState = "cat_state";
    public const string Bowl = "bowl";
    public const string Curtain = "curtain";
    public const string Dangle = "dangle";
    public const string Floor = "floor";
    public const string Food = "food";
    public const string House = "house";
    public const string Mat = "mat";
    public const string Toy = "toy";
    public const string Trimmer = "trimmer";
    public const string Wall = "wall";
    public const string Window = "window";
}
