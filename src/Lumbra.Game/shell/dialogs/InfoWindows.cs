/*
 * Builds three popups under one root object: the information dialog, the incentive dialog and the
 * diamond message. EnsureDialogs makes them together, and FillDialog, handed to Kit.Window as a
 * callback, adds the text and buttons and stores them in fields that the rest of MainManager uses.
 * The first two dialogs share one pair of buttons, so MoveButtons has to run before either is
 * opened.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The server's dialog windows and the offer-wall popup, made once per run on an object that outlives scenes.</summary>
public sealed partial class MainManager
{
    const string DialogsName = "Information";
    static readonly (float x, float y) PositiveAt = (-95, -110), NegativeAt = (95, -110);

    void EnsureDialogs()
    {
        // The information dialog stands for the whole set: if it is gone, a new root and all three
        // windows are built and the fields are pointed at them.
        if (informationDialog is not null && IsAlive(informationDialog)) return;
        var root = new GameObject(DialogsName);
        DontDestroyOnLoad(root);
        Node node = root;
        informationDialog = Kit.Window(node, new("おしらせ", "Notice"), (420, 380), body => FillDialog(body, withButtons: true), closeButton: false);
        informationDialogTitle = informationDialog.titleLabel;
        // FillDialog set informationText inside the call above, so this relies on Kit.Window
        // running its callback before it returns.
        informationDialog.textMesh = informationText;
        informationDialog.titleJp = informationDialog.titleEn = "";
        incentiveDialog = Kit.Window(node, new("プレゼント", "Present"), (420, 380), body => FillDialog(body, withButtons: false), closeButton: false);
        incentiveDialog.textMesh = incentiveText;
        incentiveDialog.titleJp = incentiveDialog.titleEn = "";
        tapJoyMessageWindow = Kit.Window(node, new("ダイヤをゲットしました！", "You got Diamond!"), (380, 300), body =>
        {
            body.Sprite("diamond", (0, 40));
            body.Button(Tone.Confirm, "OK", (0, -90), (180, 64)).Sends(this, nameof(FinishTapJoyMessage));
        });
        tapJoyMessageWindowTitle = tapJoyMessageWindow.titleLabel;
        tapJoyMessageObject = tapJoyMessageWindow.GameObject;
        tapJoyMessageWindow.textMesh = new Node(tapJoyMessageWindow.window!).Label("", (0, -20), (300, 40), TextLook.OnPaper, Look.TitleText);
    }

    // The incentive dialog shares the information dialog's buttons: one pair, moved into whichever window opens.
    void FillDialog(Node body, bool withButtons)
    {
        var text = body.Label("", (0, 40), (360, 180), TextLook.OnPaper, Look.BodyText);
        if (!withButtons)
        {
            incentiveText = text;
            incentiveBody = body.GameObject;
            return;
        }
        informationText = text;
        informationBody = body.GameObject;
        var positive = body.Button(Tone.Confirm, " ", PositiveAt, (170, 64)).Sends(this, nameof(InformationDialogPositive));
        var negative = body.Button(Tone.Second, " ", NegativeAt, (170, 64)).Sends(this, nameof(InformationDialogNegative));
        positiveMessage = positive.Tap;
        // A second tap handler on the same button, sending to the same method. It starts switched
        // off, and Enable gives the two opposite settings; with both on, one press would add the
        // reward twice.
        positiveMessageVerCheck = positive.GameObject.AddComponent<TouchMessage>();
        positiveMessageVerCheck.playSound = false;
        positiveMessageVerCheck.onClickFlag = false;
        positiveMessageVerCheck.sendObjects.Add(new TouchMessage.SendObject(GameObject, nameof(InformationDialogPositive), ""));
        informationDialogPositiveObject = positive.GameObject;
        informationDialogNegativeObject = negative.GameObject;
        informationDialogPositiveLabel = positive.CaptionLabel;
        informationDialogNegativeLabel = negative.CaptionLabel;
        // Kept as home positions: Fill centres a button that stands alone, and puts both back from
        // here for the next row.
        positivePos = positive.Transform.LocalPosition;
        negativePos = negative.Transform.LocalPosition;
    }

    Label? informationText, incentiveText;
    GameObject? informationBody, incentiveBody;

    /// <summary>Puts the one pair of buttons into the window about to open.</summary>
    void MoveButtons(MessageWindow window)
    {
        var body = window == incentiveDialog ? incentiveBody : informationBody;
        if (!IsAlive(body)) return;
        // Only the parent changes here. Fill sets the local positions afterwards, relative to the
        // new parent, so it has to follow this call.
        foreach (var button in new[] { informationDialogPositiveObject, informationDialogNegativeObject })
            if (IsAlive(button)) button!.Transform.SetParent(body!.Transform);
    }
}
