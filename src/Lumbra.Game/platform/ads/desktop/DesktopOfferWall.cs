using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.platform.ads.offerwall;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>
/// The desktop's offer wall: a window with a few simple offers of our own, each paying points once, and the
/// points balance, which our game server keeps. <see cref="fail"/> makes every call fail, as a wall without its
/// server would.
/// </summary>
public sealed class DesktopOfferWall : Behaviour, IOfferWallService
{
    public const string Currency = "Points";
    public const string LoadPath = "/offerwall/load", CompletePath = "/offerwall/complete", SpendPath = "/offerwall/spend";

    /// <summary>The server's answer: the offers with whether each is done, and the balance.</summary>
    public sealed class Answer
    {
        public List<Offer> offers = [];
        public int balance;
        public int spent;
        public bool eof;
        public string error = "";
    }

    public sealed class Offer
    {
        public int id;
        public string title_jp = "", title_en = "";
        public int points;
        public bool done;
    }

    public bool fail;
    public Answer? content;
    public OfferWallView view = null!;
    Action? dismissed;
    readonly Queue<Action> answers = new();

    public bool ContentReady => content is not null;

    // Connections waiting for the player's id; looked at each frame without making anything new.
    readonly List<(Action Success, Action Failure)> connecting = [];

    protected override void Update()
    {
        for (var pending = answers.Count; pending > 0; pending--) answers.Dequeue()();
        if (connecting.Count == 0 || (!fail && MainManager.DeviceId.Length == 0)) return;
        var ready = connecting.ToArray();
        connecting.Clear();
        foreach (var (success, failure) in ready)
            if (fail) failure();
            else success();
    }

    void Ask(string path, string?[] fields, Action<Answer> success, Action<string> failure)
    {
        if (fail)
        {
            answers.Enqueue(() => failure("The offer wall is not reachable."));
            return;
        }
        var request = JsonManager.Create(URL.Main + path, op =>
        {
            var answer = op.GetJson<Answer>();
            if (answer is { error.Length: 0 }) success(answer);
            else failure(answer?.error ?? "The offer wall's answer could not be read.");
        }, _ => failure("The offer wall is not reachable."), null, ["device_id", MainManager.DeviceId, .. fields]);
        if (request is null) answers.Enqueue(() => failure("The offer wall is not reachable."));
        else request.Start();
    }

    /// <summary>Connects once the player has an id on the game server, which a first start gets a moment later.</summary>
    public void Connect(Action success, Action failure) => connecting.Add((success, failure));

    public void RequestContent(string placement, Action success, Action<string> failure) =>
        Ask(LoadPath, [], answer => { content = answer; success(); }, failure);

    public void ShowContent(Action shown, Action dismissed)
    {
        if (content is null) return;
        this.dismissed = dismissed;
        view.Fill(content);
        view.window.Open();
        answers.Enqueue(shown);
    }

    /// <summary>An offer's button: the offer is done and pays its points.</summary>
    public void Complete(string offerId) =>
        Ask(CompletePath, ["offer_id", offerId], answer => { content = answer; view.Fill(answer); }, Log.Info);

    /// <summary>The wall's window has closed.</summary>
    public void Closed()
    {
        content = null;
        var done = dismissed;
        dismissed = null;
        done?.Invoke();
    }

    public void GetCurrencyBalance(Action<string, int> answer, Action<string> failure) =>
        Ask(LoadPath, [], a => answer(Currency, a.balance), failure);

    public void SpendCurrency(int points, Action<string, int> answer, Action<string> failure) =>
        Ask(SpendPath, ["points", points.ToString(System.Globalization.CultureInfo.InvariantCulture)], a => answer(Currency, a.balance), failure);
}
