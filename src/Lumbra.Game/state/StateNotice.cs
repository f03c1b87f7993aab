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
        "セーブデータを\n開けませんでした。\nデータは消さずに\n残してあります。",
        "Your save data could\nnot be opened. It has\nbeen kept as it was.");
    public static readonly Text UserRestored = new(
        "セーブデータが\n壊れていたので、\n前回の起動時の\nデータに戻しました。",
        "Your save data was\ndamaged. The save of\nyour last start has\nbeen put back.");
    public static readonly Text SaveFailed = new(
        "セーブできませんでした。\n空き容量と書き込みの\n権限を確かめてください。",
        "The game could not be\nsaved. Please check the\nfree space and the\nwrite access.");
    public static readonly Text MasterMissing = new(
        "ゲームのデータが\n見つかりません。\nもう一度インストール\nしてください。",
        "The game's data is\nmissing. Please install\nthe game again.");
    public static readonly Text MasterInstallFailed = new(
        "ゲームのデータを\n書き込めませんでした。\n空き容量と書き込みの\n権限を確かめてください。",
        "The game's data could\nnot be written. Please\ncheck the free space\nand the write access.");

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
        Show(waiting.Value.Dequeue());
    }

    // Apart from Update, so that the window's closure is made only when a notice shows, not every frame.
    void Show(Text message)
    {
        Node root = new GameObject("StateNotice");
        root.GameObject.AddComponent<Panel>().Depth = NoticeDepth;
        showing = Kit.Window(root, title: new("お知らせ", "Notice"), size: (420, 400), body =>
        {
            body.Label(message, at: (0, 50), size: (370, 200));
            body.Button(Tone.Confirm, at: (0, -120)).Sends(this, nameof(CloseNotice));
        });
        showing.Open();
    }

    public void CloseNotice() => showing?.Close();

    /// <summary>Above the screens' own windows, below the scene changer's fade.</summary>
    const int NoticeDepth = 9000;
}
