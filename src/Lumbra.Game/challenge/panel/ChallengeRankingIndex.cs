/*
 * Shows one ranking entry as a row and, on a tap, requests the profile of the user in that row.
 * Fill has to come first: it stores the user id and points the tap at LoadProfile, which sends
 * that id. The reply reaches success, which writes its numbers into the labels of the given MyPage
 * and opens either the profile window or the error window. The static flag and avatar helpers work
 * without a row.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;

namespace Lumbra.Game.challenge;

/// <summary>One row of the weekly ranking; a tap loads that player's profile from the server and shows it.</summary>
public sealed class ChallengeRankingIndex : Behaviour
{
    const string Zero = "0";
    /// <summary>
    /// Position in the profile text once split at '_'. AvatarOf and FillFields both read the avatar
    /// there.
    /// </summary>
    const int AvatarField = 1;

    public SpriteView? avatarIcon, countryIcon;
    public Label? nameLabel, rankingLabel, sheetLabel, timeLabel;
    public int userid;
    public MyPage? profile;
    public MessageWindow? profileWindow, errorWindow;

    /// <summary>The reply of the profile request.</summary>
    public sealed class UserProfile
    {
        /// <summary>
        /// Null opens the error window; an empty text still opens the profile, with the trophies at
        /// the zeros LoadProfile wrote.
        /// </summary>
        public string? profile { get; set; }
        public int battle_count { get; set; }
        public int battle_card_count { get; set; }
        public int battle_bingo_rate { get; set; }
        public int battle_bingo_count { get; set; }
        public int battle_open_time_ave { get; set; }
        /// <summary>
        /// Held in hundredths: 250 is shown as 2.5, without a percent sign.
        /// </summary>
        public int party_ranking_rate { get; set; }
        public int hard_stage_star { get; set; }
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The flag of a country code, or the globe for a country without a flag picture.</summary>
    public static string FlagSprite(string? country)
    {
        // The own flag is asked for every frame: the last answer is kept.
        if (lastFlag.country == country && country is not null) return lastFlag.sprite;
        var code = (country ?? "").ToUpperInvariant();
        // An empty code skips the lookup. If a picture named JP exists, "jp" and "JP" both give
        // it; a code without a picture gives flag_world.
        var sprite = code.Length > 0 && Runtime.Current.Content.HasSprite(code) ? code : "flag_world";
        // The key is the country as passed in, not the upper-cased code, because the check at the
        // top compares the raw argument.
        lastFlag = (country, sprite);
        return sprite;
    }

    /// <summary>
    /// A single entry for all callers, replaced when another country is asked for. A null country
    /// skips it, so the empty starting sprite is not handed out.
    /// </summary>
    static (string? country, string sprite) lastFlag = (null, "");

    /// <summary>The avatar of a profile text: its second field, or the first avatar.</summary>
    public static string AvatarOf(string? profileText)
    {
        // "12_3_40" gives avatar 3; a null text, a single field or a second field that is no
        // number gives the default avatar.
        var fields = (profileText ?? "").Split('_');
        return fields.Length > AvatarField && int.TryParse(fields[AvatarField], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? MyPage.AvatarSprite(n) : MyPage.AvatarSprite(MyPage.DefaultAvatar);
    }

    public void Fill(int place, ChallengeInfo.EventUserRankList entry)
    {
        Shown.Sprite(avatarIcon, AvatarOf(entry.profile));
        Shown.Sprite(countryIcon, FlagSprite(entry.countryCode));
        Shown.Set(nameLabel, entry.userName ?? "");
        Shown.Set(rankingLabel, N(place) + "th");
        Shown.Set(sheetLabel, N(entry.userValue));
        Shown.Set(timeLabel, N(entry.userValue2));
        userid = entry.userId;
        // Copies share the template's list of sends: each row gets a list of its own, answering its own tap.
        if (GetComponent<TouchMessage>() is { } tap) tap.sendObjects = [new(GameObject, nameof(LoadProfile), "")];
    }

    public void LoadProfile()
    {
        // The reply overwrites only the fields it holds, so without this reset a short text would
        // leave the previous player's trophies standing.
        if (profile is { } p)
            foreach (var label in Trophies(p).Append(p.challengeMaxSheetLabel)) Shown.Set(label, Zero);
        JsonManager.Create(URL.loadUserProfile, success, failed, null, ["user_id", N(userid)])?.Start();
    }

    /// <summary>
    /// The order is part of the text's format: field 5 goes to the first label here, field 13 to
    /// the ninth.
    /// </summary>
    static Label?[] Trophies(MyPage p) =>
    [
        p.challengeGoldBigTrophyLabel, p.challengeGoldMiddleTrophyLabel, p.challengeGoldSmallTrophyLabel,
        p.challengeSilverBigTrophyLabel, p.challengeSilverMiddleTrophyLabel, p.challengeSilverSmallTrophyLabel,
        p.challengeBronzeBigTrophyLabel, p.challengeBronzeMiddleTrophyLabel, p.challengeBronzeSmallTrophyLabel,
    ];

    void success(JsonOperation op)
    {
        // The reply arrives later, when the row may already be destroyed.
        if (!IsAlive(this) || profile is not { } p) return;
        var reply = op.GetJson<UserProfile>();
        if (reply?.profile is null)
        {
            errorWindow?.Open();
            return;
        }
        if (reply.profile.Length > 0) FillFields(p, reply.profile.Split('_'));
        // Name and flag are copied from the row, as the reply carries neither.
        Shown.Set(p.userName, nameLabel?.Text ?? "");
        if (p.nationalFlag is not null && countryIcon is not null) p.nationalFlag.SpriteName = countryIcon.SpriteName;
        Shown.Set(p.HardStageNumLabel, N(reply.hard_stage_star));
        Shown.Set(p.battleBingoNumLabel, N(reply.battle_bingo_count));
        Shown.Set(p.battleCardNumLabel, N(reply.battle_card_count));
        Shown.Set(p.battleBingoRateLabel, N(reply.battle_bingo_rate) + "%");
        Shown.Set(p.battleNumLabel, N(reply.battle_count));
        Shown.Set(p.partyRankingRateLabel, (reply.party_ranking_rate * 0.01).ToString(CultureInfo.InvariantCulture));
        profileWindow?.Open();
    }

    static void FillFields(MyPage p, string[] fields)
    {
        var trophies = Trophies(p);
        // Position alone decides the label. Field 4 and fields past 14 are dropped, and a text
        // that ends early leaves the remaining labels untouched.
        for (var i = 0; i < fields.Length; i++)
        {
            var value = fields[i];
            switch (i)
            {
                case 0: Shown.Set(p.collectionNumLabel, value); break;
                case AvatarField:
                    Shown.Sprite(p.avatar, MyPage.AvatarSprite(int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : MyPage.DefaultAvatar));
                    break;
                case 2: Shown.Set(p.partyRanking1NumLabel, value); break;
                case 3: Shown.Set(p.partyNumLabel, value); break;
                case >= 5 and <= 13: Shown.Set(trophies[i - 5], value); break;
                case 14: Shown.Set(p.challengeMaxSheetLabel, value); break;
            }
        }
    }

    void failed(JsonOperation op) { }
}
