using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>
/// Rivals on the page's icons: the rivals of the day's rival event, each on the stage it has reached, and the four
/// first rivals of a new player, each on its own stage; only while the player has not passed that stage. A first
/// rival takes the icon when both stand on it.
/// </summary>
public sealed partial class StageMapManager
{
    public List<LoginBonus.LoginBonusFlag.RivalUser> rivalList = [];

    static bool OnNormalMap => WorldManager.worldMode == WorldManager.Mode.Normal;

    void MarkRivals()
    {
        LoadRivalList();
        foreach (var icon in Icons)
        {
            MarkDailyRival(icon);
            MarkFirstRival(icon);
        }
    }

    /// <summary>Draws the day's rivals again from the stored list (the daily check has brought a new one).</summary>
    public void SetRivalList()
    {
        LoadRivalList();
        // A first rival's mark stays: it still waits on its stage, and its reward still stands in the ready window.
        foreach (var icon in Icons)
            if (icon.firstRiwardFlag < 1) MarkDailyRival(icon);
    }

    void LoadRivalList()
    {
        if ((SaveData.instance?.data.rivalChallengeTimer ?? 0) > 0) rivalList = LoginBonus.DeserializeRivalList();
    }

    void MarkDailyRival(StageIcon icon)
    {
        Shown.Active(icon.rivalObj, false);
        if (!OnNormalMap) return;
        foreach (var rival in rivalList)
        {
            if (rival.current_stage != icon.stageIndex || rival.current_stage <= PlayedNormal) continue;
            icon.user_name = rival.user_name;
            Shown.Sprite(icon.avatarIcon, Avatar(rival.profile));
            Shown.Active(icon.rivalObj, true);
            return;
        }
    }

    void MarkFirstRival(StageIcon icon)
    {
        icon.firstRiwardFlag = -1;
        if (!OnNormalMap || stageSelectManager?.RivalOn(icon.stageIndex) is not { rival: var r, number: var k }) return;
        icon.firstRiwardFlag = k;
        icon.user_name = r.username;
        Shown.Sprite(icon.avatarIcon, MapArt.AvatarPrefix + r.iconNo.ToString(CultureInfo.InvariantCulture));
        Shown.Active(icon.rivalObj, true);
    }

    /// <summary>The avatar of a profile string: its second field; the default one without it or without its picture.</summary>
    public static string Avatar(string? profile)
    {
        var fields = (profile ?? "").Split('_');
        if (fields.Length < 2) return MapArt.DefaultAvatar;
        var name = MapArt.AvatarPrefix + fields[1];
        return !Runtime.Exists || Runtime.Current.Content.HasSprite(name) ? name : MapArt.DefaultAvatar;
    }
}
