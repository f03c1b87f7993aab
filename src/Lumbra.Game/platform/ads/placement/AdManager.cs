using System.Runtime.CompilerServices;
using Lumbra.Engine;

namespace Kest.Android.Ad;

/// <summary>
/// The placement adverts of a scene: fetches the placement table once per process (keeping a copy for starts
/// without the server), draws the company for a placement by the row's weights, and routes the ad plug-ins'
/// replies, which carry the id of the plug-in object that sent them, to the controller that made it.
/// </summary>
public sealed partial class AdManager : Singleton<AdManager>
{
    public const string OldAdTableKey = "Kest.AdManager.OldAdTableKey";
    const int Budget = 100, Slots = 10, AbroadOffset = 1000;

    /// <summary>What lasts for the process, though the component lives with its scene.</summary>
    public sealed class RunState
    {
        public AdTable? table;
        public readonly List<AdController> controllers = [];
        public Action<AdTable?>? startExecute;
        public bool isConnect;
        public AdTable? cached;
        public bool cacheRead;
    }

    static readonly ConditionalWeakTable<Runtime, RunState> States = new();
    static RunState S => States.GetOrCreateValue(Runtime.Current);

    /// <summary>The state of this run: the held table, the controllers and the waiting steps.</summary>
    public static RunState Run => S;

    public AdInfomation adInfomation = new();

    public static AdTable? AdTable => S.table;
    public static bool IsConnect => S.isConnect;
    public static bool IsLoaded => S.table is not null;

    /// <summary>Steps that wait for the table; each runs once, when the table (or its absence) is known.</summary>
    public static Action<AdTable?>? StartExecute
    {
        get => S.startExecute;
        set => S.startExecute = value;
    }

    public static AdInfomation? AdInfomationData => Live?.adInfomation;
    public static GameObject? ManagerObject => Live?.GameObject;
    public static string CountryCode => Lumbra.Game.framework.identity.Utility.CountryCode;

    static AdManager? Live => Exist && IsAlive(Instance) ? Instance : null;

    protected override void Start() => LoadAdTable(table =>
    {
        // The waiting steps run once: a later table load must not run them again.
        var waiting = StartExecute;
        StartExecute = null;
        waiting?.Invoke(table);
    });

    /// <summary>The table, from this process, the server or the cache; <paramref name="completion"/> runs once with it.</summary>
    public static void LoadAdTable(Action<AdTable?>? completion)
    {
        if (Live is not null && S.table is not null && completion is not null)
        {
            completion(S.table);
            return;
        }
        var done = false;
        void Complete(AdTable? table)
        {
            if (done) return;
            done = true;
            completion?.Invoke(table);
        }
        LoadAdTable(operation =>
        {
            var read = operation.GetJson<AdTable>();
            if (read is null) return;
            // Only an answer that reads as a table replaces the held and the cached one.
            S.table = read;
            S.isConnect = true;
            OldAdTable = read;
            Complete(read);
        }, _ => { }, _ =>
        {
            if (S.table is null)
            {
                S.isConnect = false;
                S.table = OldAdTable;
            }
            Complete(S.table);
        });
    }

    /// <summary>Sends the table request alone.</summary>
    public static void LoadAdTable(Action<JsonOperation>? success, Action<JsonOperation>? failure, Action<JsonOperation>? @finally) =>
        JsonManager.Create(Url.LoadAdTable, success, failure, @finally, ["a", "a"])?.Start();

    /// <summary>The cached table: read from the settings store once a process; written and saved at once.</summary>
    public static AdTable? OldAdTable
    {
        get
        {
            if (S.cacheRead) return S.cached;
            S.cacheRead = true;
            return S.cached = AdTable.FromLine(Prefs.GetString(OldAdTableKey, ""));
        }
        set
        {
            Prefs.SetString(OldAdTableKey, AdTable.ToLine(value));
            Prefs.Save();
        }
    }

    /// <summary>Draws the company slot for a placement (0: nothing to show) and hands it with the placement's row to the completion.</summary>
    public static void Judge(AdSetting placement, Action<int, AdTable.Status?> completion) => Judge((int)placement, completion);

    public static void Judge(int placement, Action<int, AdTable.Status?> completion)
    {
        var row = Row(placement);
        if (row is null || row.active == 0)
        {
            completion(0, row);
            return;
        }
        var budget = Budget;
        for (var slot = 1; slot <= Slots; slot++)
        {
            var weight = row.Weight(slot);
            if (weight <= 0) continue;
            if (Runtime.Current.Random.Next(Math.Max(budget, 1)) < weight)
            {
                completion(slot, row);
                return;
            }
            budget -= weight;
        }
        completion(0, row);
    }

    /// <summary>The placement's row, the row of id + 1000 serving outside Japan.</summary>
    public static AdTable.Status? Row(int placement)
    {
        if (S.table?.list is not { } list) return null;
        var japanese = Lumbra.Game.framework.identity.Utility.Japanese;
        return list.FirstOrDefault(r => r.id == (japanese ? placement : placement + AbroadOffset));
    }

    public static void RegisterAdController(AdController? controller)
    {
        if (controller is null) return;
        var list = S.controllers;
        for (var i = list.Count - 1; i >= 0; i--)
            if (!IsAlive(list[i])) list.RemoveAt(i);
        if (!list.Contains(controller)) list.Add(controller);
    }

    public static AdController? GetAdController(string id) =>
        S.controllers.FirstOrDefault(c => IsAlive(c) && c.Id == id);

    public static void CloseAll()
    {
        foreach (var c in S.controllers)
            if (IsAlive(c) && c.HasPlugin) c.Close();
    }

    public static bool AdEnabled(AdSetting placement) => S.table?.list.Any(r => r.id == (int)placement && r.active == 1) ?? false;

    public static AdTable.Status? GetAdStatus(int index) =>
        S.table?.list is { } list && index >= 0 && index < list.Count ? list[index] : null;

    void Route(string id, Action<AdController> reply)
    {
        if (GetAdController(id) is { } controller) reply(controller);
    }

    public void OnLoadStart(string id) => Route(id, c => c.OnLoadStart());
    public void OnLoadSuccess(string id) => Route(id, c => c.OnLoadSuccess());
    public void OnLoadFailure(string id) => Route(id, c => c.OnLoadFailure());
    public void OnShowStart(string id) => Route(id, c => c.OnShowStart());
    public void OnShowSuccess(string id) => Route(id, c => c.OnShowSuccess());
    public void OnShowFailure(string id) => Route(id, c => c.OnShowFailure());
    public void OnCloseStart(string id) => Route(id, c => c.OnCloseStart());
    public void OnCloseSuccess(string id) => Route(id, c => c.OnCloseSuccess());
    public void OnCloseFailure(string id) => Route(id, c => c.OnCloseFailure());
    public void OnClickAd(string id) => Route(id, c => c.OnClickAd());
    public void OnLeaveApplication(string id) => Route(id, c => c.OnLeaveApplication());
    public void OnReturnFromAd(string id) => Route(id, c => c.OnReturnFromAd());
}
