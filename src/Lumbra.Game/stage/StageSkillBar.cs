/*
 * Builds the row of skill buttons from one table and registers each with the controller. For every
 * row Make creates a tappable face, two hidden count pills and a price tag, gathers them in a
 * SkillButton and stores it under its kind. A tap sends the row's handler name to the controller,
 * which changes the display through the stored SkillButton. The Free button's parts also go to the
 * card's manager.
 */
using Lumbra.Game.kit;
using Lumbra.Game.stage.card;
using Kind = Lumbra.Game.stage.NewStageModeManager.SkillKind;

namespace Lumbra.Game.stage;

/// <summary>
/// The five skill buttons under the card. Each shows the charges earned in this play (a paper pill at its lower
/// right), the player's stock (at its lower left) or, with neither, its price in diamonds.
/// </summary>
public static class StageSkillBar
{
    const float Y = -247;
    /// <summary>
    /// Faces 56 wide stand 66 apart, leaving gaps of 10. The sprite numbers follow neither the row
    /// nor each other, so keep each sprite paired with its kind.
    /// </summary>
    static readonly (Kind kind, float x, string sprite, string handler)[] Buttons =
    [
        (Kind.Free, -202, "skill_1_on", nameof(NewStageModeManager.FreeSkill)),
        (Kind.Search, -136, "skill_3_on", nameof(NewStageModeManager.SearchSkill)),
        (Kind.Time, -70, "skill_2_on", nameof(NewStageModeManager.TimeSkill)),
        (Kind.Change, -4, "skill_5_on", nameof(NewStageModeManager.ChangeSkill)),
        (Kind.Delete, 62, "skill_6_on", nameof(NewStageModeManager.DeleteSkill)),
    ];

    static readonly (float w, float h) PillSize = (26, 24), PriceSize = (50, 24);

    public static void Make(Node root, NewStageModeManager c, NewBlockManager manager)
    {
        var bar = root.Child("Skills", (0, Y));
        foreach (var (kind, x, sprite, handler) in Buttons)
        {
            var node = bar.Child(kind.ToString(), (x, 0));
            var face = NewStageScene.Tap(node.Sprite(sprite, size: (56, 56)), c, handler);
            face.Type = Engine.SpriteDrawType.Simple;
            var button = new SkillButton { sprite = face };
            (button.numObj, button.numLabel) = Pill(node, (20, -22), out var earned);
            (button.itemNumObj, button.itemNumLabel) = Pill(node, (-20, -22), out _);
            button.priceObj = Price(node, c, kind, out var priceLabel);
            // These two alone get a price label and a sale mark in their SkillButton; for the
            // other kinds both fields stay unset here.
            if (kind is Kind.Search or Kind.Time)
            {
                button.priceLabel = priceLabel;
                var sale = node.Sprite("skill_sale", (18, 22));
                sale.GameObject.SetActive(false);
                button.sale = sale.GameObject;
            }
            // Indexed by the kind's enum value, not by the place in the row, so rows may be
            // reordered freely.
            c.skillButtons[(int)kind] = button;
            if (kind != Kind.Free) continue;
            // The guide lifts the button with the charge it has just earned.
            manager.skillButtonT = node.GameObject;
            manager.skillButtonUISprite1 = face;
            manager.skillButtonUISprite2 = earned;
            manager.skillButtonUILabel = button.numLabel;
        }
    }

    /// <summary>
    /// Returns the whole pill rather than its plate, so switching that one object shows or hides
    /// plate and number together.
    /// </summary>
    static (Engine.GameObject, Engine.Label) Pill(Node node, (float x, float y) at, out Engine.SpriteView plate)
    {
        var pill = node.Child("Count", at);
        plate = pill.Sprite("mission_slot", size: PillSize);
        var label = NewStageScene.Value(pill, (0, -1), (24, 20), TextLook.OnPaper, 15);
        pill.GameObject.SetActive(false);
        return (pill.GameObject, label);
    }

    static Engine.GameObject Price(Node node, NewStageModeManager c, Kind kind, out Engine.Label label)
    {
        var price = node.Child("Price", (0, -26));
        price.Sprite("mission_slot", size: PriceSize);
        price.Sprite("diamond", (-13, 0), (16, 16)).Type = Engine.SpriteDrawType.Simple;
        label = NewStageScene.Value(price, (9, -1), (30, 20), TextLook.OnPaper, 15);
        // The price is read from the controller once, while building: a price of 5 gives "x5", and
        // a later change there does not reach this text by itself. Delete falls to the last arm.
        label.Text = "x" + kind switch
        {
            Kind.Free => c.freePrice,
            Kind.Search => c.searchPrice,
            Kind.Time => c.timePrice,
            Kind.Change => c.changePrice,
            _ => c.deletePrice,
        };
        return price.GameObject;
    }
}
