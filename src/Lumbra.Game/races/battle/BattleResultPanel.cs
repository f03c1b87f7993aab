using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The battle's result: the Clear title over the dimmed race, then a wooden window with the four sheet icons
/// (finished, not finished, or not played), the coins won and the two ways back, which show once the end has run.
/// </summary>
public static class BattleResultPanel
{
    const float InnerY = -30, FrameW = 440, FrameH = 420;
    // Above the logo, which stands over the frame.
    const float IconsY = FrameH / 2 + 126;
    static readonly float[] SheetX = [-135, -45, 45, 135];

    public static void Make(Node root, BattleModeManager c)
    {
        var (holder, panel, inner, window) = ResultFrame.Make(root, (FrameW, FrameH), InnerY, "result_logo_clear");
        c.resultWindow = panel;
        window.openFinish = c.StartLevelUpAnime;

        inner.Label(new("バトルのけっか", "Battle result"), (0, 140), (360, 36), TextLook.OnPaper, 26);
        for (var i = 0; i < SheetX.Length; i++)
        {
            c.resultBingoCard[i] = inner.Sprite("card_notbingo", (SheetX[i], 64), (72, 72));
            c.resultBingoCard[i]!.Type = SpriteDrawType.Simple;
        }
        var coins = inner.Child("Coins", (0, -24));
        coins.Sprite("list_row", size: (300, 60));
        coins.Sprite("coin", (-80, 0), (44, 44));
        c.getCoinLabel = stage.NewStageScene.Value(coins, (30, 0), (170, 44), TextLook.OnPaper, Look.CaptionText + 6);
        c.getCoinLabel.Text = "+0";

        var again = inner.Button(Tone.Play, new("もういちど", "Again"), (-100, -130), (180, 64)).Sends(c, nameof(BattleModeManager.Retry));
        var back = inner.Button(Tone.Confirm, new("マップへ", "Map"), (100, -130), (180, 64)).Sends(c, nameof(BattleModeManager.StageBack));
        foreach (var button in new[] { again.GameObject, back.GameObject })
        {
            c.resultEndButtonList.Add(button);
            window.tweenInvisibleObjects.Add(button);
            button.SetActive(false);
        }
        var (row, icons) = core.RaceResultIcons.Make(holder, (0, IconsY), c.adIconRewardTopList, window.tweenInvisibleObjects);
        // The row stands on the top bar: its figures and called numbers give way, the race being over.
        ResultAdIcons.Covers(row, icons, root, "TopBar/Figures", "TopBar/Board", "TopBar/BoardButton");
    }
}
