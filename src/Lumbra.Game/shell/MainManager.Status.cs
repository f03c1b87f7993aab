using System.Globalization;
using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;
using Lumbra.Game.state.backup;

namespace Lumbra.Game.shell;

/// <summary>
/// The player's status on the game server: restored once at the first start of an install (or when the server
/// orders a forced reload), uploaded at every start, pause and quit, and the ids the server assigns kept.
/// </summary>
public sealed partial class MainManager
{
    /// <summary>0 while the first-start restore is still pending, 1 once it is done.</summary>
    public const string LoadUserStatusQorvel12Key = "LoadUserStatusQorvel12Key";
    /// <summary>Set once the first avatar was rolled, so a restore that stays pending does not roll again.</summary>
    public const string FirstAvatarRolledKey = "FirstAvatarRolledKey";
    public const string StatusAppVersion = "176";
    public const int AvatarCount = 14;
    const int NoRoomId = -1;
    /// <summary>How long a new player's first-play period runs (its sale and its plays without a life): a day.</summary>
    public const float FirstPlaySeconds = 24 * 60 * 60;

    /// <summary>The restore changed local data and the record must be saved.</summary>
    public bool save;
    /// <summary>The running restore is a forced reload that clears local data first.</summary>
    public bool overwrite;
    /// <summary>The room changed since start; the upload then names a placed dog and the placed bed.</summary>
    public bool updateUserOuchiInfo;

    /// <summary>True while the first-start restore is pending.</summary>
    public static bool LoadUserStatusFirst
    {
        get => Prefs.GetInt(LoadUserStatusQorvel12Key, 0) == 0;
        set => Prefs.SetInt(LoadUserStatusQorvel12Key, value ? 0 : 1);
    }

    /// <summary>The reply of the status upload.</summary>
    public sealed class UserStatus
    {
        public int user_id;
        public string? deviceId;
        public string? user_name;
        public string? user_state01, user_state02, user_state03, user_state04, user_state05;
        public int user_state09;
        public string? resistered_id;
        public int delete_flg;
        public int isFirst;
        public int isSpAd;
        public bool status;
        public bool eof;
    }

    /// <summary>At the first frame: the pending restore, else the upload.</summary>
    public void InitUserStatus()
    {
        if (!LoadUserStatusFirst)
        {
            SaveUserStatus();
            return;
        }
        if (!Prefs.HasKey(FirstAvatarRolledKey) && Record is { } record)
        {
            record.my_Avatar = Runtime.Current.Random.Next(1, AvatarCount + 1);
            Prefs.SetInt(FirstAvatarRolledKey, 1);
            SaveData.instance!.Save();
        }
        LoadUserStatus();
    }

    public void LoadUserStatus() =>
        Service.LoadUserStatusQorvel12(LoadUserStatusSuccess, LoadUserStatusFailure, null, DeviceId);

    public void LoadUserStatusSuccess(JsonOperation op) => ApplyRestore(op.GetJson<UserStatusItems>());

    /// <summary>The restore stays pending and is asked for again at the next start.</summary>
    public void LoadUserStatusFailure(JsonOperation op) => Log.Info("ロード失敗");

    public void SaveUserStatus() => SaveUserStatus(SaveUserStatusFinish, SaveUserStatusFailure);

    /// <summary>Uploads the status; nothing while the restore is pending. The profile post follows.</summary>
    public void SaveUserStatus(Action<JsonOperation>? success, Action<JsonOperation>? failure)
    {
        if (LoadUserStatusFirst || SaveData.instance is not { } s) return;
        var d = s.data;
        var (catId, bedId) = updateUserOuchiInfo ? RoomIds(s) : (NoRoomId, NoRoomId);
        Service.UpdateUserStatus(success, failure, null, StatusAppVersion, DeviceId, StateLinks.Country, d.userName,
            d.stageStars.Count, d.playTime, Math.Max(0, WorldManager.getStageStarsNum(WorldManager.Mode.Event1)),
            WorldManager.DebugUser ? 0 : d.stageStars.Sum(), d.level, d.tapJoyPoints, 0, d.diamondPoint, d.coinNum,
            StatusBackup.JoinStars(d.stageStars), StatusBackup.JoinStars(s.stageStarsData.eventStage1),
            StatusBackup.JoinDifficultStageStars(), StatusBackup.JoinUserItems(d), d.pushNotificationFlag,
            framework.identity.Utility.CountryCodeSim, catId, bedId);
        UpdateUserProfile();
    }

