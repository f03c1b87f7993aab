using System.Globalization;
using I = Lumbra.Game.state.SaveData.tbl_data_int_index;

namespace Lumbra.Tests.Soak;

/// <summary>
/// What must hold after every batch of random moves: no currency below zero in the save, no day's login bonus
/// paid twice (a ledger of the days paid, kept across clock jumps both ways), and no screen that cannot be left.
/// </summary>
public sealed class UiChecks
{
    /// <summary>Scenes a player stands in when nothing is open: the map and the title.</summary>
    public static readonly string[] Home = [Lumbra.Game.map.StageSelectManager.SceneName, Lumbra.Game.shell.TitleScene.Name];

    /// <summary>What a player presses to go back: quit to the map, close, back, no, cancel, OK, give up, in both languages.</summary>
    static readonly string[] Leaving =
    [
        "やめてマップへ", "Quit to map", "マップへもどる", "Back to the map", "Back to map", "button_close", "button_back", "bt_back", "とじる", "Close", "もどる", "Back", "いいえ", "No", "キャンセル", "Cancel",
        "OK", "あきらめる", "Give up", "マップへ", "Map", "button_confirm", "やめる", "Quit", "スキップ", "Skip", "icon_pause", "roulette_hub",
        // The mode choice has no back: its stage button is the way to the map.
        "ステージ", "Stages",
        // A friend's yard holds the back key: its home button leads back to the player's own yard.
        "go_home_jp", "go_home",
    ];

    /// <summary>What shows while a window stands over a scene.</summary>
    public static readonly string[] Popups = ["window_frame", "window_ribbon"];

    /// <summary>Tries a stuck screen gets before it counts as one that cannot be left.</summary>
    const int LeaveTries = 24;

    readonly UiMonkey monkey;
    readonly HashSet<string> paidDays = [];
    long paidTotal;

    public UiChecks(UiMonkey monkey)
    {
        this.monkey = monkey;
        monkey.BeforeClockMoves = () =>
        {
            monkey.Player.AwaitReplies(seconds: UiMonkey.ReplyWait);
            Ledger();
        };
    }

    public void AfterBatch()
    {
        Currencies();
        Ledger();
    }

    void Currencies()
    {
        var saved = monkey.Save.Ints();
        foreach (var id in SaveReader.Currencies)
            if (saved.GetValueOrDefault((int)id) < 0) monkey.Fault($"the save holds {saved[(int)id]} {id}");
    }

    /// <summary>The login days the record counts may grow by one for each day the server's calendar has not paid yet.</summary>
    void Ledger()
    {
        var total = monkey.Save.Int(I.totalLoginDay);
        var paid = total - paidTotal;
        if (paid > 0)
        {
            var day = monkey.Player.Clock.GetUtcNow().ToOffset(monkey.Server.Services.Config.TimeZone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            if (paid > 1) monkey.Fault($"the login bonus paid {paid} times at once on {day}");
            if (!paidDays.Add(day)) monkey.Fault($"the login bonus of {day} was paid again");
        }
        paidTotal = Math.Max(paidTotal, total);
    }

    /// <summary>
    /// From wherever the monkey stands, the back key and the visible ways back reach the map or the title within a
    /// few tries (a race that cannot be left midway is given the time to end); otherwise the screen is one a
    /// player cannot leave.
    /// </summary>
    public bool Leave()
    {
        if (TryLeave()) return true;
        monkey.Note("wait for the scene to end");
        monkey.Player.Wait(RaceSteps);
        if (TryLeave()) return true;
        var player = monkey.Player;
        monkey.Fault($"no way back to the map or the title from {player.Scene}; seen: {string.Join(", ", player.Visible().Take(80))}");
        monkey.Shot("stuck");
        return false;
    }

    /// <summary>Game time a race or a party may need to end by itself.</summary>
    const int RaceSteps = 60 * 180;

    bool TryLeave()
    {
        var player = monkey.Player;
        // The first way back in sight that has not been tried yet, in the order of the list; a way that led
        // nowhere (it belongs to a window under the top one) gives its turn to the next.
        var tried = new HashSet<string>();
        for (var i = 0; i < LeaveTries; i++)
        {
            if (AtHome()) return true;
            var ways = i % 4 == 3 ? [] : player.Spots(Leaving)
                .Where(s => s.X is >= 0 and < Journeys.Player.ScreenWidth && s.Y is >= 0 and < Journeys.Player.ScreenHeight)
                .OrderBy(s => Array.IndexOf(Leaving, s.Name)).ToArray();
            if (ways.Length > 0 && ways.All(w => tried.Contains(Key(w)))) tried.Clear();
            var way = ways.FirstOrDefault(w => !tried.Contains(Key(w)));
            if (way.Name is null)
            {
                monkey.Note("leave by key Escape");
                player.Press("Escape", settle: 60);
            }
            else
            {
                tried.Add(Key(way));
                monkey.Note($"leave by '{way.Name}' at {way.X:0},{way.Y:0}");
                player.ClickAt(way.X, way.Y, settle: 60);
            }
            if (player.Quit)
            {
                monkey.Restart();
                return true;
            }
            player.AwaitReplies(seconds: 2);
            SceneChange(player);
        }
        return AtHome();
    }

    static string Key((string Name, float X, float Y, float, float) way) => $"{way.Name}@{way.X:0},{way.Y:0}";

    // A scene change is under way for a second or so; the change itself is not a stuck screen.
    static void SceneChange(Journeys.Player player) => player.Wait(30);

    bool AtHome() => Home.Contains(monkey.Player.Scene) && !Popups.Any(monkey.Player.Sees);
}
