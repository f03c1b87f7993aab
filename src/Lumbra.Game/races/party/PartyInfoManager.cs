using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.party;

/// <summary>
/// The coin party's lobby on the main map: the price (150 coins less the VIP discount, or the day's free play), the
/// Play button, the request for seven opponents and the matching window in which they arrive one by one. The
/// seventh arrival pays the entry and starts the race, which seats the opponents from <see cref="userStatusItems"/>.
/// </summary>
public sealed partial class PartyInfoManager : Behaviour
{
    public const string PartyDailyFreeKey = "PartyDailyFreeKey";
    public const string FirstPartyKey = "First_Party";
    public const int Seats = 7;
    public const int Price = 150;
    public const string AvatarPrefix = "Avatar_";
    const string Arrivals = "/7";
    const float FirstDelayMin = 0.1f, FirstDelayMax = 1.2f;

    static readonly RunScoped<UserStatus?> items = new(() => null);

    /// <summary>The last answer of the opponent request; the race reads its players from here.</summary>
    public static UserStatus? userStatusItems { get => items.Value; set => items.Value = value; }

    public MessageWindow? descriptionWindow, connectWindow, errorWindow, machiWindow, coinWindow, helpWindow;
    public readonly List<PartyInfoIndex?> infoList = [];
    public Label? connectionlabel, userName, coinLabel, newLabel, recordLabel;
    public SpriteView? userAvatar, button;
    public BoxCollider? colider;
    public GameObject? freeObj, freeObjIcon, CoinObj, vipPriceIcon;
    public int coinNum = Price;
    int arrivedShown = -1;

    static SaveData.Data? Record => SaveData.instance?.data;
    static bool FreeToday => Prefs.GetInt(PartyDailyFreeKey) == 1;

    /// <summary>How the player is named where a name is shown before one has been chosen.</summary>
    public static readonly Text You = new("あなた", "You");
    static readonly Color Locked = Color.FromHex("#8a8a8a");

    protected override void Start()
    {
        if (newLabel is not null) Shown.Active(newLabel.GameObject, Prefs.GetInt(FirstPartyKey) == 0);
        // Like the battle, the party opens with the first cleared stage.
        if ((Record?.stageStars.Count ?? 0) == 0)
        {
            if (button is not null) button.Color = Locked;
            if (colider is not null) colider.Enabled = false;
        }
        if (Record is { } d)
            Shown.Set(recordLabel, new Text($"1位 {d.my_Party1st}回　参加 {d.my_PartyCount}回", $"1st places: {d.my_Party1st}   Parties: {d.my_PartyCount}"));
    }

    protected override void Update()
    {
        var arrived = 0;
        foreach (var row in infoList)
            if (row is { moveEnd: true }) arrived++;
        if (arrived != arrivedShown)
        {
            arrivedShown = arrived;
            Shown.Set(connectionlabel, Numerals.Of(arrived) + Arrivals);
        }
        if (Record is { } d)
        {
            Shown.Set(userName, string.IsNullOrEmpty(d.userName) ? You : d.userName);
            if (userAvatar is not null) PartyArt.Avatar(userAvatar, Numerals.Of(AvatarPrefix, d.my_Avatar));
        }
        var free = FreeToday;
        Shown.Active(freeObj, free);
        Shown.Active(freeObjIcon, free);
        Shown.Active(CoinObj, !free);
        var vip = Record?.vip_id ?? 0;
        Shown.Active(vipPriceIcon, vip > 0);
        coinNum = EntryPrice(vip, coinNum);
        Shown.Set(coinLabel, Numerals.Of("x", coinNum));
        // A close asked for while a window was still opening is carried out once its motion ends.
        PartyArt.Follow(connectWindow);
        PartyArt.Follow(machiWindow);
        PartyArt.Follow(errorWindow);
        PartyArt.Follow(descriptionWindow);
        PartyArt.Follow(coinWindow);
    }

    /// <summary>The price of an entry for a VIP rank; a rank above the four known ones keeps the current price.</summary>
    public static int EntryPrice(int vip, int current) => vip switch
    {
        <= 0 => Price,
        1 => Price - DiamondShop.VipBronzeCoinCost * Price / 100,
        2 => Price - DiamondShop.VipSilverCoinCost * Price / 100,
        3 => Price - DiamondShop.VipGoldCoinCost * Price / 100,
        4 => Price - DiamondShop.VipPlatinumCoinCost * Price / 100,
        _ => current,
    };

    /// <summary>The map's entry: the lobby's description with the price and the prizes.</summary>
    public void OpenDescription() => descriptionWindow?.Open();

    public void OpenHelp() => helpWindow?.Open();

    /// <summary>The Play button: short of coins and without the free play, the coin window; else the request.</summary>
    public void Play()
    {
        if ((Record?.coinNum ?? 0) < coinNum && !FreeToday)
        {
            coinWindow?.Open();
            return;
        }
        foreach (var row in infoList)
            if (row is not null) row.priceNum = coinNum;
        Connect();
    }

    /// <summary>Asks for the opponents. The window opens first: the answer may come before its opening has ended.</summary>
    public void Connect()
    {
        connectWindow?.Open();
        StateLinks.Post(URL.LoadPartyBattleUser, [(Post.DeviceID, StateLinks.DeviceId)], ConnectSuccess, ConnectFailed);
    }

    public void ConnectSuccess(IStateReply reply)
    {
        var status = reply.Read<UserStatus>();
        // A table the race cannot seat is an error like a failed request: nothing is charged and no race starts.
        if (status?.UserList is not { } users || users.Length < Seats || users.Take(Seats).Any(u => u is null))
        {
            ConnectFailed();
            return;
        }
        userStatusItems = status;
        connectWindow?.Close();
        descriptionWindow?.Close();
        machiWindow?.Open();
        var delay = 0f;
        var random = Runtime.Current.Random;
        for (var i = 0; i < users.Length && i < infoList.Count; i++)
        {
            var user = users[i]!;
            delay += FirstDelayMin + (FirstDelayMax - FirstDelayMin) * random.NextSingle();
            infoList[i]?.SetIndex(AvatarOf(user.profile), user.countryCode ?? "", user.userName ?? "", delay, i + 1);
        }
    }

    public void ConnectFailed()
    {
        connectWindow?.Close();
        errorWindow?.Open();
    }

    /// <summary>The avatar named by the second number of a profile text, or the first avatar without one.</summary>
    public static string AvatarOf(string? profile)
    {
        var fields = (profile ?? "").Split('_');
        return fields.Length >= 2 ? AvatarPrefix + fields[1] : PartyArt.DefaultAvatar;
    }

    /// <summary>The seventh opponent has arrived: the entry is paid (or the free play spent) and the race loads.</summary>
    public static void Enter(int price)
    {
        if (!FreeToday)
        {
            if (Record is { } d) d.coinNum -= price;
            PartyBattleModeManager.freePlay = false;
        }
        else PartyBattleModeManager.freePlay = true;
        SceneManager2.instance?.Load(PartyBattleModeManager.SceneName);
        Prefs.SetInt(FirstPartyKey, 1);
        Prefs.SetInt(PartyDailyFreeKey, 0);
    }

    public void OpenCoinShop()
    {
        coinWindow?.Close();
        FindObjectOfType<Header>()?.OpenCoinShopWindow();
    }
}
