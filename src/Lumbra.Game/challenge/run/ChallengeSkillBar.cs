/*
 * Builds a row of four tappable buttons from one table and hands the parts that change later to
 * the run's manager. Make walks the table once: each entry gets a face, two count pills, a price
 * tag and a limit dot, and its SkillButton and digit are stored in the manager under the entry's
 * slot. Pill and Price give back the object to switch and the label to write. Nothing here
 * refreshes the bar afterwards; that goes through the references left in the manager.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.stage;
using C = Lumbra.Game.challenge.ChallengeModeManager;

namespace Lumbra.Game.challenge.run;

/// <summary>
/// The three skill buttons and the add-balls button under the card. Each shows the uses left in this run on a
/// small dot, and one of: the uses won or bought (lower right), the stored items (lower left) or the price.
/// </summary>
public static class ChallengeSkillBar
{
    const float Y = -247;
    /// <summary>
    /// The slot keys skillButtons and limitDigits and, cast back to SkillKind, picks the limit
    /// field in Make, so two entries must not share one; 0 is the add-balls button. The price is
    /// just the text for the label.
    /// </summary>
    static readonly (int slot, float x, string sprite, string handler, string price)[] Buttons =
    [
        ((int)C.SkillKind.Free, -202, "skill_1_on", nameof(C.FreeSkill), "x7"),
        ((int)C.SkillKind.Search, -136, "skill_3_on", nameof(C.SearchSkill), "x5"),
        ((int)C.SkillKind.Time, -70, "skill_2_on", nameof(C.TimeSkill), "x3"),
        (0, -4, "skill_4_on", nameof(C.ContinueSkill), "x10"),
    ];

    public static void Make(Node root, C c)
    {
        var bar = root.Child("Skills", (0, Y));
        foreach (var (slot, x, sprite, handler, price) in Buttons)
        {
            var node = bar.Child(sprite, (x, 0));
            var face = NewStageScene.Tap(node.Sprite(sprite, size: (56, 56)), c, handler);
            face.Type = SpriteDrawType.Simple;
            var button = new SkillButton { sprite = face };
            (button.numObj, button.numLabel) = Pill(node, (20, -22));
            (button.itemNumObj, button.itemNumLabel) = Pill(node, (-20, -22));
            button.priceObj = Price(node, price, out var priceLabel);
            button.priceLabel = priceLabel;
            c.skillButtons[slot] = button;
            var dot = node.Sprite("mission_slot", (22, 24), (24, 24));
            dot.Depth = 2;
            var digit = node.Sprite("n_num_3", (22, 24), (12, 18));
            digit.Depth = 3;
            c.limitDigits[slot] = digit;
            // These fields get the same sprite that limitDigits holds, so a change through either
            // shows on the same dot.
            switch ((C.SkillKind)slot)
            {
                case C.SkillKind.Free: c.freeLimitNum = digit; break;
                case C.SkillKind.Search: c.searchLimitNum = digit; break;
                case C.SkillKind.Time: c.timeLimitNum = digit; break;
            }
            if (slot != 0) continue;
            c.continueLimitNum = digit;
            c.continuebutton = node.GameObject;
            c.continueItemNumLabel = button.itemNumLabel;
            // With a won continue the button carries a "free" tag over its face.
            var free = node.Child("Free", (0, 30));
            free.Sprite("mission_slot", size: (52, 22));
            free.Label(new("むりょう", "Free"), (0, 0), (50, 20), TextLook.OnPaper, 14);
            c.ballAddfreebutton = free.GameObject;
        }
    }

    static (GameObject, Label) Pill(Node node, (float x, float y) at)
    {
        var pill = node.Child("Count", at);
        pill.Sprite("mission_slot", size: (26, 24));
        var label = NewStageScene.Value(pill, (0, -1), (24, 20), TextLook.OnPaper, 15);
        pill.GameObject.SetActive(false);
        return (pill.GameObject, label);
    }

    static GameObject Price(Node node, string price, out Label label)
    {
        // The tag spans x -25 to 25, while the pills, hidden at first, reach in to x 7 and -7; a
        // pill switched on beside a visible price overlaps it.
        var tag = node.Child("Price", (0, -26));
        tag.Sprite("mission_slot", size: (50, 24));
        tag.Sprite("diamond", (-13, 0), (16, 16)).Type = SpriteDrawType.Simple;
        label = NewStageScene.Value(tag, (9, -1), (30, 20), TextLook.OnPaper, 15);
        label.Text = price;
        return tag.GameObject;
    }
}
