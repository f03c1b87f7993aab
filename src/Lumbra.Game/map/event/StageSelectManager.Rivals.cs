using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// The first rivals: four players of the game's own making whom a new player meets on early stages, each
/// promising a reward for clearing its stage. They are made once an install and kept in the settings.
/// </summary>
public sealed partial class StageSelectManager
{
    public sealed record firstRival(string username, int stageNo, int iconNo);

    public const string firstRivalKey2 = "firstRivalKey2";
    const int Rivals = 4, NewPlayerRows = 5, FirstAvatar = 2, LastAvatar = 14;
    const string RivalsMadeCategory = "202";

    public readonly string[] rivalNameList = ["Momo77", "ShibaKing", "Hanabi", "PochiFan", "Luna2", "Korochan", "Mochi", "Sora88", "Taro", "Kiki"];
    public readonly List<firstRival> firstRivalList = [];

    public MessageWindow? firstRivalWindow;
    public bool firstRivalWindowOpenFlag;
    public SpriteView? userAvatar, itemSprite;
    public Label? username, itemno;
    public GameObject? firstRivalButton;

    static int FirstRivalStage(int k) => k switch
    {
        1 => DiamondShop.FirstRivalStage1,
        2 => DiamondShop.FirstRivalStage2,
        3 => DiamondShop.FirstRivalStage3,
        _ => DiamondShop.FirstRivalStage4,
    };

    void InitFirstRivals()
    {
        firstRivalList.Clear();
        var stored = Prefs.GetString(firstRivalKey2, "");
        if (stored.Length == 0)
        {
            if ((Record?.stageStars.Count ?? 0) > NewPlayerRows) return;
            MakeRivals();
            return;
        }
        foreach (var entry in stored.Split('&'))
        {
            var parts = entry.Split('_');
            if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage)
                || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var avatar)) break;
            firstRivalList.Add(new firstRival(parts[1], stage, avatar));
        }
    }

    void MakeRivals()
    {
        var random = Runtime.Current.Random;
        for (var k = rivalNameList.Length - 1; k >= 1; k--)
        {
            var j = random.Next(k + 1);
            (rivalNameList[k], rivalNameList[j]) = (rivalNameList[j], rivalNameList[k]);
        }
        for (var k = 1; k <= Rivals; k++) firstRivalList.Add(new firstRival(rivalNameList[k - 1], FirstRivalStage(k), random.Next(FirstAvatar, LastAvatar + 1)));
        Prefs.SetString(firstRivalKey2, string.Join("&", firstRivalList.Select(r => Number(r.stageNo) + "_" + r.username + "_" + Number(r.iconNo))));
        StateLinks.Post(framework.server.URL.InsertUserAction_2,
            [("device_id", StateLinks.DeviceId), ("action_category", RivalsMadeCategory), ("action_state01", "0")], null, null);
    }

    /// <summary>The ready window of a rival's stage: who waits there and what clearing it pays.</summary>
    public void SetFirstRivalRewardWindow(StageIcon icon)
    {
        var k = icon.firstRiwardFlag;
        if (userAvatar is not null && icon.avatarIcon is not null) userAvatar.SpriteName = icon.avatarIcon.SpriteName;
        Shown.Set(username, icon.user_name);
        var entries = DiamondShop.FirstRivalIncentive.Split('&');
        // A damaged entry promises nothing rather than stopping the window.
        if (k >= 1 && k <= entries.Length && entries[k - 1].Split('_') is [var kindText, var amountText, ..]
            && int.TryParse(kindText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            && int.TryParse(amountText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            Shown.Set(itemno, "x" + Number(amount));
            Shown.Sprite(itemSprite, ResultGrant.IconOf(kind));
            NewStageModeManager.firstRivalFlag = k;
            if (k < Rivals) NewStageModeManager.nextRivalstage = FirstRivalStage(k + 1);
        }
        firstRivalWindowOpenFlag = true;
        Shown.Active(firstRivalButton, true);
    }

    public void OpenFirstRivalRewardWindow()
    {
        if (firstRivalWindowOpenFlag) firstRivalWindow?.Open();
    }

    /// <summary>The first rival of a stage that the player has not passed yet, with its number from 1; of two on one stage, the later.</summary>
    public (firstRival rival, int number)? RivalOn(int stage)
    {
        var played = Record?.stageStars.Count ?? 0;
        for (var i = firstRivalList.Count - 1; i >= 0; i--)
            if (firstRivalList[i].stageNo == stage && stage > played) return (firstRivalList[i], i + 1);
        return null;
    }
}
