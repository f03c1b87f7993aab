using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.state;

/// <summary>
/// Tells the player, once per run, that the saved state or the game's data is in trouble: a window opens on the
/// screen that is showing. The log gets the details; the player gets what it means and that nothing was lost.
/// </summary>
public sealed class StateNotice : Behaviour
{
    public static readonly Text UserOpenFailed = new(
        "セーブデータを開けませんでした。\nデータは消さずに残してあります。",
        "Your save data could not be opened.\nIt has been kept as it was.");
    public static readonly Text SaveFailed = new(
        "セーブできませんでした。\n空き容量と書き込みの権限を\n確かめてください。",
        "The game could not be saved.\nPlease check the free space\nand the write access.");
    public static readonly Text MasterMissing = new(
        "ゲームのデータが見つかりません。\nもう一度インストールしてください。",
        "The game's data is missing.\nPlease install the game again.");
    public static readonly Text MasterInstallFailed = new(
        "ゲームのデータを書き込めませんでした。\n空き容量と書き込みの権限を\n確かめてください。",
        "The game's data could not be written.\nPlease check the free space\nand the write access.");

    static readonly RunScoped<HashSet<string>> told = new(() => new HashSet<string>(StringComparer.Ordinal));
    static readonly RunScoped<Queue<Text>> waiting = new(() => new Queue<Text>());

    /// <summary>Queues the message unless this run has told it already.</summary>
    public static void Tell(Text message)
    {
        if (!told.Value.Add(message.Japanese)) return;
        Log.Warning("Told the player: " + message.English.Replace('\n', ' '));
        waiting.Value.Enqueue(message);
    }

    /// <summary>Messages told but not yet shown.</summary>
    public static IReadOnlyCollection<Text> Waiting => waiting.Value;

    shell.MessageWindow? showing;

    protected override void Update()
    {
        if (IsAlive(showing) && showing!.openFlag) return;
        if (waiting.Value.Count == 0 || Camera.Main is null) return;
        var message = waiting.Value.Dequeue();
        Node root = new GameObject("StateNotice");
        root.GameObject.AddComponent<Panel>().Depth = NoticeDepth;
        showing = Kit.Window(root, title: new("お知らせ", "Notice"), size: (400, 340), body =>
            body.Label(message, at: (0, 30), size: (350, 170)));
        showing.Open();
    }

    /// <summary>Above the screens' own windows, below the scene changer's fade.</summary>
    const int NoticeDepth = 9000;
}
