using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The window that confirms a completed purchase, made on the screen that shows.</summary>
public static class PurchaseWindows
{
    /// <summary>Above the screens' own windows, below the scene changer's fade.</summary>
    const int SuccessDepth = 8800;

    public static MessageWindow Success(MainManager main)
    {
        Node root = new GameObject("PurchaseSuccess");
        root.GameObject.AddComponent<Panel>().Depth = SuccessDepth;
        return Kit.Window(root, title: new("購入完了", "Thank you"), size: (400, 320), body =>
        {
            body.Label(new("お買い上げ\nありがとうございます！", "Thank you for\nyour purchase!"), at: (0, 40), size: (340, 110));
            body.Button(Tone.Confirm, at: (0, -90)).Sends(main, nameof(MainManager.CloseSuccessWindow));
        });
    }
}
