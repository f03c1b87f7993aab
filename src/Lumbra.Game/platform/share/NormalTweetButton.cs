using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Kest.Android;

/// <summary>
/// The share button of the result screens: the owning screen writes <see cref="text"/>; a tap shares it (or the
/// player's edited version) to the microblog, or to the messaging app when the server prefers it.
/// </summary>
public sealed class NormalTweetButton : Behaviour
{
    public const string LineIcon = "LINE_icon02";
    public const string TwitterIcon = "twitter_logo";

    public Label? textLabel;
    public InputField? input;
    public string text = "";
    public MessageWindow? errorWindow;
    public Label? errorLabel;
    public bool InputFlag = true;
    public GameObject? target;
    public string methodName = "";
    public bool twitterOnly;
    public List<SpriteView?> socialIconList = [];

    protected override void Start()
    {
        if (!InputFlag) return;
        if (input is not null) input.Value = text;
        if (textLabel is not null) textLabel.Text = text;
    }

    public void OnClick()
    {
        var shared = InputFlag && textLabel is not null ? textLabel.Text : text;
        var toTwitter = !DiamondShop.ResultSocialLineFlag || twitterOnly;
        var installed = toTwitter ? TwitterManager.IsExistApplication : LineManager.IsExistApplication;
        if (!installed)
        {
            ShareReward.NotInstalledError(errorWindow, errorLabel);
            return;
        }
        if (toTwitter) TwitterManager.Tweet(shared, GameObject, nameof(TweetSuccses));
        else LineManager.SendMessage(shared, GameObject, nameof(TweetSuccses));
    }

    public void TweetSuccses(string result)
    {
        if (IsAlive(target) && methodName.Length > 0) Messages.Send(target!, methodName, null);
    }
}

/// <summary>Labels the friend-invitation button in the game's language.</summary>
public sealed class SocialLoginButton : Behaviour
{
    public Label? label;
    public GameObject? button;

    protected override void Update()
    {
        if (label is not null) label.Text = MainManager.Japanese(true) ? "友達招待" : "Invitation";
    }
}
