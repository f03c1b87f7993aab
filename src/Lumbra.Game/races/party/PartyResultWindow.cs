using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.party;

/// <summary>The party's result table: eight rows in place order, filled as the players call.</summary>
public sealed class PartyResultWindow : Behaviour
{
    public readonly List<PartyResultIndex?> indexList = [];
    public MessageWindow? window;
    public bool openFinishFlag;

    public PartyResultIndex? Row(int index) => index >= 0 && index < indexList.Count ? indexList[index] : null;

    public void Open() => window?.Open();

    public void OpenFinish() => openFinishFlag = true;
}

/// <summary>One row of the result table: its place, the player who took it, and the coins the place pays.</summary>
public sealed class PartyResultIndex : Behaviour
{
    public const float StartX = 600f;
    const float SlideTime = 1.3f, SlideWait = 0.5f;

    public int rank;
    public SpriteView? avatar, flag;
    public Label? username, getCoin;
    public GameObject? myflag;

    /// <summary>The prize of the row's own place, whoever fills it.</summary>
    protected override void Start() => Shown.Set(getCoin, rank is >= 1 and <= PartyBattleModeManager.Places
        ? PartyBattleModeManager.CoinsFor(rank).ToString(System.Globalization.CultureInfo.InvariantCulture) : "");

    public void SetRank(string avatar, string country, string username, float delay, bool userflag)
    {
        Shown.Set(this.username, username);
        if (flag is not null)
        {
            flag.SpriteName = PartyArt.Flag(country);
            flag.Enabled = true;
        }
        if (this.avatar is not null)
        {
            PartyArt.Avatar(this.avatar, avatar);
            this.avatar.Enabled = true;
        }
        Shown.Active(myflag, userflag);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(StartX, p.Y, 0);
        GameObject.SetActive(true);
        Tween.MoveTo(GameObject, SlideTime, x: 0).Local().Ease(EaseType.EaseInOutElastic).Delay(delay + SlideWait);
    }
}
