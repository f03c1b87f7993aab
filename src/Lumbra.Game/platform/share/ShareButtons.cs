using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Kest.Android;

/// <summary>A tap shares the button's text to the messaging app; the answer goes to the target's method.</summary>
public class LineSendMessageButton : Behaviour
{
    public string text = "";
    public GameObject? target;
    public string method = "";

    protected override void Awake() => target ??= GameObject;

    public virtual void OnClick() => LineManager.SendMessage(text, target, method);
}

/// <summary>A tap shares the button's text to the microblog; the answer goes to the target's method.</summary>
public class TweetButton : Behaviour
{
    public string text = "";
    public GameObject? target;
    public string method = "";

    protected override void Awake() => target ??= GameObject;

    public virtual void OnClick() => TwitterManager.Tweet(text, target, method);
}

/// <summary>What the reward share buttons have in common: the report to the server and the life it may give.</summary>
static class ShareReward
{
    /// <summary>The reward kind of a life.</summary>
    public const int LifeType = 0;

    public static readonly Lumbra.Game.kit.Text NotInstalled = new("インストールしてないよ！", "Not installed!");

    /// <summary>One life for a report whose count is above 0 and within the limit.</summary>
    public static void Give(Kest.UtilityJsonObject? answer, int type, int limit)
    {
        if (answer is null || answer.count <= 0 || answer.count > limit || type != LifeType) return;
        if (SaveData.instance is not { } s) return;
        s.data.chancePoint += 1;
        s.Save();
    }

    public static void NotInstalledError(MessageWindow? window, Label? label)
    {
        if (label is not null) label.Text = NotInstalled.Current;
        if (window is not null) window.openFlag = true;
    }
}

/// <summary>
/// The reward share to the messaging app, shown only in Japanese play: a completed share is reported and, within
/// the server's count and the button's limit, gives a life. A share that failed or was cancelled earns nothing.
/// </summary>
public sealed class LineSendMessageButtonCustom : LineSendMessageButton
{
    public int limit = 1;
    public int type = ShareReward.LifeType;
    public Label? buttonLabel;
    public MessageWindow? errorWindow;
    public Label? errorLabel;

    protected override void Start()
    {
        if (!MainManager.Japanese(false)) (Transform.Parent?.GameObject ?? GameObject).SetActive(false);
    }

    protected override void Update()
    {
        if (buttonLabel is not null) buttonLabel.Text = MainManager.Japanese(true) ? "トーク" : "Talk";
    }

    public override void OnClick()
    {
        if (LineManager.IsExistApplication) base.OnClick();
        else ShareReward.NotInstalledError(errorWindow, errorLabel);
    }

    public void LineResult(string result)
    {
        if (result != TwitterManager.TweetResult.Success) return;
        Kest.WebService.LineService.SendMessage(MainManager.DeviceId, type,
            op => ShareReward.Give(op.GetJson<Kest.UtilityJsonObject>(), type, limit));
    }
}

/// <summary>The reward share to the microblog: only a share answered as done is reported, and may give a life.</summary>
public sealed class TweetButtonCustom : TweetButton
{
    public int limit = 1;
    public int type = ShareReward.LifeType;
    public Label? buttonLabel;
    public MessageWindow? errorWindow;
    public Label? errorLabel;
    public string textEn = "I'm playing Lumbra, the bingo puzzle with dogs! #Lumbra";

    protected override void Update()
    {
        if (buttonLabel is not null) buttonLabel.Text = MainManager.Japanese(true) ? "つぶやく" : "Tweet";
    }

    public override void OnClick()
    {
        if (!TwitterManager.IsExistApplication)
        {
            ShareReward.NotInstalledError(errorWindow, errorLabel);
            return;
        }
        if (!MainManager.Japanese(false)) text = textEn;
        base.OnClick();
    }

    public void TweetResult(string result)
    {
        if (result != TwitterManager.TweetResult.Success) return;
        Kest.WebService.TwitterService.Tweet(MainManager.DeviceId, type,
            op => ShareReward.Give(op.GetJson<Kest.UtilityJsonObject>(), type, limit));
    }
}
