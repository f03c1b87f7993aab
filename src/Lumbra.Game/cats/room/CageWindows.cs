/*
 * Builds the yard's popups under the scene root and stores their windows, labels and buttons in
 * the room manager's fields, through which the manager later opens, fills and closes them. Button
 * taps go back to the manager by method name. The scene builder calls this before it wires the
 * menu's entries, because they need the menu body made here.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.room;

/// <summary>The yard's own popups: the dog message, the menu, the two tired windows, the yard's help and the name input.</summary>
public static class CageWindows
{
    public const string CatHelpFlagKey = "CatHelpFlagKey";
    static readonly (float w, float h) NoticeSize = (420, 300);
    /// <summary>
    /// Taller than the other notices because its text runs to three lines above the button.
    /// </summary>
    static readonly (float w, float h) TiredMaxSize = (440, 400);

    public static void Make(Node root, CageManager cage)
    {
        cage.catOverWindow = Kit.Window(root, new("おしらせ", "Notice"), NoticeSize, body =>
        {
            cage.catOverLabel = body.Label("", (0, 0), (380, 150));
            // The offer of a dog for sale: its price in diamonds on the button.
            var buy = body.Button(Tone.Gold, "", (0, -90), (200, 64)).Sends(cage, nameof(CageManager.BuyCat));
            new Node(buy.GameObject).Sprite("diamond", (-44, 2), (34, 34)).Depth = 2;
            cage.catBuyPriceLabel = YardParts.Value(buy.GameObject, (20, 2), (90, 34), 24, TextLook.OnColour);
            cage.catBuyPriceLabel.Depth = 2;
            cage.catBuyButtonObject = buy.GameObject;
            // Shares the buy button's place, so only one of the two may show: each opening of the
            // popup hides both, then the manager turns on the one it needs.
            var bye = body.Button(Tone.Danger, CageManager.GoodByeCaption, (0, -90), (200, 64)).Sends(cage, nameof(CageManager.GoodBye));
            cage.selectButtonObject = bye.GameObject;
            cage.selectButtonLabel = bye.CaptionLabel;
            buy.GameObject.SetActive(false);
            bye.GameObject.SetActive(false);
        });
        // Linked only now because the window's field is still unset while its body is being built.
        // Opening writes the text through textMesh, and the manager raises the same label by 30
        // units when a button shows.
        cage.catOverWindow.textMesh = cage.catOverLabel;

        cage.userTiredWindow = Kit.Window(root, new("おしらせ", "Notice"), NoticeSize, body =>
        {
            var text = body.Label(CageManager.Tired, (0, 30), (380, 110));
            body.Button(Tone.Confirm, at: (0, -80), size: (180, 64)).Sends(cage, nameof(CageManager.CloseTired));
            cage.tiredLabel = text;
        });
        cage.userTiredWindow.textMesh = cage.tiredLabel;

        cage.userTiredMaxWindow = Kit.Window(root, new("おしらせ", "Notice"), TiredMaxSize, body =>
        {
            var text = body.Label(CageManager.TiredMax, (0, 60), (400, 190), fontSize: 20);
            var buy = body.Button(Tone.Gold, CageManager.StrokeNow, (0, -110), (260, 70)).Sends(cage, nameof(CageManager.BuyLife));
            cage.buyLifeLabel = buy.CaptionLabel;
            cage.tiredMaxLabel = text;
        });
        cage.userTiredMaxWindow.textMesh = cage.tiredMaxLabel;

        // The notices may come from the dog list or its profile, so they open above whatever window is open.
        foreach (var notice in new[] { cage.catOverWindow, cage.userTiredWindow, cage.userTiredMaxWindow })
            notice.GameObject.AddComponent<economy.OpensOnTop>().Watch(notice);

        cage.menuWindow = Kit.Window(root, new("メニュー", "Menu"), (400, 420), body => cage.menuBody = body.GameObject);

        cage.catHelpManager = HelpView.Make(root, HelpPages.CageHelp, CatHelpFlagKey);
        // Finishing the help then leads to EndPaper, which asks for the name and starts the finger
        // on a first visit.
        if (cage.catHelpManager.endObject?.GetComponent<TouchMessage>() is { } close)
            close.sendObjects.Add(new TouchMessage.SendObject(cage.GameObject, nameof(CageManager.EndPaper), ""));
        cage.nameInputWindow = NameInputLayout.Make(root);
        // The finger stays hidden while this panel is active.
        cage.nameInputMessageWindowPanel = cage.nameInputWindow.window?.window;
    }
}
