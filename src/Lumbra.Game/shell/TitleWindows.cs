using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The windows of the title screen: the one-time notice, the stage download and the exit question.</summary>
public static class TitleWindows
{
    /// <summary>Told once per install to a player who has played more than one stage.</summary>
    public static MessageWindow Notice(Node parent, TitleManager title) =>
        Kit.Window(parent, title: new("お知らせ", "News"), size: (420, 400), body =>
        {
            body.Label(new("パーティーがはじまったよ！\nほかのプレイヤーと\nビンゴの早さをきそおう。\nマップから参加できるよ。",
                "Parties have begun!\nRace other players to\nthe first bingo.\nJoin from the map."), at: (0, 50), size: (360, 180));
            body.Button(Tone.Confirm, at: (0, -120)).Sends(title, nameof(TitleManager.CloseNotice));
        });

    /// <summary>Offers the new stages; its progress display counts the rows as they are taken in.</summary>
    public static MessageWindow StageUpdate(Node parent, TitleManager title) =>
        Kit.Window(parent, title: new("新しいステージ", "New stages"), size: (420, 400), body =>
        {
            body.Sprite("update_box", at: (0, 85));
            var question = body.Child("Question");
            question.Label(new("新しいステージが\nとどいたよ！ダウンロードしてね。",
                "New stages have arrived!\nPlease download them."), at: (0, -20), size: (360, 80));
            question.Button(Tone.Confirm, new("ダウンロード", "Download"), at: (0, -115), size: (240, 72))
                .Sends(title, nameof(TitleManager.StageUpdateButton));
            title.checkLabel = question.GameObject;

            var progress = body.Child("Progress");
            progress.Label(new("ダウンロード中…", "Downloading…"), at: (0, -10), size: (360, 50));
            title.updateLabel = progress.Label("0 / 0", at: (0, -85), size: (240, 70), fontSize: 40);
            progress.GameObject.SetActive(false);
            title.updateObject = progress.GameObject;
        }, closeButton: false);

    /// <summary>Asks before the game ends.</summary>
    public static MessageWindow Exit(Node parent, TitleManager title) =>
        Kit.Window(parent, title: new("おしまい", "Goodbye"), size: (420, 380), body =>
        {
            body.Sprite("exit_dog", at: (0, 60));
            body.Label(new("ゲームをおわりますか？", "Quit the game?"), at: (0, -20), size: (360, 50));
            body.Button(Tone.Danger, new("おわる", "Quit"), at: (-95, -100), size: (170, 68))
                .Sends(title, nameof(TitleManager.Positive));
            body.Button(Tone.Second, new("もどる", "Back"), at: (95, -100), size: (170, 68))
                .Sends(title, nameof(TitleManager.CloseExitDialog));
        });
}
