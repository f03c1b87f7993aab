using System.Numerics;
using Kest.Android.Ad;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using C = Lumbra.Game.challenge.ChallengeModeManager;

namespace Lumbra.Game.challenge.run;

/// <summary>
/// The run's result: the title fades in over the dimmed card, then a wooden window opens with the sheet reached,
/// the time played, the last sheet's hit rate and misses, and the one way out, back to the map.
/// </summary>
public static class ChallengeResult
{
    const float InnerY = -40, FrameW = 440, FrameH = 520;
    const float TopIconsY = FrameH / 2 + 80, DownIconsY = InnerY - FrameH / 2 - 40;
    const int IconCount = 3;

    public static void Make(Node root, C c)
    {
        var (holder, panel, inner, window) = ResultFrame.Make(root, (FrameW, FrameH), InnerY, "result_logo_gameover");
        panel.score = c.score;
        c.resultWindow = panel;

        inner.Sprite("challenge_climber", (-150, 170), (44, 52)).Type = SpriteDrawType.Simple;
        inner.Label(new("とうたつシート", "Sheet reached"), (20, 180), (260, 28), TextLook.OnPaper, 20);
        c.resultSheetLabel = NewStageScene.Value(inner, (0, 124), (300, 52), TextLook.OnPaper, 40);
        Row(inner, new("タイム", "Time"), 50, out c.resultTimeLabel);
        Row(inner, new("ヒット率", "Hit rate"), 0, out c.rateNum);
        Row(inner, new("見のがし", "Missed"), -50, out c.missNum);
        Row(inner, new("コイン", "Coins"), -100, out c.getCoinLabel);

        c.nextChallengeObj = inner.Label(new("つぎのチャレンジでライフがもらえるよ！", "Your next challenge brings a life!"),
            (0, -146), (380, 26), TextLook.OnPaper, 16).GameObject;
        c.nextChallengeObj.SetActive(false);
        var back = inner.Button(Tone.Confirm, new("マップへもどる", "Back to map"), at: (0, -206), size: (260, 68)).Sends(c, nameof(C.StageBack));
        back.GameObject.SetActive(false);
        c.resultEndButtonList.Add(back.GameObject);
        Share(inner, c);
        AdIcons(root, holder, window, c);
        c.gameOver = StageOverlays.Sound(root, "se_game_over");
        c.result = StageOverlays.Sound(root, "se_game_over");
    }

    // A round button beside the way back that shares the run with the app the server prefers.
    static void Share(Node inner, C c)
    {
        var social = inner.Child("Social", (174, -206));
        var face = social.Sprite("button_round_blue", size: (64, 64));
        face.GameObject.AddComponent<BoxCollider>().Size = new Vector2(64, 64);
        face.GameObject.AddComponent<PressSquash>();
        var button = face.GameObject.AddComponent<Kest.Android.NormalTweetButton>();
        button.InputFlag = false;
        var icon = social.Sprite(Kest.Android.NormalTweetButton.TwitterIcon, size: (38, 38));
        icon.Type = SpriteDrawType.Simple;
        icon.Depth = 1;
        c.snsButton = button;
        c.socialIconList.Add(icon);
        c.social = social.GameObject;
        social.GameObject.SetActive(false);
    }

    // Three icons above the logo and three below the frame; the controller picks which show.
    static void AdIcons(Node root, Node holder, Window window, C c)
    {
        var (top, topIcons) = ResultAdIcons.Row(holder, "Advert Icons Top", (0, TopIconsY),
            AdSetting.ResultIconLeft, AdSetting.ResultIconCenter, AdSetting.ResultIconRight);
        var (down, downIcons) = ResultAdIcons.Row(holder, "Advert Icons Down", (0, DownIconsY), ResultAdIcons.Times(AdSetting.ResultFooterIcon, IconCount));
        c.adIconRewardTopList.AddRange(topIcons);
        c.adIconRewardDownList.AddRange(downIcons);
        window.tweenInvisibleObjects.Add(top);
        window.tweenInvisibleObjects.Add(down);
        // The top row stands on the lines count, the lower one on the ball and the balls left: the run is over.
        ResultAdIcons.Covers(top, topIcons, root, "TopBar/Lines");
        ResultAdIcons.Covers(down, downIcons, root, "Balls", "CardSet/BallHolder");
    }

    static void Row(Node inner, Text caption, float y, out Label? value)
    {
        var row = inner.Child("Row", (0, y));
        row.Sprite("mission_slot", size: (360, 42));
        var name = row.Label(caption, (-90, 0), (150, 26), TextLook.OnPaper, 18);
        name.Color = Color.FromHex("#a2754a");
        value = NewStageScene.Value(row, (90, 0), (150, 28), TextLook.OnPaper, 22);
        value.Alignment = TextAlignment.Right;
    }
}
