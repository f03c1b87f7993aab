using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.classic.talk;

/// <summary>The talk's panel over the betting bingo: a dim that holds the card still, and the row template.</summary>
public static class TalkEventView
{
    /// <summary>Above the bet window, which is open when the talk is asked for.</summary>
    const int TalkDepth = Look.WindowDepth + 20 * Look.WindowDepthStep;
    static readonly (float x, float y) FirstRowAt = (-40, 250);

    public static TalkEvent Make(Node root, StageModeManager manager)
    {
        var holder = root.Child("Talk");
        holder.GameObject.AddComponent<Panel>().Depth = TalkDepth;
        var dim = holder.Child("Dim").GameObject.AddComponent<kit.Fill>();
        dim.Size = new(Look.Everywhere, Look.Everywhere);
        dim.Color = Look.Dim;
        dim.GameObject.AddComponent<BoxCollider>().Size = dim.Size;

        var rows = holder.Child("Rows");
        var talk = holder.GameObject.AddComponent<TalkEvent>();
        talk.panel = rows.GameObject;
        talk.stageModeManager = manager;
        talk.indexOriginal = Row(rows.Child("Row", FirstRowAt), talk);
        talk.finishCallMethods.Clear();
        // The dim goes with the panel: it is the panel's way of holding the screen.
        dim.Transform.SetParent(rows.Transform);
        rows.GameObject.SetActive(false);
        return talk;
    }

    static TalkEventIndex Row(Node row, TalkEvent talk)
    {
        var index = row.GameObject.AddComponent<TalkEventIndex>();
        index.faceSprite = row.Sprite(TalkEvent.faceSpriteNames[0], (-150, 0), (100, 100));
        row.Sprite("talk_bubble", (60, 0), (300, 112));
        index.talkLabel = row.Label("", (66, 4), (270, 92), TextLook.OnPaper, 17);
        index.okButton = row.Button(Tone.Confirm, "OK", (150, -52), (76, 44)).Sends(talk, nameof(TalkEvent.Next)).GameObject;
        row.GameObject.SetActive(false);
        return index;
    }
}
