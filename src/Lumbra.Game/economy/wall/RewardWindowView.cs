/*
 * Builds the install-reward wall's nodes and wires them to RewardWindow, which runs the requests,
 * and to one RewardBox, the template that RewardWindow copies for each listed title. Make needs
 * its order: the list window's body creates the template, the thank-you popup then stores its
 * labels in that template, and the store row comes last. The store button calls InitReward, which
 * asks the server for the titles; the list window opens once the rows are built from the answer.
 * The wall's Start later shows or hides the store button through rewardButtonList.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads.offerwall;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// The install-reward wall's layout: the list window with its help text and the template row, the thank-you
/// popup, and the store's row of free diamonds, where the wall's button stands beside the offer wall's.
/// </summary>
public static class RewardWindowView
{
    static readonly (float w, float h) Size = (440, 580);
    static readonly (float x, float y) ListAt = (0, -110);
    static readonly (float w, float h) ListSize = (400, 306);
    /// <summary>
    /// RewardWindow.BuildRows counts down from the template's height by RowStep, so rows land at
    /// 100, 0, -100 and so on. With a step of 100 and a height of 92, a gap of 8 stays between
    /// rows; a taller row needs a larger RowStep.
    /// </summary>
    const float FirstRowY = 100f, RowHeight = 92f;
    const float IconSize = 68f;

    public static RewardWindow Make(Node root, DiamondShop store)
    {
        var holder = root.Child("Install Wall");
        var wall = holder.GameObject.AddComponent<RewardWindow>();
        wall.rewardWindow = Kit.Window(holder, new("アプリでダイヤ", "Apps for diamonds"), Size, body =>
        {
            // These texts start in Japanese; RewardWindow.Start replaces title, description and
            // the empty-list text with English outside Japan.
            wall.title = body.Label("もらいかた", (0, 218), (400, 34), TextLook.OnPaper, Look.CaptionText);
            wall.description = body.Label("アプリをインストールして一度ひらいたら\nこのページのGetボタンをおしてね。\nダイヤがもらえるよ。\n反映まで数分かかることがあります。",
                (0, 134), (410, 110), TextLook.OnPaper, ShopLayout.SmallText);
            var list = ShopLayout.ScrollArea(body, "Titles", ListAt, ListSize);
            wall.rewardBox = Row(list, wall);
            var zero = list.Child("None");
            wall.rewardZerotext = zero.Label("現在ご利用いただけるアプリはありません。", (0, 40), (380, 60), TextLook.OnPaper, Look.BodyText);
            // Hidden until BuildRows finds an empty list.
            zero.GameObject.SetActive(false);
            wall.rewardBoxZero = zero.GameObject;
        });
        // Kit.Window has already run the body above, so the template exists here.
        wall.messageWindow = ThankYou(holder, wall, wall.rewardBox!);
        // GoMarket closes this window after opening the store page. It can be set only now, since
        // the row was built before Kit.Window returned.
        wall.rewardBox!.window = wall.rewardWindow;
        foreach (var window in new[] { wall.rewardWindow, wall.messageWindow })
            window.GameObject.AddComponent<OpensOnTop>().Watch(window);
        StoreRow(store, wall);
        return wall;
    }

    /// <summary>The template row: icon, name, text and install date, and the button with the reward or "Get".</summary>
    static RewardBox Row(Node list, RewardWindow wall)
    {
        // BuildRows copies this whole node, so whatever a title shows must sit beneath it and be
        // held in a field of the box for Show to fill.
        var row = list.Child("RewardBox", (0, FirstRowY));
        row.Sprite("list_row", size: (ShopLayout.RowWidth, RowHeight)).Depth = 1;
        var box = row.GameObject.AddComponent<RewardBox>();
        box.rewardWindow = wall;
        var frame = row.Sprite("counter_pill", (-150, 0), (IconSize + 6, IconSize + 6));
        frame.Depth = 2;
        box.renderer = row.Child("Icon", (-150, 0)).GameObject.AddComponent<TextureView>();
        box.renderer.Size = new Vector2(IconSize, IconSize);
        box.renderer.Depth = 3;
        box.name = Left(ShopLayout.Text(row, "", (-26, 24), (170, 28), Look.BodyText));
        box.description = Left(ShopLayout.Text(row, "", (-26, -2), (170, 24), ShopLayout.SmallText));
        box.install_Data = Left(ShopLayout.Text(row, "", (-26, -26), (170, 20), 14f));
        // The button gets no caption of its own because its face changes with the title's state.
        // GoMarket is only the first target: Show rewrites the method name to GoMarket, GetReword
        // or Claimed, which is why the tap message is kept in touchMessage.
        var button = row.Button(Tone.Gold, null, (124, 0), (112, 66)).Sends(box, nameof(RewardBox.GoMarket));
        button.Face.Depth = 2;
        box.button = button;
        box.touchMessage = button.Tap;
        Node face = button.GameObject;
        box.rewardTitleLabel = face.Label("", (0, 14), (100, 24), TextLook.OnColour, ShopLayout.SmallText);
        box.rewardTitleLabel.Depth = 3;
        var diamond = face.Sprite("diamond", (-16, -12), (26, 26));
        diamond.Depth = 3;
        box.rewardIcon = diamond.GameObject;
        box.rewardNumLabel = face.Label("", (16, -12), (40, 28), TextLook.OnColour, 22f);
        box.rewardNumLabel.Depth = 3;
        // This label overlaps the reward's title, diamond and number, so Show fills one side and
        // clears the other. A title not yet installed with push type 2 shows the diamond and 5
        // with this text empty; once installed, only "Get" or the claimed text remains.
        box.buttonTitle = face.Label("", (0, 0), (100, 32), TextLook.OnColour, Look.CaptionText);
        box.buttonTitle.Depth = 3;
        // The template stays inactive except while BuildRows copies it. It must not be destroyed,
        // because SubmitAllSuccess also pays the due rewards through it.
        row.GameObject.SetActive(false);
        return box;
    }

    /// <summary>A button on a paper row: its face above the paper, its caption above its face.</summary>
    static void Raise(kit.Button button)
    {
        button.Face.Depth = 2;
        if (button.CaptionLabel is { } caption) caption.Depth = 3;
    }

    static Label Left(Label label)
    {
        label.Alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>The popup of a paid reward.</summary>
    static MessageWindow ThankYou(Node holder, RewardWindow wall, RewardBox template)
    {
        var popup = Kit.Window(holder, new("プレゼント", "Present"), (400, 400), body =>
        {
            // Both labels stay empty until RewordSuccess writes the texts for the push type, just
            // before it opens the popup.
            template.massageWindowTitle = body.Label("", (0, 104), (360, 72), TextLook.OnPaper, Look.CaptionText);
            template.massageWindowSprite = body.Sprite("diamond", (0, 14), (84, 84));
            template.massageWindowLabel = body.Label("", (0, -60), (360, 36), TextLook.OnPaper, Look.BodyText);
            body.Button(Tone.Confirm, "OK", (0, -128), (180, 64)).Sends(wall, nameof(RewardWindow.CloseMessage));
        });
        template.massageWindow = popup;
        return popup;
    }

    /// <summary>The store's row of free diamonds: the offer wall's button and, beside it, the wall's with its new mark.</summary>
    static void StoreRow(DiamondShop store, RewardWindow wall)
    {
        // Without a diamond page there is no row, and both the wall's button list and its mark
        // list stay empty.
        if (store.diamondObj is not { } page) return;
        var row = new Node(page).Child("Free diamonds", (0, 0));
        row.Sprite("list_row", size: (ShopLayout.RowWidth, ShopLayout.RowHeight)).Depth = 1;
        ShopLayout.Text(row, new("むりょうで\nダイヤ", "Free\ndiamonds"), (-132, 0), (110, 60), ShopLayout.SmallText);
        var offers = row.Button(Tone.Second, new("オファー", "Offers"), (4, 0), (124, 56));
        Raise(offers);
        offers.GameObject.AddComponent<TapjoyShowOfferButton>().tapjoyPlace = DiamondShop.TapjoyPlace.DiamondShop;
        // The component sits on the row and not on the button it switches, so its OnEnable still
        // runs when the button was hidden the last time.
        row.GameObject.AddComponent<FreeDiamondsRow>().offers = offers.GameObject;
        var apps = row.Button(Tone.Confirm, new("アプリ", "Apps"), (126, 0), (116, 56)).Sends(wall, nameof(RewardWindow.InitReward));
        Raise(apps);
        // The button lives under the store's page, so switching off the wall's own object would
        // not hide it; Start does that through this list.
        wall.rewardButtonList.Add(apps.GameObject);
        var mark = new Node(apps.GameObject).Sprite("bt_sale", (44, 24), (48, 26));
        mark.Depth = 4;
        new Node(mark.GameObject).Label("NEW", (0, 0), (44, 22), TextLook.OnColour, 14f).Depth = 5;
        wall.newLogoList.Add(mark.GameObject);
        // The mark shows only after the server's status answer reports new titles.
        mark.GameObject.SetActive(false);
        store.rewardObject = row.GameObject;
    }
}
