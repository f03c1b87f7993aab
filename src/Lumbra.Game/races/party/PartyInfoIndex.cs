using Lumbra.Engine;

namespace Lumbra.Game.races.party;

/// <summary>One seat of the matching window: an opponent who slides in, from the right for odd seats and from the left for even ones.</summary>
public sealed class PartyInfoIndex : Behaviour
{
    public const float OddStartX = 330f, OddEndX = -83f, EvenStartX = -330f, EvenEndX = 87f;
    const float SlideTime = 1.3f, SlideWait = 0.5f;

    public SpriteView? avatar, flag;
    public Label? username;
    public bool moveEnd;
    public int priceNum;

    public void SetIndex(string avatar, string country, string username, float delay, int number)
    {
        Lumbra.Game.shell.Shown.Set(this.username, username);
        if (flag is not null) flag.SpriteName = PartyArt.Flag(country);
        if (this.avatar is not null) PartyArt.Avatar(this.avatar, avatar);
        var odd = number % 2 == 1;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(odd ? OddStartX : EvenStartX, p.Y, 0);
        var end = number >= PartyInfoManager.Seats ? nameof(MoveParty) : nameof(CountUp);
        Tween.MoveTo(GameObject, SlideTime, x: odd ? OddEndX : EvenEndX).Local().Ease(EaseType.EaseInOutElastic)
            .Delay(delay + SlideWait).OnComplete(GameObject, end);
    }

    public void CountUp() => moveEnd = true;

    /// <summary>The last seat has arrived: the race starts.</summary>
    public void MoveParty()
    {
        PartyInfoManager.Enter(priceNum);
        moveEnd = true;
    }
}
