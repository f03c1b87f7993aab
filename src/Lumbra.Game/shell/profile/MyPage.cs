using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The profile panel: avatar, name, country flag and the statistics of races, party events, the collection and
/// the challenge, with the avatar choice. Ranking screens reuse it for another player, whose rows then fill it.
/// </summary>
public sealed class MyPage : Behaviour
{
    public const string FirstMypageKey = "First_Mypage";
    public const string AvatarPrefix = "Avatar_";
    public const int DefaultAvatar = 1;

    /// <summary>What the panel says in place of the name until the player has chosen one.</summary>
    public static readonly Text NoName = new("なまえ未設定", "No name yet");

    public SpriteView? avatar;
    public SpriteView? nationalFlag;
    public Label? userName;
    public Label? HardStageNumLabel, battleNumLabel, battleCardNumLabel, battleBingoNumLabel, battleBingoRateLabel;
    public Label? collectionNumLabel, partyNumLabel, partyRanking1NumLabel, partyRankingRateLabel;
    public Label? challengeGoldBigTrophyLabel, challengeGoldMiddleTrophyLabel, challengeGoldSmallTrophyLabel;
    public Label? challengeSilverBigTrophyLabel, challengeSilverMiddleTrophyLabel, challengeSilverSmallTrophyLabel;
    public Label? challengeBronzeBigTrophyLabel, challengeBronzeMiddleTrophyLabel, challengeBronzeSmallTrophyLabel;
    public Label? challengeMaxSheetLabel;
    public bool myprofile = true;
    public GameObject? newtext, newtext2, newtext3, newtext4;
    public List<AvatarIcon> avatarIconList = [];
    public GameObject? avatarNewText;

    /// <summary>The sprite of an avatar number, or the first avatar's when there is no such picture.</summary>
    public static string AvatarSprite(int number)
    {
        // Named once per number: the avatar is looked up every frame.
        if (!AvatarNames.TryGetValue(number, out var name))
            AvatarNames[number] = name = AvatarPrefix + number.ToString(CultureInfo.InvariantCulture);
        return Runtime.Current.Content.HasSprite(name) ? name : AvatarNames.GetValueOrDefault(DefaultAvatar, AvatarPrefix + "1");
    }

    static readonly Dictionary<int, string> AvatarNames = new() { [DefaultAvatar] = AvatarPrefix + "1" };

    /// <summary>The bingo rate of races in whole percent, "0%" before any card.</summary>
    public static string BattleBingoRate(int bingos, int cards) =>
        bingos <= 0 || cards <= 0 ? "0%" : (bingos * 100 / cards).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Ranked parties per party, to three decimals without trailing zeros.</summary>
    public static string PartyRankingRate(int ranked, int parties) =>
        ranked <= 0 || parties <= 0 ? "0"
            : Math.Round((double)ranked / parties, 3, MidpointRounding.AwayFromZero).ToString("0.###", CultureInfo.InvariantCulture);

    bool marksShown;

    protected override void Start()
    {
        if (!marksShown) ShowNewMarks();
    }

    /// <summary>The "new" marks of a screen start: all shown until my page was first opened, then none.</summary>
    public void ShowNewMarks()
    {
        marksShown = true;
        var fresh = Prefs.GetInt(FirstMypageKey) == 0;
        foreach (var mark in new[] { newtext, newtext2, newtext3, newtext4 }) mark?.SetActive(fresh);
    }

    /// <summary>Fills the panel and takes the "new" marks off the buttons that lead here.</summary>
    public void OpenMypage()
    {
        Fill();
        Prefs.SetInt(FirstMypageKey, 1);
        foreach (var mark in new[] { newtext, newtext2, newtext3 }) mark?.SetActive(false);
    }

    protected override void OnEnable() => Fill();

    void Fill()
    {
        if (!myprofile || SaveData.instance is not { } state) return;
        var d = state.data;
        if (nationalFlag is not null) nationalFlag.SpriteName = FlagSprite(StateLinks.Country);
        Show(HardStageNumLabel, WorldManager.getStageStarsNum(WorldManager.Mode.Difficult));
        Show(battleNumLabel, d.my_BattleNum);
        Show(battleCardNumLabel, d.my_BattleCardNum);
        Show(battleBingoNumLabel, d.my_BattleBingoNum);
        if (battleBingoRateLabel is not null) battleBingoRateLabel.Text = BattleBingoRate(d.my_BattleBingoNum, d.my_BattleCardNum);
        Show(partyNumLabel, d.my_PartyCount);
        Show(partyRanking1NumLabel, d.my_Party1st);
        if (partyRankingRateLabel is not null) partyRankingRateLabel.Text = PartyRankingRate(d.my_PartyRankingCount, d.my_PartyCount);
        Show(collectionNumLabel, state.oRMAccess is { IsOpen: true } items ? items.GetCollection().Count : 0);
        Show(challengeMaxSheetLabel, d.my_ChallengeMAXSheet);
        avatarNewText?.SetActive(avatarIconList.Any(icon => icon.GetNewFlag()));
    }

    /// <summary>The flag of the country, or the globe for a country without a flag picture.</summary>
    static string FlagSprite(string country)
    {
        var code = country.ToUpperInvariant();
        return Runtime.Current.Content.HasSprite(code) ? code : "flag_world";
    }

    static void Show(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (!myprofile || SaveData.instance is not { } state) return;
        var face = AvatarSprite(state.data.my_Avatar);
        if (avatar is not null && avatar.SpriteName != face) avatar.SpriteName = face;
        var name = string.IsNullOrEmpty(state.data.userName) ? NoName.Current : state.data.userName;
        if (userName is not null && userName.Text != name) userName.Text = name;
    }
}

/// <summary>One avatar choice of the profile panel, with a "new" mark until it has been seen once.</summary>
public sealed class AvatarIcon : Behaviour
{
    public SpriteView? iconSprite;
    public GameObject? check;
    public GameObject? newLabel;
    public int num;

    string SeenKey => MyPage.AvatarPrefix + num.ToString(CultureInfo.InvariantCulture) + "First";

    static SaveData.Data? Record => SaveData.instance?.data;

    /// <summary>New until seen, except the first avatar and the one the player wears.</summary>
    public bool GetNewFlag() =>
        Prefs.GetInt(SeenKey) == 0 && num != MyPage.DefaultAvatar && num != (Record?.my_Avatar ?? MyPage.DefaultAvatar);

    /// <summary>Wears this avatar; the record keeps it with its next save.</summary>
    public void AvatarChange()
    {
        if (Record is not { } record) return;
        record.my_Avatar = num;
        newLabel?.SetActive(GetNewFlag());
    }

    protected override void OnEnable()
    {
        newLabel?.SetActive(GetNewFlag());
        Prefs.SetInt(SeenKey, 1);
    }

    protected override void Update() => check?.SetActive(num == (Record?.my_Avatar ?? 0));
}

/// <summary>Shows the text of one label in another, every frame.</summary>
public sealed class InputName : Behaviour
{
    public Label? textMesh;
    public Label? uiLabel;

    protected override void Update()
    {
        if (textMesh is not null && uiLabel is not null && textMesh.Text != uiLabel.Text) textMesh.Text = uiLabel.Text;
    }
}
