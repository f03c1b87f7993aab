using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The live finishing order of the race: six rows; the first five finishers slide into fixed rows, then the three
/// lowest rows scroll so that places 1 to 3 stay and the latest three follow. One finisher shows per slide.
/// </summary>
public sealed class NewPartyBattleRankingManager : Behaviour
{
    public const float SlideTime = 0.5f, RowStep = -75f;
    static readonly Vector3 NewRowAt = new(-90, -375, 0);

    /// <summary>A finisher: display name and avatar.</summary>
    public sealed record PlayerParameter(string name, int avaterId);

    public readonly List<NewPartyRankBase> rankList = [];
    public int decisionRank;
    public readonly List<PlayerParameter> decisionrankList = [];

    public void AddRankList(string name, int avaterId) => decisionrankList.Add(new PlayerParameter(name, avaterId));

    protected override void Update()
    {
        if (rankList.Any(r => r.animationFlag)) return;
        if (decisionRank < decisionrankList.Count) PlayAnimation();
    }

    public void PlayAnimation()
    {
        var d = decisionRank;
        var who = decisionrankList[d];
        if (d <= 4) Slide(Fill(rankList[d], who, d + 1), y: RowStep * d);
        else if (d == 5) Slide(Fill(rankList[5], who, d + 1), x: 0);
        else
        {
            TakeOver(rankList[3], rankList[4]);
            TakeOver(rankList[4], rankList[5]);
            var last = Fill(rankList[5], who, d + 1);
            last.Transform.LocalPosition = NewRowAt;
            Slide(rankList[3], y: RowStep * 3);
            Slide(rankList[4], y: RowStep * 4);
            Slide(last, x: 0);
        }
        decisionRank++;
    }

    static NewPartyRankBase Fill(NewPartyRankBase row, PlayerParameter who, int place)
    {
        row.GameObject.SetActive(true);
        Shown.Set(row.name, who.name);
        Shown.Sprite(row.avataer, "Avatar_" + who.avaterId.ToString(CultureInfo.InvariantCulture));
        Shown.Set(row.rankLabel, GetRankString(place));
        return row;
    }

    // A row takes the look and place of the one below it.
    static void TakeOver(NewPartyRankBase row, NewPartyRankBase from)
    {
        if (row.name is not null && from.name is not null) Shown.Set(row.name, from.name.Text);
        if (row.avataer is not null && from.avataer is not null) row.avataer.SpriteName = from.avataer.SpriteName;
        if (row.rankLabel is not null && from.rankLabel is not null) Shown.Set(row.rankLabel, from.rankLabel.Text);
        row.Transform.LocalPosition = from.Transform.LocalPosition;
    }

    static void Slide(NewPartyRankBase row, float? x = null, float? y = null)
    {
        row.animationFlag = true;
        Tween.MoveTo(row.GameObject, SlideTime, x: x, y: y).Local().OnComplete(row.GameObject, nameof(NewPartyRankBase.AnimationEnd));
    }

    /// <summary>The place label: "1st", "2nd", "3rd", then "th" up to 999 (also 11 to 13 and 21), nothing from 1000.</summary>
    public static string GetRankString(int n)
    {
        var text = n.ToString(CultureInfo.InvariantCulture);
        return n switch
        {
            1 => text + "st",
            2 => text + "nd",
            3 => text + "rd",
            >= 1000 => text,
            _ => text + "th",
        };
    }
}

/// <summary>One row of the in-race ranking panel.</summary>
public sealed class NewPartyRankBase : Behaviour
{
    public Label? name, rankLabel;
    public SpriteView? avataer;
    public string country = "";
    public int rank;
    public bool animationFlag;

    public void AnimationEnd() => animationFlag = false;
}
