using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.ads;

/// <summary>Counts the banner objects that have reached their first frame in this run.</summary>
public sealed class BannerObject : Behaviour
{
    static readonly RunScoped<int> count = new(0);

    public static int bannerviewCount { get => count.Value; set => count.Value = value; }

    public object? bannerView;

    protected override void Start() => bannerviewCount++;
}

/// <summary>The phone build's advert ids, taken from the account ids when the class is first used.</summary>
public sealed class GoogleMobileAdScript : Behaviour
{
    public static readonly string AdMobMediationID = iOS.ID.AdMobMediationID;
    public static readonly string AdMobInterstitialID = iOS.ID.AdMobInterstitialID;

    public int bannerCount;
    public static GoogleMobileAdScript? instance;
}

public sealed class GameFeatAd : Behaviour
{
}

public sealed class GoogleMobileShowInterstitial : Behaviour
{
}
