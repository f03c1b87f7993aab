/*
 * Lays out the bar under the party's sheet and stores its changing parts on the
 * PartyBattleModeManager. Presses travel as messages by method name: the skills go to that
 * controller, the bingo button to the PartyBattleBlockManager. Nothing here tracks the race;
 * counts, prices and gauge are only given their starting look.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.stage;

namespace Lumbra.Game.races.party;

/// <summary>The controls under the sheet: the three skills with their counts and prices, the bingo button and the gauge.</summary>
public static class PartyBattleControls
{
    const float Y = -298;
    /// <summary>
    /// Centres 66 apart with icons 56 wide leave gaps of 10. Each handler must be a method of the
    /// controller, since Tap sends its name there.
    /// </summary>
    static readonly (RaceSkill kind, float x, string handler)[] Skills =
    [
        (RaceSkill.Free, -196, nameof(PartyBattleModeManager.FreeSkill)),
        (RaceSkill.Search, -130, nameof(PartyBattleModeManager.SearchSkill)),
        (RaceSkill.Time, -64, nameof(PartyBattleModeManager.TimeSkill)),
    ];

    public static void Make(Node root, PartyBattleModeManager c, PartyBattleBlockManager manager)
    {
        var bar = root.Child("Controls", (0, Y));
        // GameClear hides the bar through this field, so anything added under it disappears with
        // the result table.
        c.last = bar.GameObject;
        foreach (var (kind, x, handler) in Skills)
        {
            var node = bar.Child(kind.ToString(), (x, 0));
            var b = kind switch { RaceSkill.Free => c.free, RaceSkill.Search => c.search, _ => c.time };
            b.sprite = node.Sprite(kind == RaceSkill.Free ? "skill_1_on" : kind == RaceSkill.Search ? "skill_3_on" : "skill_2_on", size: (56, 56));
            b.sprite.Depth = 1;
            Tap(node, c, handler, (56, 56));
            (b.numobj, b.numLabel) = Pill(node, (20, -22));
            (b.itemNumobj, b.itemNumLabel) = Pill(node, (-20, -22));
            // Written once, while SkillPurchase.Pay asks RaceSkills.Price again at each purchase;
            // the label would not follow a price that changed during a race.
            b.diamondNumobj = Price(node, RaceSkills.Price(kind));
        }
        var call = bar.Button(Tone.Gold, new("ビンゴ！", "BINGO!"), (110, 4), (196, 72)).Sends(manager, nameof(PartyBattleBlockManager.Bingo));
        call.Face.Depth = 1;
        if (call.CaptionLabel is { } caption) caption.Depth = 2;
        // Centred under the middle skill: 190 wide around -130 it runs from -225 to -35, the width
        // of the three icons together.
        var gauge = bar.Child("Gauge", (-130, -52));
        gauge.Sprite("skill_gauge_back", size: (190, 22)).Depth = 1;
        c.skillGauge = gauge.Sprite("skill_gauge", size: (186, 18));
        c.skillGauge.Type = SpriteDrawType.Filled;
        c.skillGauge.FillMethod = FillMethod.Horizontal;
        c.skillGauge.Depth = 2;
    }

    /// <summary>Makes a node a pressable target that sends one message to the controller.</summary>
    public static void Tap(Node node, Behaviour target, string method, (float w, float h) size)
    {
        // Widens only the touch area of a small node; its picture keeps its size.
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Math.Max(Look.SmallestTarget, size.w), Math.Max(Look.SmallestTarget, size.h));
        node.GameObject.AddComponent<PressSquash>();
        node.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(target.GameObject, method, ""));
    }

    static (GameObject, Label) Pill(Node node, (float x, float y) at)
    {
        var pill = node.Child("Count", at);
        pill.Sprite("mission_slot", size: (26, 24)).Depth = 3;
        var label = NewStageScene.Value(pill, (0, -1), (24, 20), TextLook.OnPaper, 15);
        label.Depth = 4;
        // A count starts hidden, whereas a price is left showing.
        pill.GameObject.SetActive(false);
        return (pill.GameObject, label);
    }

    static GameObject Price(Node node, int diamonds)
    {
        var price = node.Child("Price", (0, -26));
        price.Sprite("mission_slot", size: (50, 24)).Depth = 3;
        price.Sprite("diamond", (-13, 0), (16, 16)).Depth = 4;
        var label = NewStageScene.Value(price, (9, -1), (30, 20), TextLook.OnPaper, 15);
        label.Text = "x" + diamonds;
        label.Depth = 4;
        return price.GameObject;
    }
}
