/*
 * Builds the yard's achievement screen and wires it to one AchieveManager. Make creates the
 * manager first, because the window bodies store their parts in its fields and the row template
 * keeps a reference to it. The manager later clones that template for its rows, opens the list
 * when the round button is tapped, and opens the reward window after a claim. Make also gives the
 * yard a lookup that tells whether a count has just hit a step.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The yard's achievements: the round button under the header's column with its badge, the list window and the reward window.</summary>
public static class AchievementsView
{
    // The list fills the window from just under its ribbon to just above its bottom edge.
    const float ListWidth = 410f, ListHeight = 560f, ListY = 5f, RowHeight = 87f;
    // Beside the dog list button, above the fence, out of the dogs' way.
    static readonly (float x, float y) ButtonAt = (132, 246);
    static readonly (float w, float h) ButtonSize = (72, 74);
    /// <summary>
    /// Below the window depth, so an open window covers the button.
    /// </summary>
    const int ControlsDepth = Look.WindowDepth - 200;

    public static AchieveManager Make(Node root, CageManager cage)
    {
        var holder = root.Child("Achievements");
        var achieve = holder.GameObject.AddComponent<AchieveManager>();
        achieve.achieveWindow = Kit.Window(holder, new("じっせき", "Achievements"), (450, 640), body =>
        {
            // The list is asked for a single row, which becomes the template; the manager hides it
            // and makes the visible rows from copies.
            achieve.panel = body.List((0, ListY), (ListWidth, ListHeight), RowHeight, 1, (row, _) => achieve.achieveBase = Row(row, achieve));
            // The limits lie one row height beyond the list's edges, at 5 + 280 + 87 = 372 and 5 -
            // 280 - 87 = -362, so a row is moved to the other end only once it is out of sight.
            achieve.limitTop = body.Child("Top", (0, ListY + ListHeight / 2 + RowHeight)).GameObject;
            achieve.limitBottom = body.Child("Bottom", (0, ListY - ListHeight / 2 - RowHeight)).GameObject;
        });
        // The button is made inside the window's body, before the window itself has been returned,
        // so its Close target can be joined only afterwards.
        Button? ok = null;
        achieve.getItemWindow = Kit.Window(holder, new("アイテムゲット！", "Get item!"), (380, 340), body =>
        {
            body.Sprite("login_bonus_frame_2", (0, 50), (110, 124)).Depth = 1;
            achieve.getItemSprite = body.Sprite("diamond", (0, 40), (80, 80));
            achieve.getItemSprite.Depth = 2;
            achieve.getItemNum = body.Label("", (0, -40), (200, 40), fontSize: 30);
            ok = body.Button(Tone.Confirm, "OK", (0, -100), (180, 60));
        });
        ok!.Sends(achieve.getItemWindow, nameof(MessageWindow.Close));
        cage.achieveButton = Button(root, achieve);
        // Returns the reward as a plain tuple, or null when the value is not exactly a threshold.
        // Other kinds fall to Love, whose ladder is empty, so they give null.
        YardLinks.Current.CheckAchieve = (kind, value) => AchieveManager.CheckAchieve(kind switch
        {
            YardLinks.Achievement.Stroke => AchieveManager.AchieveType.Stroke,
            YardLinks.Achievement.Eat => AchieveManager.AchieveType.Eat,
            _ => AchieveManager.AchieveType.Love,
        }, value) is { } step ? ((int)step.itemCategory, step.itemId, step.itemNum) : null;
        return achieve;
    }

    static AchieveBase Row(Node row, AchieveManager achieve)
    {
        var step = row.GameObject.AddComponent<AchieveBase>();
        step.achieveManager = achieve;
        step.itemSprite = row.Sprite("diamond", (-166, 8), (48, 48));
        step.itemSprite.Depth = 2;
        step.itemLabel = row.Label("", (-166, -28), (70, 22), fontSize: 16);
        step.conditionLabel = row.Label("", (-20, 16), (220, 28), fontSize: 18);
        step.conditionLabel.Alignment = TextAlignment.Left;
        step.conditionNumLabel = row.Label("", (-20, -18), (220, 26), fontSize: 18);
        step.conditionNumLabel.Alignment = TextAlignment.Left;
        var get = row.Button(Tone.Confirm, new("受け取る", "Get"), (142, 0), (108, 52)).Sends(step, nameof(AchieveBase.GetItem));
        // Kept as an object because Fill shows and hides the whole button, while the Clear label
        // takes the same place.
        step.getButton = get.GameObject;
        step.getButtonLabel = get.CaptionLabel;
        step.clearLabel = row.Label(new("クリア", "Clear"), (142, 0), (108, 34), TextLook.OnColour, 22, Look.RibbonShade);
        return step;
    }

    static GameObject Button(Node root, AchieveManager achieve)
    {
        var controls = root.Child("Achievement button", ButtonAt);
        controls.GameObject.AddComponent<Panel>().Depth = ControlsDepth;
        // The picture carries its caption; drawn near its own shape so the caption stays readable.
        controls.Sprite(MainManager.Japanese(true) ? "achieve_jp" : "achieve", size: (ButtonSize.w, ButtonSize.h)).Depth = 1;
        // The touch area has the picture's size; change both through ButtonSize.
        controls.GameObject.AddComponent<BoxCollider>().Size = new Vector2(ButtonSize.w, ButtonSize.h);
        controls.GameObject.AddComponent<PressSquash>();
        controls.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(achieve.GameObject, nameof(AchieveManager.Open), ""));
        // Starts at 0; CreateAchieve sets the count and hides the badge while nothing can be
        // claimed.
        var badge = controls.Badge((24, 24), 0);
        achieve.achieveNumObjectList.Add(badge.GameObject);
        return controls.GameObject;
    }
}
