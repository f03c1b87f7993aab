using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>One row of the ranking panel; a tap opens that player's profile.</summary>
public sealed class RankingIndex : Behaviour
{
    public Label? playerName, rank, date, point, stage, country;
    public SpriteView? countrySprite;
    public int user_id;
    public MyPage? profile;
    public MessageWindow? profileWindow, errorWindow;

    /// <summary>The flag of a country code, or the globe for one without a flag picture.</summary>
    public static string FlagSprite(string? code)
    {
        var name = (code ?? "").ToUpperInvariant();
        return name.Length > 0 && Runtime.Current.Content.HasSprite(name) ? name : "flag_world";
    }

    /// <summary>Points a copied row's tap at the copy itself, not at the template it was copied from.</summary>
    public static void TapsItself(GameObject row)
    {
        if (row.GetComponent<TouchMessage>() is not { } tap) return;
        foreach (var send in tap.sendObjects) send.sendObject = row;
    }

    public void LoadProfile() => OtherProfile.Load(user_id, profile, profileWindow, errorWindow,
        playerName?.Text ?? "", countrySprite?.SpriteName);
}

/// <summary>
/// Fills the profile panel for another player from the server's public profile and opens it: the ranking rows
/// and the group rows share it. The profile text is fifteen numbers joined by "_"; a shorter one fills what it has.
/// </summary>
public static class OtherProfile
{
    const int Collection = 0, Avatar = 1, PartyFirst = 2, Parties = 3, TrophyFirst = 5, TrophyCount = 9, BestSheet = 14;
    // In decimal, so that the hundredths read as they are sent (in binary, 33 hundredths would read 0.32999998).
    const decimal Hundred = 100m;

    static Label?[] Trophies(MyPage p) =>
    [
        p.challengeGoldBigTrophyLabel, p.challengeGoldMiddleTrophyLabel, p.challengeGoldSmallTrophyLabel,
        p.challengeSilverBigTrophyLabel, p.challengeSilverMiddleTrophyLabel, p.challengeSilverSmallTrophyLabel,
        p.challengeBronzeBigTrophyLabel, p.challengeBronzeMiddleTrophyLabel, p.challengeBronzeSmallTrophyLabel,
    ];

    /// <summary>Asks for the profile of <paramref name="userId"/>; a flag of none switches the panel's flag off.</summary>
    public static void Load(int userId, MyPage? page, MessageWindow? window, MessageWindow? error, string name, string? flag)
    {
        if (page is null) return;
        page.myprofile = false;
        foreach (var label in Trophies(page).Append(page.challengeMaxSheetLabel)) Shown.Set(label, "0");
        JsonManager.Create(URL.loadUserProfile, op =>
        {
            if (!EngineObject.IsAlive(page)) return;
            if (op.GetJson<UserProfile>() is not { } u) return;
            if (u.profile is null)
            {
                error?.Open();
                return;
            }
            Fill(page, u, name, flag);
            window?.Open();
        }, null, null, [Post.UserId, userId.ToString(CultureInfo.InvariantCulture)])?.Start();
    }

    static void Fill(MyPage page, UserProfile u, string name, string? flag)
    {
        var fields = u.profile!.Length == 0 ? [] : u.profile.Split('_');
        var trophies = Trophies(page);
        for (var i = 0; i < fields.Length && i <= BestSheet; i++)
        {
            var value = fields[i];
            switch (i)
            {
                case Collection: Shown.Set(page.collectionNumLabel, value); break;
                case Avatar:
                    if (page.avatar is not null && int.TryParse(value, CultureInfo.InvariantCulture, out var n)) page.avatar.SpriteName = MyPage.AvatarSprite(n);
                    break;
                case PartyFirst: Shown.Set(page.partyRanking1NumLabel, value); break;
                case Parties: Shown.Set(page.partyNumLabel, value); break;
                case >= TrophyFirst and < TrophyFirst + TrophyCount: Shown.Set(trophies[i - TrophyFirst], value); break;
                case BestSheet: Shown.Set(page.challengeMaxSheetLabel, value); break;
            }
        }
        Shown.Set(page.userName, name);
        if (page.nationalFlag is not null)
        {
            page.nationalFlag.GameObject.SetActive(flag is not null);
            if (flag is not null) page.nationalFlag.SpriteName = flag;
        }
        Shown.Set(page.HardStageNumLabel, N(u.hard_stage_star));
        Shown.Set(page.battleBingoNumLabel, N(u.battle_bingo_count));
        Shown.Set(page.battleCardNumLabel, N(u.battle_card_count));
        Shown.Set(page.battleBingoRateLabel, N(u.battle_bingo_rate) + "%");
        Shown.Set(page.battleNumLabel, N(u.battle_count));
        Shown.Set(page.partyRankingRateLabel, RankingRate(u.party_ranking_rate));
    }

    /// <summary>The server's party rate in hundredths as a decimal text: 33 reads 0.33.</summary>
    public static string RankingRate(int hundredths) => (hundredths / Hundred).ToString(CultureInfo.InvariantCulture);

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
