using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// A notice of what this play won, over the result: the prize's icon and amount on a pill, the words of what it
/// is, and OK. The result fills it and the end of the result opens it.
/// </summary>
public static class RewardNotice
{
    public sealed record Made(MessageWindow Window, SpriteView Icon, Label Amount);

    static readonly (float w, float h) Size = (420, 440), PillSize = (190, 60), TextSize = (370, 132);
    const float PillY = 84, TextY = -30, OkY = -150, IconSize = 52, AmountFont = 26, TextFont = 18;

    public static Made Make(Node root, Text title)
    {
        SpriteView? icon = null;
        Label? amount = null, text = null;
        var window = Kit.Window(root, title, Size, body =>
        {
            var pill = body.Child("Prize", (0, PillY));
            pill.Sprite("counter_pill", size: PillSize).Depth = 1;
            icon = pill.Sprite(ResultGrant.IconOf(ResultGrant.Diamond), (-52, 0), (IconSize, IconSize));
            icon.Type = SpriteDrawType.Simple;
            icon.Depth = 2;
            amount = NewStageScene.Value(pill, (24, 0), (110, 40), TextLook.OnPaper, AmountFont);
            amount.Depth = 2;
            text = NewStageScene.Value(body, (0, TextY), TextSize, TextLook.OnPaper, TextFont);
            text.Overflow = TextOverflow.ShrinkToFit;
        });
        window.textMesh = text;
        new Node(window.window!).Child("Ok", (0, OkY)).Button(Tone.Confirm, "OK", (0, 0), (180, 60)).Sends(window, nameof(MessageWindow.Close));
        return new Made(window, icon!, amount!);
    }
}
