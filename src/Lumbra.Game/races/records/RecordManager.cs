using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>
/// The records panel: the player's play time, logins, stages with a result and best endless score, and 45
/// trophies for play time, logins and stages, each won or not yet. Both lists are built once when the panel
/// starts; only the play time changes afterwards. Nothing is sent or stored.
/// </summary>
public sealed class RecordManager : Behaviour
{
    public const string RecordTab = "Record", TrophyTab = "Trophy";
    const float NotWonAlpha = 0.3f;
    const int SecondsPerHour = 3600;

    enum Measure { PlayTime, Logins, Stages }

    static readonly (Measure measure, int[] steps, string japanese, string english)[] TrophyTable =
    [
        (Measure.PlayTime, [1, 3, 5, 7, 10, 15, 20, 30, 40, 50, 60, 75, 100, 150, 300], "{0}時間プレイ", "{0} hour play"),
        (Measure.Logins, [3, 5, 10, 20, 30, 50, 100, 150, 200, 300, 400, 500, 600, 750, 1000], "{0}回ログイン", "{0} logins"),
        (Measure.Stages, [3, 5, 10, 15, 20, 30, 40, 50, 60, 70, 80, 100, 110, 120, 150], "{0}ステージクリア", "{0} stage clear"),
    ];

    /// <summary>The trophies in display order: the title, the measure and the value that wins it.</summary>
    public static IEnumerable<(Text title, int measure, long threshold)> Trophies =>
        TrophyTable.SelectMany(t => t.steps.Select(n => (new Text(Title(t.japanese, n), Title(t.english, n)), (int)t.measure,
            t.measure == Measure.PlayTime ? (long)n * SecondsPerHour : n)));

    static string Title(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    // Play time wins gold cups, logins silver and stages bronze.
    static readonly string[] Cups = ["trophy_gold", "trophy_silver", "trophy_bronze"];

    public bool recordWindowFlag;
    public List<RecordIndex> recordIndexList = [];
    public List<TrophyIndex> trophyIndexList = [];
    public float cameraDragColliderDefHeight;
    public ScrollView? draggableCamera;
    public GameObject? recordTabFilter, trophyTabFilter, recordWindow, trophyWindow;
    public RecordIndex? recordIndexOriginal;
    public TrophyIndex? trophyIndexOriginal;
    public float recordIndexHeight, trophyIndexHeight;
    public GameObject? cameraDragCollider_record, cameraDragCollider_trophy;

    /// <summary>Whole seconds as hours, minutes and seconds, after the days and a point when there is a day.</summary>
    public static string TimeText(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(Math.Max(0, seconds)));
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t.Hours, t.Minutes, t.Seconds);
        return t.Days >= 1 ? t.Days.ToString(CultureInfo.InvariantCulture) + "." + clock : clock;
    }

    static double PlayTime => MainManager.instance?.playTimeTotal ?? SaveData.instance?.data.playTime ?? 0;

    protected override void Start()
    {
        var d = SaveData.instance?.data ?? new SaveData.Data();
        cameraDragColliderDefHeight = cameraDragCollider_record?.Transform.LocalScale.Y ?? 1f;
        SwitchTab(RecordTab);
        Build(recordIndexOriginal, recordIndexList, recordIndexHeight, cameraDragCollider_record,
        [
            (new Text("プレイ時間", "Play time"), TimeText(PlayTime)),
            (new Text("ログイン", "Logins"), N(d.loginTotal)),
            (new Text("クリアステージ", "Clear stage"), N(d.stageStars.Count)),
            (new Text("エンドレススコア", "Endless score"), N(d.endressScore)),
        ], (row, r) =>
        {
            Shown.Set(row.titleText, r.Item1);
            Shown.Set(row.valueText, r.Item2);
        });
        long Value(int measure) => (Measure)measure switch
        {
            Measure.PlayTime => (long)d.playTime,
            Measure.Logins => d.loginTotal,
            _ => d.stageStars.Count,
        };
        Build(trophyIndexOriginal, trophyIndexList, trophyIndexHeight, cameraDragCollider_trophy, [.. Trophies], (row, t) =>
        {
            Shown.Set(row.titleText, t.title);
            if (row.trophy is null) return;
            row.trophy.SpriteName = Cups[t.measure];
            row.trophy.Color = Color.White.WithAlpha(Value(t.measure) >= t.threshold ? 1f : NotWonAlpha);
        });
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    void Build<TRow, TData>(TRow? template, List<TRow> rows, float step, GameObject? dragArea, IReadOnlyList<TData> data, Action<TRow, TData> fill)
        where TRow : Behaviour
    {
        if (template is null) return;
        var source = template.GameObject;
        source.SetActive(true);
        for (var i = 0; i < data.Count; i++)
        {
            var copy = Instantiate(source, source.Transform.Parent);
            copy.Transform.LocalPosition = source.Transform.LocalPosition - new System.Numerics.Vector3(0, step * i, 0);
            var row = copy.GetComponent<TRow>()!;
            fill(row, data[i]);
            rows.Add(row);
        }
        source.SetActive(false);
        if (dragArea is not null)
        {
            var s = dragArea.Transform.LocalScale;
            var rowScale = recordIndexOriginal?.Transform.LocalScale.Y ?? 1f;
            dragArea.Transform.LocalScale = s with { Y = cameraDragColliderDefHeight + rowScale * data.Count };
        }
    }

    protected override void Update()
    {
        if (recordIndexList.Count > 0) Shown.Set(recordIndexList[0].valueText, TimeText(PlayTime));
    }

    public void SwitchTab(string name)
    {
        draggableCamera?.ResetPosition();
        var record = name switch { RecordTab => true, TrophyTab => false, _ => recordWindowFlag };
        recordWindowFlag = record;
        Shown.Active(recordTabFilter, !record);
        Shown.Active(trophyTabFilter, record);
        Shown.Active(recordWindow, record);
        Shown.Active(trophyWindow, !record);
    }
}

/// <summary>One record row: what it is and its value.</summary>
public sealed class RecordIndex : Behaviour
{
    public Label? titleText, valueText;
}

/// <summary>One trophy row: its title and its cup, pale until won.</summary>
public sealed class TrophyIndex : Behaviour
{
    public Label? titleText;
    public SpriteView? trophy;
}
