using System.Numerics;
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
    const int PanelDepth = 900;
    const float FrameW = 440, FrameH = 520;

    public static void Make(Node root, C c)
    {
        var holder = root.Child("Result").GameObject;
        holder.AddComponent<Panel>().Depth = PanelDepth;
        var panel = holder.AddComponent<ResultWindow>();
        panel.score = c.score;
        c.resultWindow = panel;

        var filter = new Node(holder).Child("Filter").GameObject;
        var dim = filter.AddComponent<Fill>();
        dim.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        dim.Color = Look.Dim;
        filter.AddComponent<BoxCollider>().Size = dim.Size;
        panel.Filter = filter;

        var inner = new Node(holder).Child("Inner", (0, -40));
        panel.window = inner.GameObject.AddComponent<Window>();
        inner.Sprite("window_frame", size: (FrameW, FrameH));
        inner.GameObject.AddComponent<BoxCollider>().Size = new Vector2(FrameW, FrameH);
        panel.resultLogo = new Node(holder).Sprite("result_logo_gameover", (0, FrameH / 2 + 10));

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
        c.gameOver = Sound(root, "se_game_over");
        c.result = Sound(root, "se_game_over");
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

    static void Row(Node inner, Text caption, float y, out Label? value)
    {
        var row = inner.Child("Row", (0, y));
        row.Sprite("mission_slot", size: (360, 42));
        var name = row.Label(caption, (-90, 0), (150, 26), TextLook.OnPaper, 18);
        name.Color = Color.FromHex("#a2754a");
        value = NewStageScene.Value(row, (90, 0), (150, 28), TextLook.OnPaper, 22);
        value.Alignment = TextAlignment.Right;
    }

    static AudioSource Sound(Node root, string clip)
    {
        var source = root.Child(clip).GameObject.AddComponent<AudioSource>();
        source.ClipName = clip;
        return source;
    }
}