    static (int cat, int bed) RoomIds(SaveData s) => s.oRMAccess is { IsOpen: true } db
        ? (db.GetDataItemRandomOneId((int)ORMAccess.CategoryType.Cat, ORMAccess.UseFlagType.Cage1),
            db.GetDataItemOneId((int)ORMAccess.CategoryType.Bed, ORMAccess.UseFlagType.Cage1))
        : (NoRoomId, NoRoomId);

    public void SaveUserStatusFailure(JsonOperation op) { }

    public void SaveUserStatusFinish(JsonOperation op) => ApplyStatusReply(op.GetJson<UserStatus>());

    /// <summary>The upload's reply: the badge count, a new user's marks, changed ids, and a forced reload.</summary>
    public void ApplyStatusReply(UserStatus? reply)
    {
        if (appEnd || reply is null || SaveData.instance is not { } s) return;
        var d = s.data;
        d.badgeNum = reply.user_state09;
        if (reply.isFirst == 1)
        {
            d.newUser = 1;
            if (reply.isSpAd > 0) d.adUser = reply.isSpAd;
            // The server's word that this install opened a new account starts the first-play period; the
            // record is saved with the new ids just below.
            if (d.firstPlayTimer <= 0f) d.firstPlayTimer = FirstPlaySeconds;
            // Only a new account tells where its install came from.
            KS.InstallReferrer.Initialize(reply.deviceId ?? "");
        }
        if (string.IsNullOrEmpty(d.deviceId) || d.deviceId != reply.deviceId || d.resisteredId != reply.resistered_id)
            SaveUserData(reply);
        if (reply.delete_flg == 1)
        {
            SaveUserData(reply);
            LoadDataForcing();
        }
    }

    /// <summary>Keeps the server's ids in the record and for the run, and saves.</summary>
    public void SaveUserData(UserStatus reply)
    {
        if (SaveData.instance is not { } s) return;
        s.data.user_id = reply.user_id;
        s.data.resisteredId = reply.resistered_id;
        s.data.userName = reply.user_name;
        s.data.deviceId = reply.deviceId;
        var hadNoId = string.IsNullOrEmpty(DeviceId);
        DeviceId = reply.deviceId ?? "";
        s.Save();
        // The dogs and pieces that waited for an id are confirmed to the account now.
        if (hadNoId && !string.IsNullOrEmpty(DeviceId) && SaveData.CatsOn && s.mst_catList.Count > 0) s.CheckSendGetCatData();
    }

    /// <summary>Reloads everything from the server; away from the first two scenes the title opens.</summary>
    public void LoadDataForcing()
    {
        LoadUserStatusFirst = true;
        overwrite = true;
        LoadUserStatus();
        var scene = Runtime.Current.Scenes.ActiveScene.Name;
        if (scene != TitleScene.Name && scene != StartScene.Name) SceneManager2.instance?.Load(TitleScene.Name);
    }

    /// <summary>Clears the server's forced-reload mark; only then is the restore done and the status uploaded.</summary>
    public void InitDeleteFlg() => Service.UpdateUserStatusDeleteFlg(_ => InitData(), null, null, DeviceId);

    public void InitData()
    {
        LoadUserStatusFirst = false;
        SaveUserStatus();
    }

    /// <summary>Reads a restore answer as the request layer does; none when it does not parse.</summary>
    public static UserStatusItems? ParseRestore(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<UserStatusItems>(text, JsonMappers.General);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string Number(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);
}
