using Lumbra.Engine;
using Lumbra.Game.state.settings;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>The load and the save of the player record as numbered rows of the user database.</summary>
public sealed partial class SaveData
{
    /// <summary>Vertical sync and frame rate of the power-saving mode.</summary>
    public const int PowerSavingFrameRate = 30;

    /// <summary>The life limit and the minutes off each life's wait of VIP ranks 1 to 4, from the server-driven settings.</summary>
    static readonly (Func<int> lifeLimit, Func<int> coolTime)[] VipTiers =
    [
        (() => DiamondShop.VipBronzeLifeLimit, () => DiamondShop.VipBronzeCoolTime),
        (() => DiamondShop.VipSilverLifeLimit, () => DiamondShop.VipSilverCoolTime),
        (() => DiamondShop.VipGoldLifeLimit, () => DiamondShop.VipGoldCoolTime),
        (() => DiamondShop.VipPlatinumLifeLimit, () => DiamondShop.VipPlatinumCoolTime),
    ];

    bool UserOpen => IsAlive(oRMAccess) && oRMAccess!.IsOpen;

    /// <summary>Replaces the record by the one stored and sets up what depends on it; nothing more than the links while the database is closed.</summary>
    public void Load()
    {
        // Linked first: without a user database the fresh record is still the one the upload and settings read.
        LinkRecord();
        if (!UserOpen) return;
        var fresh = new Data();
        var ints = RecordRows.Ints.ToDictionary(r => r.Id);
        foreach (var row in oRMAccess!.GetDataInt())
            if (ints.TryGetValue(row.Id, out var field)) field.Load(fresh, row.Data);
        var strs = RecordRows.Strs.ToDictionary(r => r.Id);
        foreach (var row in oRMAccess.GetDataStr())
            if (strs.TryGetValue(row.Id, out var field)) field.Load(fresh, row.Data);

        if (fresh.vip_id is >= 1 and <= 4)
        {
            var tier = VipTiers[fresh.vip_id - 1];
            fresh.addChance = tier.lifeLimit();
            addChanceMinusTime = tier.coolTime() * 60;
        }
        data = fresh;

        WorldManager.LoadStageData();
        WorldManager.InitDebugDevice();
        if (!string.IsNullOrEmpty(data.deviceId)) StateLinks.DeviceId = data.deviceId;
        Time.VSyncCount = data.powersavingmode ? 0 : 1;
        if (data.powersavingmode) Time.TargetFrameRate = PowerSavingFrameRate;
        SetLevelFromStar(false);
        skillList = oRMAccessMst?.GetMstSkillAll() ?? [];
        LoadMix();
        stageCoinList = oRMAccessMst?.GetMstStageCoinAll() ?? [];
    }

    /// <summary>Same as <see cref="Load"/>.</summary>
    public void InitData() => Load();

    /// <summary>
    /// Writes every stored field in one transaction. A failure rolls the whole save back, so the database keeps
    /// the last good save; the player is told once, and the next save tries again.
    /// </summary>
    public void Save()
    {
        if (!UserOpen) return;
        var db = oRMAccess!;
        try
        {
            var intRows = db.GetDataInt();
            var strRows = db.GetDataStr();
            var now = Runtime.Current.Clock.GetLocalNow().Ticks;
            db.InTransaction(() =>
            {
                foreach (var row in RecordRows.Ints) InsertAndUpdateInt(intRows, row.Id, row.Stored(data));
                foreach (var row in RecordRows.Strs) InsertAndUpdateStr(strRows, row.Id, row.Stored(data, now));
            });
        }
        catch (SqliteException e)
        {
            Log.Error("The player record could not be saved: " + e.Message);
            StateNotice.Tell(StateNotice.SaveFailed);
        }
    }

    /// <summary>One merge step of the save against the id-ordered working rows; a matched row leaves the list.</summary>
    public void InsertAndUpdateInt(List<Tbl_Data_Int> rows, int id, int value)
    {
        var i = rows.FindIndex(r => r.Id >= id);
        if (i >= 0 && rows[i].Id == id)
        {
            oRMAccess!.UpdateDataInt2(id, value);
            rows.RemoveAt(i);
            return;
        }
        oRMAccess!.InsertDataInt2(id, value);
    }

    public void InsertAndUpdateStr(List<Tbl_Data_Str> rows, int id, string? value)
    {
        var i = rows.FindIndex(r => r.Id >= id);
        if (i >= 0 && rows[i].Id == id)
        {
            oRMAccess!.UpdateDataStr2(id, value);
            rows.RemoveAt(i);
            return;
        }
        oRMAccess!.InsertDataStr2(id, value);
    }
}
