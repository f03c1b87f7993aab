using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;
using Lumbra.Game.state.backup;

namespace Lumbra.Game.shell;

/// <summary>
/// The status backup as the name input and the takeover use it: the upload of the player's status, its reply
/// that hands out the player's ids, and the forced reload from the server. The first-start restore only marks
/// itself done here; merging a saved state into the local databases belongs to the start-up.
/// </summary>
public sealed partial class MainManager
{
    public const string LoadUserStatusQorvel12Key = "LoadUserStatusQorvel12Key";
    public const string StatusAppVer = "176";
    public const int AvatarChoices = 14;

    /// <summary>The running restore is a forced reload.</summary>
    public bool overwrite;

    /// <summary>True while the first-start restore has not been answered.</summary>
    public static bool LoadUserStatusFirst
    {
        get => Prefs.GetInt(LoadUserStatusQorvel12Key) == 0;
        set => Prefs.SetInt(LoadUserStatusQorvel12Key, value ? 0 : 1);
    }

    /// <summary>At a first start: rolls the first avatar once and asks the server for a saved state; else uploads.</summary>
    public void InitUserStatus()
    {
        if (!LoadUserStatusFirst)
        {
            SaveUserStatus();
            return;
        }
        if (SaveData.instance is { } state && !Prefs.HasKey(LoadUserStatusQorvel12Key))
            state.data.my_Avatar = Runtime.Current.Random.Next(1, AvatarChoices + 1);
        LoadUserStatus();
    }

    public void LoadUserStatus() =>
        Service.LoadUserStatusQorvel12(LoadUserStatusSuccess, _ => Log.Info("ロード失敗"), null, Global.deviceId);

    void LoadUserStatusSuccess(JsonOperation op)
    {
        if (op.GetJson<UserStatusItems>() is not { } answer || (answer.status && !answer.eof)) return;
        overwrite = false;
        LoadUserStatusFirst = false;
        SaveUserStatus();
    }

    public void SaveUserStatus() => SaveUserStatus(SaveUserStatusFinish, SaveUserStatusFailure);

    /// <summary>Uploads the status; false (and nothing sent) while the first-start restore is pending.</summary>
    public bool SaveUserStatus(Action<JsonOperation>? success, Action<JsonOperation>? failure)
    {
        if (LoadUserStatusFirst || SaveData.instance is not { } state) return false;
        var d = state.data;
        Service.PlayerRecord ??= () => new StatusRecordValues(state.data.tutorialSkip,
        [
            state.data.begginer_mission1, state.data.begginer_mission2, state.data.begginer_mission3, state.data.begginer_mission4,
            state.data.begginer_mission5, state.data.begginer_mission6, state.data.begginer_mission7,
        ]);
        var catId = -1;
        var bedId = -1;
        if (updateUserOuchiInfo && state.oRMAccess is { IsOpen: true } items)
        {
            catId = items.GetDataItemRandomOneId((int)ORMAccess.CategoryType.Cat, ORMAccess.UseFlagType.Cage1);
            bedId = items.GetDataItemOneId((int)ORMAccess.CategoryType.Bed, ORMAccess.UseFlagType.Cage1);
        }
        var op = Service.UpdateUserStatus(success, failure, null, StatusAppVer, Global.deviceId, Global.country, d.userName,
            d.stageStars.Count, d.playTime, WorldManager.getStageStarsNum(WorldManager.Mode.Event1),
            WorldManager.DebugUser ? 0 : WorldManager.getStageStarsNumAll(), d.level, d.tapJoyPoints, 0, d.diamondPoint, d.coinNum,
            StatusBackup.JoinStars(d.stageStars), StatusBackup.JoinStars(state.stageStarsData.eventStage1),
            StatusBackup.JoinStars(state.stageStarsData.difficult), StatusBackup.JoinUserItems(d), d.pushNotificationFlag,
            Utility.CountryCodeSim, catId, bedId);
        return op is not null;
    }

    public void SaveUserStatusFailure(JsonOperation op)
    {
    }

    /// <summary>The upload's reply: the server's ids are kept, and a server-side reset orders a reload.</summary>
    public void SaveUserStatusFinish(JsonOperation op)
    {
        if (op.GetJson<UserStatus>() is not { } reply || SaveData.instance is not { } state) return;
        var d = state.data;
        d.badgeNum = reply.user_state09;
        if (reply.isFirst == 1) d.newUser = 1;
        if (string.IsNullOrEmpty(d.deviceId) || d.deviceId != reply.deviceId || d.resisteredId != reply.resistered_id) SaveUserData(reply);
        if (reply.delete_flg != 1) return;
        SaveUserData(reply);
        LoadDataForcing();
    }

    public void SaveUserData(UserStatus reply)
    {
        if (SaveData.instance is not { } state) return;
        state.data.user_id = reply.user_id;
        state.data.resisteredId = reply.resistered_id;
        state.data.userName = reply.user_name;
        state.data.deviceId = reply.deviceId;
        Global.deviceId = reply.deviceId ?? "";
        StateLinks.DeviceId = Global.deviceId;
        state.Save();
    }

    /// <summary>Reloads everything from the server: the restore runs again over the local record, on the title.</summary>
    public void LoadDataForcing()
    {
        LoadUserStatusFirst = true;
        overwrite = true;
        LoadUserStatus();
        var scene = Runtime.Current.Scenes.ActiveScene.Name;
        if (scene != TitleScene.Name && scene != "Start") SceneManager2.instance?.Load(TitleScene.Name);
    }

    public sealed class UserStatus
    {
        public int user_id = 0, user_state09 = 0, delete_flg = 0, isFirst = 0, isSpAd = 0;
        public string? deviceId = null, user_name = null, resistered_id = null;
        public bool status = false, eof = false;
    }

    public sealed class UserStatusItems
    {
        public bool status = false, eof = false;
    }
}
