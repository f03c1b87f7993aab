using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.classic.ranking;

/// <summary>The classic ranking's screen: the view tabs, the period tabs, the rows and the message box.</summary>
public static class RankingScene
{
    const float RowStep = 66f;

    public static void Build(Scene scene)
    {
        var root = ClassicScreen.Begin(RankingManagerOld.SceneName);
        var ranking = root.GameObject.AddComponent<RankingManagerOld>();
        root.Button(Tone.Second, ClassicScreen.Back, ClassicScreen.BackAt, ClassicScreen.BackSize)
            .Sends(ranking, nameof(RankingManagerOld.TouchBackButton));
        root.Sprite("ranking_bg_old", (0, -40));
        root.Button(Tone.Gold, new("コイン", "Coins"), (-90, 290), (150, 56)).Sends(ranking, nameof(RankingManagerOld.SwitchTab), "World");
        root.Button(Tone.Gold, new("スター", "Stars"), (90, 290), (150, 56)).Sends(ranking, nameof(RankingManagerOld.SwitchTab), "Star");
        var bar = root.Child("Periods", (0, 222));
        bar.Button(Tone.Second, new("きょう", "Today"), (-140, 0), (120, 50)).Sends(ranking, nameof(RankingManagerOld.SwitchTab), "Today");
        bar.Button(Tone.Second, new("きのう", "Yesterday"), (0, 0), (130, 50)).Sends(ranking, nameof(RankingManagerOld.SwitchTab), "Yesterday");
        bar.Button(Tone.Second, new("ぜんぶ", "All time"), (140, 0), (120, 50)).Sends(ranking, nameof(RankingManagerOld.SwitchTab), "All");
        ranking.periodBar = bar.GameObject;
        ranking.selfRankLabel = root.Label("", (0, 222), (400, 36), TextLook.OnColour, 24);

        var rows = root.Child("Rows", (0, -60));
        ranking.showRows = (list, stars) => Fill(rows, list, stars);

        var box = root.Child("Message", (0, -40));
        box.Sprite("window_frame", size: (320, 120));
        ranking.messageText = box.Label("", (0, 0), (280, 40), TextLook.OnPaper, 24);
        ranking.messageWindow = box.GameObject;
    }

    static void Fill(Node rows, IReadOnlyList<RankingManagerOld.RankList.Rank> list, bool stars)
    {
        foreach (var child in rows.Transform.Children.ToList()) EngineObject.Destroy(child.GameObject);
        rows.List((0, 0), (420, 400), RowStep, list.Count, (row, i) =>
        {
            var entry = list[i];
            if (i < 3) row.Sprite("crown_" + (i + 1), (-168, 0), (40, 40));
            else row.Label((i + 1).ToString(CultureInfo.InvariantCulture) + "th", (-168, 0), (50, 30), TextLook.OnPaper, 20);
            row.Label(entry.userName ?? "", (-40, 8), (190, 28), TextLook.OnPaper, 20);
            row.Label(entry.insertTime ?? "", (-40, -16), (190, 22), TextLook.OnPaper, 14);
            var point = entry.point.ToString("N0", CultureInfo.InvariantCulture);
            row.Label(stars ? "★" + point : point + "pt", (130, 0), (130, 32), TextLook.OnPaper, 22);
        });
    }
}
