/*
 * Builds the offer wall's window once with a fixed set of rows, then refills those rows from each
 * server answer. Make wires the window's closing and the row buttons to DesktopOfferWall by method
 * name. Fill has to run before a row's button means anything, since it puts the offer's id into
 * the button's message.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>The offer wall's window: the balance, and a row per offer with its points and its button.</summary>
public sealed class OfferWallView : Behaviour
{
    /// <summary>
    /// Offers past this count get no row. The rows stand at y 90, 4, -82 and -168, which leaves
    /// room for the closing hint at -250.
    /// </summary>
    public const int Rows = 4;
    const float RowStep = 86f, FirstRowY = 90f;

    public MessageWindow window = null!;
    public Label balance = null!;
    readonly List<(GameObject row, Label title, Label points, Button button)> rows = [];

    public static OfferWallView Make(DesktopOfferWall wall)
    {
        Node root = new GameObject("Offer Wall");
        DontDestroyOnLoad(root.GameObject);
        var view = root.GameObject.AddComponent<OfferWallView>();
        view.window = Kit.Window(root, new("オファー", "Offers"), (440, 600), body =>
        {
            view.balance = body.Label("", (0, 200), (380, 40), TextLook.OnPaper, Look.CaptionText);
            body.Label(new("1ポイントでダイヤ1個", "1 point is 1 diamond"), (0, 160), (380, 30), TextLook.OnPaper, 18f);
            for (var i = 0; i < Rows; i++)
            {
                var row = body.Child("Offer " + (i + 1), (0, FirstRowY - i * RowStep));
                row.Sprite("list_row", size: (390, 76));
                var title = row.Label("", (-60, 12), (250, 30), TextLook.OnPaper, 19f);
                title.Depth = 2;
                title.Alignment = TextAlignment.Left;
                var points = row.Label("", (-60, -18), (250, 26), TextLook.OnPaper, 18f);
                points.Depth = 2;
                points.Alignment = TextAlignment.Left;
                var button = row.Button(Tone.Confirm, new("やる", "Do it"), (130, 0), (110, 56));
                view.rows.Add((row.GameObject, title, points, button));
            }
            body.Label(new("とじるとポイントがダイヤになるよ", "Close to turn points into diamonds"), (0, -250), (380, 30), TextLook.OnPaper, 18f);
        });
        // The wall opens from the shops and the store, so it goes above whatever window stands open.
        view.window.GameObject.AddComponent<economy.OpensOnTop>().Watch(view.window);
        // This is how the wall learns that its window has closed: Closed drops the loaded content
        // and runs the dismissal callback, from which TapjoyPlacement reads the balance and
        // exchanges the points.
        view.window.closeFinishMethodList.Add(new Kest.CallMethod(wall.GameObject, nameof(DesktopOfferWall.Closed)));
        // The "0" only holds the place of the offer's id. Fill overwrites it in sendObjects[0], so
        // this message must stay the button's first.
        foreach (var (_, _, _, button) in view.rows) button.Sends(wall, nameof(DesktopOfferWall.Complete), "0");
        return view;
    }

    public void Fill(DesktopOfferWall.Answer answer)
    {
        Shown.Set(balance, new Text("ポイント: " + answer.balance, "Points: " + answer.balance));
        for (var i = 0; i < rows.Count; i++)
        {
            var (row, title, points, button) = rows[i];
            var offer = i < answer.offers.Count ? answer.offers[i] : null;
            // Rows are reused, so a row hidden by a short answer must be switched on again by a
            // longer one.
            row.SetActive(offer is not null);
            if (offer is null) continue;
            Shown.Set(title, new Text(offer.title_jp, offer.title_en));
            Shown.Set(points, new Text("+" + offer.points + "ポイント", "+" + offer.points + " points"));
            // Tone and caption are set in both cases, because the same row may have shown another
            // offer, or this one before it was done.
            button.SetTone(offer.done ? Tone.Disabled : Tone.Confirm);
            if (button.CaptionLabel is { } caption) Shown.Set(caption, offer.done ? new Text("済み", "Done") : new Text("やる", "Do it"));
            button.Tap.sendObjects[0].stringParam = offer.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
