/*
 * Builds the race's windows under one root and hands each to the race manager. While a window is
 * laid out, its builder stores the labels and sprites that change later in the manager's fields,
 * so the manager can write to them without searching the window. Control goes back the other way
 * by method name: buttons send messages to the manager or to their own window, and the open-finish
 * and close-finish lists call the manager once a window has stopped moving. The methods named
 * there must therefore keep taking the call as it is sent here.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>The race's windows: countdown, menu, result, rank-up, first rank-up reward and connection error.</summary>
public static class NewPartyBattleWindows
{
    /// <summary>
    /// Half of ResultH is 280, so HeaderY at 364 lies 84 beyond the panel's half height. A change
    /// to the panel's height does not move the icons.
    /// </summary>
    const float ResultW = 440, ResultH = 560;
    /// <summary>The result's advert icons stand on the header, level with it.</summary>
    const float HeaderY = 364;

    public static void Make(Node root, NewPartyBattleModeManager race)
    {
        race.countDownWindow = Countdown(root, race);
        race.menuWindow = Menu(root, race);
        race.resultWindow = Result(root, race);
        race.rankUpWindow = RankUp(root, race);
        race.getFirstRankUpRewardWindow = FirstReward(root, race);
        race.connectErrorWindow = ConnectError(root, race);
    }

    static MessageWindow Countdown(Node root, NewPartyBattleModeManager race)
    {
        var window = Kit.Window(root, new("パーティー", "Party"), (360, 300), body =>
        {
            race.countDownSprite = body.Sprite("countdown_3", (0, 0), (150, 150));
        }, closeButton: false);
        // The body has no button and the close button is off, so the player gets no control here
        // to dismiss the countdown. CountDownClose runs only after the closing has finished.
        window.closeFinishMethodList.Add(new Kest.CallMethod(race.GameObject, nameof(NewPartyBattleModeManager.CountDownClose)));
        return window;
    }

    static MessageWindow Menu(Node root, NewPartyBattleModeManager race)
    {
        // Held outside the layout because the button must send to the window, which exists only
        // when Kit.Window returns. The layout has run by then, which is what the "!" below relies
        // on.
        Button? resume = null;
        var window = Kit.Window(root, new("メニュー", "Menu"), (400, 340), body =>
        {
            resume = body.Button(Tone.Confirm, new("つづける", "Continue"), (0, 40), (240, 68));
            body.Button(Tone.Danger, new("マップへもどる", "Back to the map"), (0, -60), (260, 68)).Sends(race, nameof(NewPartyBattleModeManager.StageBack));
        });
        resume!.Sends(window, nameof(MessageWindow.Close));
        // Hung on the window's closing and not on the button, so Continue only has to close the
        // window and CloseMenu follows when it is shut.
        window.closeFinishMethodList.Add(new Kest.CallMethod(race.GameObject, nameof(NewPartyBattleModeManager.CloseMenu)));
        return window;
    }

    static MessageWindow Result(Node root, NewPartyBattleModeManager race)
    {
        var window = Kit.Window(root, new("リザルト", "Result"), (ResultW, ResultH), body =>
        {
            Line(body, 170, new("最高順位", "Best place"), out race.thisgameRankLabel);
            Line(body, 90, new("獲得ポイント", "Points won"), out race.getPointLabel);
            // The row lies at depth 1 and its two labels at depth 2, or the row would cover them.
            // The title starts empty and the figure as a dash until they are written through the
            // race's fields.
            body.Sprite("list_row", (0, 10), (380, 70)).Depth = 1;
            race.nextPointTitleLabel = body.Label("", (-50, 10), (250, 30), TextLook.OnPaper, 18);
            race.nextPointTitleLabel.Depth = 2;
            race.nextPointLabel = body.Label("-", (130, 10), (100, 36), TextLook.OnPaper, 26);
            race.nextPointLabel.Depth = 2;
            // Four cards stand at x = -105, -35, 35 and 105, centred on 0. Each checkmark sits 15
            // to the right of its card and 16 lower, one depth above it, and starts hidden. The
            // pairs are added from left to right, so the order in resultBingoCard is the order on
            // screen.
            for (var k = 0; k < 4; k++)
            {
                var icon = body.Sprite("battle_card", (-105 + 70 * k, -80), (48, 58));
                icon.Depth = 2;
                var done = body.Sprite("checkmark", (-90 + 70 * k, -96), (30, 30));
                done.Depth = 3;
                done.GameObject.SetActive(false);
                race.resultBingoCard.Add((icon, done.GameObject));
            }
            body.Button(Tone.Confirm, new("マップへ", "To the map"), (-95, -170), (170, 66)).Sends(race, nameof(NewPartyBattleModeManager.MoveStageSelect));
            body.Button(Tone.Play, new("パーティーへ", "To the party"), (95, -170), (170, 66)).Sends(race, nameof(NewPartyBattleModeManager.Retry));
        }, closeButton: false);
        // The icons hang on the window's own object and not on the body, since they stand outside
        // the panel.
        var (row, icons) = core.RaceResultIcons.Make(window.GameObject, (0, HeaderY), race.adIconRewardTopList, window.tweenInvisibleObjects);
        // The row stands on the header: its figures and called numbers give way, the party being over.
        stage.result.ResultAdIcons.Covers(row, icons, root, "Header/Figures", "Header/Board", "Header/BoardButton");
        // Waits for the end of the opening, so the animation does not start while the window is
        // still coming in.
        window.openFinishMethodList.Add(new Kest.CallMethod(race.GameObject, nameof(NewPartyBattleModeManager.StartLevelUpAnime)));
        return window;
    }

    /// <summary>
    /// Lays out one result row and assigns the value label straight to the field passed as "out".
    /// The label shows a dash until a figure is written to it.
    /// </summary>
    static void Line(Node body, float y, Text caption, out Label? value)
    {
        body.Sprite("list_row", (0, y), (380, 70)).Depth = 1;
        body.Label(caption, (-80, y), (200, 30), TextLook.OnPaper, 20).Depth = 2;
        value = body.Label("-", (110, y), (140, 44), TextLook.OnPaper, 32);
        value.Depth = 2;
    }

    /// <summary>
    /// Both badges are kept on the race, so the old and the new rank can be set before the window
    /// opens. OK is wired after the window is made, as in Menu.
    /// </summary>
    static MessageWindow RankUp(Node root, NewPartyBattleModeManager race)
    {
        Button? ok = null;
        var window = Kit.Window(root, new("ランクアップ！", "Rank up!"), (420, 380), body =>
        {
            race.beforRank = body.Sprite("icon_partyrank_1", (-110, 40), (100, 106));
            body.Sprite("arrow_right", (0, 40), (50, 50));
            race.afterRank = body.Sprite("icon_partyrank_2", (110, 40), (100, 106));
            ok = body.Button(Tone.Confirm, "OK", (0, -110), (180, 64));
            platform.ads.AdButtons.RankUpTicket(body, (0, -44));
        });
        ok!.Sends(window, nameof(MessageWindow.Close));
        return window;
    }

    static MessageWindow FirstReward(Node root, NewPartyBattleModeManager race)
    {
        Button? ok = null;
        var window = Kit.Window(root, new("はじめてのランク", "A new rank"), (420, 360), body =>
        {
            body.Label(new("ランクアップのごほうび", "Your rank-up reward"), (0, 90), (360, 30), TextLook.OnPaper, 20);
            body.Sprite("Ticket_free_2", (-50, 20), (80, 58));
            race.getFirstRankUpRewardLabel = body.Label("", (50, 20), (120, 44), TextLook.OnPaper, 30);
            ok = body.Button(Tone.Confirm, "OK", (0, -100), (180, 64));
        });
        ok!.Sends(window, nameof(MessageWindow.Close));
        return window;
    }

    /// <summary>
    /// With no close button, going back to the map is the one choice offered. It sends the same
    /// StageBack as the menu's button.
    /// </summary>
    static MessageWindow ConnectError(Node root, NewPartyBattleModeManager race) =>
        Kit.Window(root, new("通信エラー", "Connection error"), (420, 340), body =>
        {
            body.Label(new("通信が切れたため\nパーティーを中断しました。", "The connection was lost,\nso the party has stopped."), (0, 40), (360, 90), TextLook.OnPaper, 20);
            body.Button(Tone.Confirm, new("マップへ", "To the map"), (0, -100), (200, 64)).Sends(race, nameof(NewPartyBattleModeManager.StageBack));
        }, closeButton: false);
}
