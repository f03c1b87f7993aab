using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;

namespace Lumbra.Game.platform.ads;

/// <summary>
/// The ad chooser: for each spot of the game it draws one of its ad networks by the weights of the server's ad
/// list and asks that network for a banner, an interstitial or a rewarded video. It lives on the run's lasting
/// object and fetches the list once, keeping a copy for runs without the server.
/// </summary>
public sealed class NewAdManager : Behaviour
{
    public const string AdSaveKey = "AdSaveKey";
    const double Budget = 100.0;

    public enum AdType { Banner = 0, InterStitial = 1, Reward = 2 }

    /// <summary>The server's ad list; its keys are the field names.</summary>
    public sealed class AdJson
    {
        public List<AdDto> adList = [];
        public bool eof;
        public string error = "";
        public string serverDateTime = "";

        public sealed class AdDto
        {
            public int id;
            public int spot;
            public int type;
            public bool active;
            public int percent;
            public int reward;
            public string language = "";
        }
    }

    /// <summary>The networks; a row's <c>type</c> is an index into this list.</summary>
    public List<AdBase> ad_NetworkList = [];
    public bool enabledLoadAll;
    public AdJson? adJson;

    protected override void Awake()
    {
        if (enabledLoadAll)
            foreach (var network in ad_NetworkList) network.LoadAll();
        JsonManager.Create(URL.GetAdList, OnSuccess, OnFailure, null, [])?.Start();
    }

    void OnSuccess(JsonOperation operation)
    {
        var read = operation.GetJson<AdJson>();
        if (read is null)
        {
            // An answer that cannot be read is no new list: keep the copy of an earlier run.
            OnFailure(operation);
            return;
        }
        adJson = read;
        Prefs.SetString(AdSaveKey, System.Text.Json.JsonSerializer.Serialize(read, JsonMappers.General));
        Prefs.Save();
    }

    void OnFailure(JsonOperation operation) => adJson = Stored();

    static AdJson? Stored()
    {
        var text = Prefs.GetString(AdSaveKey, "");
        if (text.Length == 0) return null;
        try { return System.Text.Json.JsonSerializer.Deserialize<AdJson>(text, JsonMappers.General); }
        catch (System.Text.Json.JsonException) { return null; }
    }

    /// <summary>The index of the network drawn for the spot, or -1 when none is.</summary>
    public int CheckAd(int spotId)
    {
        if (adJson is not { adList.Count: > 0 }) return -1;
        var budget = Budget;
        foreach (var row in adJson.adList)
        {
            if (row.spot != spotId) continue;
            var draw = Runtime.Current.Random.NextDouble() * budget;
            if (draw <= row.percent) return row.type;
            budget -= row.percent;
        }
        return -1;
    }

    public void Show(AdType type, int spotId, Action? action = null)
    {
        var index = CheckAd(spotId);
        if (type < 0 || index < 0) return;
        // A row naming a network the list lacks is the server's mistake: show nothing.
        if (index >= ad_NetworkList.Count || !IsAlive(ad_NetworkList[index])) return;
        var network = ad_NetworkList[index];
        switch (type)
        {
            case AdType.Reward:
                network.RewardVideoShow(action);
                break;
            case AdType.InterStitial:
                network.InterStitialShow();
                action?.Invoke();
                break;
            case AdType.Banner:
                network.BannerLoadShow();
                break;
        }
    }

    public void Show(AdType type, AdSpot spot, Action? action = null) => Show(type, (int)spot, action);

    public void BannerHide()
    {
        foreach (var network in ad_NetworkList) network.BannerHide();
    }

    public void BannerClose()
    {
        foreach (var network in ad_NetworkList) network.BannerClose();
    }
}
