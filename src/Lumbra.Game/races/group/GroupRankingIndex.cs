using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>One member of the group list: avatar, name, place and points; a tap opens the member's profile.</summary>
public sealed class GroupRankingIndex : Behaviour
{
    public SpriteView? avatarIcon, countryIcon;
    public Label? nameLabel, rankingLabel, sheetLabel, timeLabel;
    public int userid;
    public GameObject? myFrame;
    public MyPage? profile;
    public MessageWindow? profileWindow, errorWindow;

    public void Fill(string avatar, string name, string place, int points, int userId, bool own)
    {
        if (avatarIcon is not null) avatarIcon.SpriteName = avatar;
        Shown.Active(countryIcon, false);
        Shown.Set(nameLabel, name);
        Shown.Set(rankingLabel, place);
        Shown.Set(sheetLabel, points.ToString(CultureInfo.InvariantCulture));
        Shown.Set(timeLabel, "");
        userid = userId;
        Shown.Active(myFrame, own);
    }

    /// <summary>The member's profile, named from the row, without a flag.</summary>
    public void LoadProfile() => OtherProfile.Load(userid, profile, profileWindow, errorWindow, nameLabel?.Text ?? "", flag: null);
}
