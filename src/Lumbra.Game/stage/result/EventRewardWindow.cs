using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The notice of an event's star threshold reached by this play: the prize's icon and amount on a pill and the
/// words of what it is and where it waits. The event's answer fills it and the end of the result opens it.
/// </summary>
public static class EventRewardWindow
{
    static readonly (float w, float h) Size = (420, 440), PillSize = (190, 60), TextSize = (370, 132);
    const float PillY = 84, TextY = -30, OkY = -150, IconSize = 52, AmountFont = 26, TextFont = 18;

    public static void Make(Node root, NewStageModeManager c)
    {
        Label? text = null;
        var window = Kit.Window(root, new("イベント報酬", "Event reward"), Size, body =>
        {
            var pill = body.Child("Prize", (0, PillY));
            pill.Sprite("counter_pill", size: PillSize).Depth = 1;
            c.eventRewardSprite = pill.Sprite(ResultGrant.IconOf(ResultGrant.Diamond), (-52, 0), (IconSize, IconSize));
            c.eventRewardSprite.Type = SpriteDrawType.Simple;
            c.eventRewardSprite.Depth = 2;
            c.eventRewardLabel = NewStageScene.Value(pill, (24, 0), (110, 40), TextLook.OnPaper, AmountFont);
            c.eventRewardLabel.Depth = 2;
            text = NewStageScene.Value(body, (0, TextY), TextSize, TextLook.OnPaper, TextFont);
            text.Overflow = TextOverflow.ShrinkToFit;
        });
        window.textMesh = text;
        new Node(window.window!).Child("Ok", (0, OkY)).Button(Tone.Confirm, "OK", (0, 0), (180, 60)).Sends(window, nameof(MessageWindow.Close));
        c.evenrRewardWindow = window;
    }
}
