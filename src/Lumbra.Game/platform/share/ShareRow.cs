using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Kest.Android;

/// <summary>
/// The reward share buttons of a window: the microblog's always, the messaging app's beside it in Japanese play
/// (it hides itself otherwise, and the other then stands alone in the middle). A share gives a life, twice a day.
/// </summary>
public sealed class ShareRow : Behaviour
{
    public const int DailyLimit = 2;
    const float Gap = 95;
    public const string TextJp = "わんこと遊べるビンゴパズル「Lumbra」であそんでるよ！ #Lumbra";

    public TweetButtonCustom? tweet;
    public LineSendMessageButtonCustom? talk;

    public static ShareRow Make(Node parent, (float x, float y) at)
    {
        var row = parent.Child("Share", at);
        var shares = row.GameObject.AddComponent<ShareRow>();
        var tweetButton = row.Button(Tone.Second, new("つぶやく", "Tweet"), at: (-Gap, 0), size: (170, 60));
        // On an object of its own: the button's own tap handler answers to the same message name.
        shares.tweet = new GameObject("ShareTweet", tweetButton.Transform).AddComponent<TweetButtonCustom>();
        shares.tweet.text = TextJp;
        shares.tweet.limit = DailyLimit;
        tweetButton.Sends(shares.tweet, nameof(TweetButtonCustom.OnClick));
        shares.tweet.method = nameof(TweetButtonCustom.TweetResult);
        var talkButton = row.Button(Tone.Second, new("トーク", "Talk"), at: (Gap, 0), size: (170, 60));
        shares.talk = new GameObject("ShareTalk", talkButton.Transform).AddComponent<LineSendMessageButtonCustom>();
        shares.talk.text = TextJp;
        shares.talk.limit = DailyLimit;
        talkButton.Sends(shares.talk, nameof(LineSendMessageButtonCustom.OnClick));
        shares.talk.method = nameof(LineSendMessageButtonCustom.LineResult);
        return shares;
    }

    protected override void Update()
    {
        if (tweet is null || talk is null) return;
        var button = tweet.Transform.Parent!;
        var p = button.LocalPosition;
        p.X = talk.Transform.Parent?.GameObject.ActiveSelf == true ? -Gap : 0;
        button.LocalPosition = p;
    }
}
