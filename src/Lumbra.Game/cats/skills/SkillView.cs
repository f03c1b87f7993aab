/*
 * Builds the nodes of the skill button, the skill list and the unlock offer, and hands their parts
 * to the CatSkillSelectWindow and CatSkillUnlockWindow components that run them. Make leaves the
 * list without rows and stores a row factory in iconFactory; the first Open calls it once for each
 * dog on offer. Taps travel as messages that name a method: Open for the badge, Unlock for the OK
 * button. Names, prices, pictures and lock states are filled in later by those components and by
 * CatIcon, so what is set here is only the starting state.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// The skill button in the yard (the skill dog on a round badge with its cool-down), the list of dogs with their
/// two skills, and the unlock offer with its price in coins.
/// </summary>
public static class SkillView
{
    static readonly (float w, float h) ListSize = (440, 600), UnlockSize = (400, 420);
    /// <summary>
    /// Rows are placed CatSkillSelectWindow.DistanceY (140) apart, so a height of 128 leaves gaps
    /// of 12; a height above 140 would make them overlap.
    /// </summary>
    const float RowWidth = 396f, RowHeight = 128f, ListTop = 150f, ListBottom = -270f;

    public static CatSkillSelectWindow Make(Node root, (float x, float y) buttonAt, MessageWindow? coinShop)
    {
        var holder = root.Child("Skills");
        var skills = holder.GameObject.AddComponent<CatSkillSelectWindow>();

        var button = YardParts.OverYard(holder.Child("Skill button", buttonAt));
        // Start switches this object off when there is no skill dog to show; badge, caption and
        // timer are its children and vanish with it.
        skills.catSkillObject = button.GameObject;
        button.Sprite("button_round_blue", size: (84, 84));
        skills.catSkillButton = YardParts.Dog(button, (0, 4), 66);
        skills.catSkillButton.Depth = 2;
        button.Label(new("スキル", "Skill"), (0, -50), (96, 26), TextLook.OnColour, 18);
        skills.restTimeLabel = YardParts.Value(button, (0, 0), (84, 26), 16, TextLook.OnColour);
        skills.restTimeLabel.Depth = 3;
        var tap = button.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(skills.GameObject, nameof(CatSkillSelectWindow.Open), ""));
        // The caption under the badge takes the tap too.
        YardParts.Touchable(button.GameObject, (96, 124));
        // Centred at -18 with height 124, the box runs from 44 down to -80: the badge ends at -42
        // and the caption at -63, so both lie inside. The collider must already exist here, which
        // is why Touchable comes first.
        button.GameObject.GetComponent<BoxCollider>()!.Center = new Vector2(0, -18);
        button.GameObject.AddComponent<PressSquash>();

        // The body callback stays empty because the list below takes its panel depth from the
        // finished window.
        var window = Kit.Window(holder, new("スキル", "Skills"), ListSize, _ => { });
        var body = new Node(window.window!);
        window.textMesh = YardParts.Value(body, (0, 210), (390, 34), 20);
        var height = ListTop - ListBottom;
        var grid = body.Child("Dogs", (0, (ListTop + ListBottom) / 2));
        var panel = grid.GameObject.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(RowWidth + 10, height);
        // One above the window's own panel, so that the clipped rows draw over the window's paper.
        panel.Depth = window.GetComponent<Panel>()!.Depth + 1;
        var scroll = grid.GameObject.AddComponent<ScrollView>();
        var area = grid.Child("Drag area").GameObject;
        area.AddComponent<BoxCollider>().Size = panel.ClipSize;
        area.AddComponent<ScrollDragArea>().Target = scroll;
        // Centre of the first row in the grid's own space: 420 / 2 - 128 / 2 - 4 = 142, which puts
        // its top edge 4 below the clip edge at 210. The second row follows at 2, the third at
        // -138.
        skills.iconStartY = height / 2 - RowHeight / 2 - 4;
        // Must be set before the first Open: CreateCatIcon marks the list as created even when the
        // factory is null, and Open would not build it again.
        skills.iconFactory = at => Row(grid, (at.X, at.Y), skills);
        skills.catSelectWindow = window;
        // The offer opens over the list it is chosen from.
        skills.unlockWindow = Unlock(root, coinShop);
        return skills;
    }

    /// <summary>
    /// Returns a bare row; CreateCatIcon then gives the icon its dog, its windows and its love
    /// state. UpdateSkill does nothing until catSkillSelectWindow is set.
    /// </summary>
    static CatIcon Row(Node grid, (float x, float y) at, CatSkillSelectWindow skills)
    {
        var node = grid.Child("Skill row", at);
        node.Sprite("list_row", size: (RowWidth, RowHeight));
        var icon = node.GameObject.AddComponent<CatIcon>();
        icon.iconSprite = YardParts.Dog(node, (-140, 16), 80);
        icon.babySprite = YardParts.Hidden(node.Sprite("baby_mark", (-178, 40), (26, 26)));
        icon.loveSprite = YardParts.Hidden(node.Sprite("love_mark", (-102, 40), (26, 26)));
        icon.nameLabel = YardParts.Value(node, (-140, -30), (110, 20), 14);
        icon.loveMeterSprite = YardParts.Gauge(node, (-140, -50), 104, 16);
        icon.loveMaxLabel = YardParts.Hidden(node.Label("LOVE MAX!", (-140, -50), (100, 16), TextLook.OnColour, 14));
        icon.skillNormalLabel = YardParts.Value(node, (50, 28), (270, 54), 16);
        icon.skillScoreLabel = YardParts.Value(node, (50, -28), (270, 54), 16);
        var locked = node.Child("Skill lock", (50, 0));
        icon.skillLockObject = locked.GameObject;
        // The veil covers 280 by 116 around (50, 0), just more than the two skill texts, which
        // together span 270 by 110. It dims them while the dog is locked.
        var shade = locked.GameObject.AddComponent<Fill>();
        shade.Size = new Vector2(280, 116);
        shade.Color = Color.White.WithAlpha(0.6f);
        icon.skillLockSprite = locked.Sprite("lock", (0, 0), (48, 48));
        var rest = node.Child("Cool-down", (140, 44));
        icon.skillRestTimeObject = rest.GameObject;
        rest.Sprite("counter_pill", size: (100, 26));
        icon.skillRestTimeLabel = YardParts.Value(rest, (0, 0), (90, 22), 16);
        rest.GameObject.SetActive(false);
        // Paper, then the dog and texts, then the lock's veil and the lock over the skills.
        foreach (var w in node.GameObject.GetComponentsInChildren<Widget>()) w.Depth += 1;
        // Set after the loop, which adds one to widget depths, so these two stay at exactly 3 and
        // 4.
        shade.Depth = 3;
        icon.skillLockSprite.Depth = 4;
        YardParts.Touchable(node.GameObject, (RowWidth, RowHeight));
        return icon;
    }

    /// <summary>
    /// With a null coinShop, an OK with too few coins simply returns and leaves the offer open.
    /// </summary>
    static CatSkillUnlockWindow Unlock(Node root, MessageWindow? coinShop)
    {
        var holder = root.Child("Skill unlock");
        var unlock = holder.GameObject.AddComponent<CatSkillUnlockWindow>();
        unlock.coinShopWindow = coinShop;
        var window = Kit.Window(holder, new("スキル", "Skill"), UnlockSize, body =>
        {
            body.Sprite("list_row", (0, 70), (150, 150));
            unlock.unlockCatIcon = YardParts.Dog(body, (0, 76), 120);
            unlock.unlockCatName = YardParts.Value(body, (0, -18), (240, 28), 20);
            body.Sprite("coin", (-44, -64), (36, 36));
            unlock.coinValueLabel = YardParts.Value(body, (20, -64), (120, 34), 26);
            body.Button(Tone.Confirm, "OK", (0, -140), (200, 64)).Sends(unlock, nameof(CatSkillUnlockWindow.Unlock));
        });
        window.textMesh = YardParts.Value(window.window!, (0, 140), (340, 34), 22);
        window.textMesh.Depth = 2;
        unlock.unlockWindow = window;
        return unlock;
    }
}
