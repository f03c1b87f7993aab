/*
 * Builds the login calendar, its title and dim, the VIP window and the ranking results, and hands
 * them all to one LoginBonus. Make fills that component's day tables first, then creates the parts
 * in an order that matters, since the dim's depth is counted from the windows that exist at that
 * moment. The helpers only lay out nodes and store them in the component's fields. Buttons reach
 * it by method name, and the calendar window calls its FinishClose after closing.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.widgets;

namespace Lumbra.Game.economy;

/// <summary>
/// The daily check of the main map and what it shows: the login calendar under its fading title, the VIP window
/// and the ranking results. The calendar has two rows of four days; a player who never buys still finds a
/// continue or a skill on most of them.
/// </summary>
public static class CalendarView
{
    /// <summary>
    /// One entry per calendar day, in order. The number of entries also sets how many day captions
    /// Make writes, and with two rows eight entries fill four columns.
    /// </summary>
    static readonly LoginBonus.Items[] Days =
    [
        LoginBonus.Items.Free, LoginBonus.Items.Coin1, LoginBonus.Items.Search, LoginBonus.Items.Continue,
        LoginBonus.Items.Timer, LoginBonus.Items.Heart, LoginBonus.Items.Continue, LoginBonus.Items.Diamond2,
    ];

    /// <summary>
    /// A separate run of seven, which does not line up with the eight calendar days.
    /// </summary>
    static readonly LoginBonus.Items[] VipDays =
    [
        LoginBonus.Items.Heart, LoginBonus.Items.Continue, LoginBonus.Items.Coin1, LoginBonus.Items.Free,
        LoginBonus.Items.Search, LoginBonus.Items.Timer, LoginBonus.Items.Diamond1,
    ];

    const int Rows = 2;
    const float CellWidth = 84f, CellHeight = 96f, IconSize = 52f;
    /// <summary>
    /// Step from cell to cell: 98 by 112 against cells of 84 by 96 leaves gaps of 14 and 16.
    /// TemplateAt is derived from it, giving (49, -56).
    /// </summary>
    static readonly Vector3 Spacing = new(98, 112, 0);
    const float WindowY = -50f, LogoY = 296f;

    // The pages are laid out from the template's place, which stands half a page right of the middle and one row down.
    static readonly (float x, float y) TemplateAt = (Spacing.X / 2, -Spacing.Y / 2);

    public static LoginBonus Make(Node root)
    {
        var holder = root.Child("LoginBonus");
        var bonus = holder.GameObject.AddComponent<LoginBonus>();
        // Spread into new collections, so a change made through the component can't alter the
        // static tables.
        bonus.items = [.. Days];
        bonus.vipItems = [.. VipDays];
        bonus.bonusTotalY = Rows;
        bonus.saleCheck = action => ItemPackManager.CheckSale(action);
        bonus.offsetPos = Spacing;
        // One size for each sprite name, so the two stay equal in length when a name is added.
        bonus.spriteScls = [.. Enumerable.Repeat(new Vector2(IconSize, IconSize), LoginBonus.spriteItemNames.Length)];
        // Days count from 1, so the captions run from "Day 1" to "Day 8", with both languages at
        // the same index.
        for (var day = 1; day <= Days.Length; day++)
        {
            bonus.desList.Add(day + "日目");
            bonus.desEnList.Add("Day " + day);
        }
        // The results open at the answer, the calendar a second later: the calendar stands above them.
        bonus.rewardManager = RewardView.Make(holder);
        // Must come after the results and before the calendar window: the dim's depth counts the
        // message windows already made, and a later call would count the calendar's own and lift
        // the dim too high.
        Panel(holder, bonus);
        bonus.messageWindow = Kit.Window(holder, new("ログインカレンダー", "Login Calendar"), (440, 470), body => Calendar(body, bonus));
        bonus.messageWindow.window!.Transform.LocalPosition = new Vector3(0, WindowY, 0);
        bonus.messageWindow.closeFinishMethodList.Add(new Kest.CallMethod(bonus.GameObject, nameof(LoginBonus.FinishClose)));
        // Vip returns its OK button because the window it closes is not yet known while the body
        // is being laid out.
        Button? vipOk = null;
        bonus.vipMessageWindow = Kit.Window(holder, new("VIPボーナス", "VIP Bonus"), (400, 400), body => vipOk = Vip(body, bonus));
        vipOk!.Sends(bonus.vipMessageWindow, nameof(MessageWindow.Close));
        return bonus;
    }

    // The dim behind the calendar and its title, which fades in before the calendar opens.
    static void Panel(Node holder, LoginBonus bonus)
    {
        // With three windows already made, the dim's depth is WindowDepth plus three steps, less
        // one. Inactive windows count too, as a closed window may still open later.
        var filter = holder.Child("Filter");
        // Above the windows made before it, below the calendar's own.
        filter.GameObject.AddComponent<Panel>().Depth = Look.WindowDepth - 1
            + Look.WindowDepthStep * EngineObject.FindObjectsOfType<MessageWindow>(includeInactive: true).Count;
        var shade = filter.GameObject.AddComponent<Fill>();
        shade.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        shade.Color = Look.Dim;
        // As large as the dim, so the collider covers the same area as the shade.
        filter.GameObject.AddComponent<BoxCollider>().Size = shade.Size;
        bonus.dispFilter = filter.GameObject;

        var panel = holder.Child("Panel");
        // A fixed depth, unlike the dim's: it does not grow with the number of windows.
        panel.GameObject.AddComponent<Panel>().Depth = Look.WindowDepth + 400;
        // The language is read once, here; the picture is not chosen again if the language changes
        // later.
        bonus.loginBonusLogo = panel.Sprite(MainManager.Japanese(true) ? "login_bonus_logo_jp" : "login_bonus_logo", (0, LogoY));
        bonus.loginBonusPanel = panel.GameObject;
    }

    static void Calendar(Node body, LoginBonus bonus)
    {
        bonus.continueLabel = body.Label("", (0, 168), (380, 32), fontSize: 24);
        bonus.totalLabel = body.Label("", (0, 138), (380, 28), fontSize: 20);
        var grid = body.Child("Days", (0, 14));
        // A single cell is made, as the template from which the day pages are laid out.
        bonus.bonusBase = Cell(grid);
        bonus.bonusParticle = Sparkle(grid);
        bonus.itemLabel = body.Label("", (0, -120), (380, 30), fontSize: 20);
        var vip = body.Button(Tone.Gold, new("VIP特典", "VIP bonus"), (-96, -170), (160, 56)).Sends(bonus, nameof(LoginBonus.OpenVip));
        bonus.vipButton = vip.GameObject;
        body.Button(Tone.Confirm, new("とじる", "Close"), (96, -170), (160, 56)).Sends(bonus, nameof(LoginBonus.close));
    }

    /// <summary>
    /// Depths decide what the filter covers: frame 1 and icon 2 lie under it at 3, while the day
    /// caption at 4 and the check at 5 stay clear above it. The sparkle's stars, at 6, top them
    /// all.
    /// </summary>
    static LoginBonusBase Cell(Node grid)
    {
        var node = grid.Child("BonusBase", TemplateAt);
        var cell = node.GameObject.AddComponent<LoginBonusBase>();
        cell.frame = node.Sprite("login_bonus_frame_1", size: (CellWidth, CellHeight));
        cell.frame.Depth = 1;
        cell.desLabel = node.Label("", (0, 33), (76, 20), TextLook.OnColour, 15, Look.RibbonShade);
        cell.desLabel.Depth = 4;
        cell.icon = node.Sprite("coin", (0, -10), (IconSize, IconSize));
        cell.icon.Depth = 2;
        // Only the icon breathes; the frame, caption and check are its siblings, not its children,
        // so they keep their size.
        var breath = cell.icon.GameObject.AddComponent<BreathMove>();
        breath.sclMoveRadius = new Vector3(0.08f, 0.08f, 0);
        breath.sclMoveSpeed = new Vector3(4, 4, 0);
        cell.filter = node.Sprite("login_bonus_filter", size: (CellWidth, CellHeight));
        cell.filter.Depth = 3;
        cell.check = node.Sprite("login_bonus_check", (22, -28), (46, 46));
        cell.check.Depth = 5;
        return cell;
    }

    // Today's sparkle: three stars that swell and shrink out of step.
    static GameObject Sparkle(Node grid)
    {
        var node = grid.Child("Sparkle");
        foreach (var (x, y, phase) in new[] { (-34f, 40f, 0f), (36f, 30f, 0.4f), (-30f, -38f, 0.8f) })
        {
            var star = node.Sprite("star_on", (x, y), (22, 22));
            star.Depth = 6;
            var breath = star.GameObject.AddComponent<BreathMove>();
            breath.sclMoveRadius = new Vector3(0.4f, 0.4f, 0);
            breath.sclMoveSpeed = new Vector3(5, 5, 0);
            // Start times of 0, 0.4 and 0.8 with equal speeds keep the stars apart; equal times
            // would make them swell together.
            breath.startTime = phase;
        }
        // Handed over hidden, so no cell sparkles until the component that holds it turns it on.
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    /// <summary>
    /// Lays out today on the left and tomorrow on the right. Today's frame and icon are larger, 120
    /// and 72 against 96 and 56, and both icons are kept in the component so their pictures can be
    /// changed.
    /// </summary>
    static Button Vip(Node body, LoginBonus bonus)
    {
        body.Label(new("VIPの方は毎日ボーナスが\nもらえます！", "As a VIP you get\na bonus every day!"), (0, 120), (340, 70));
        body.Label(new("きょう", "Today"), (-80, 60), (140, 28), fontSize: 20);
        body.Label(new("あした", "Tomorrow"), (90, 60), (140, 28), fontSize: 20);
        body.Sprite("login_bonus_frame_2", (-80, -10), (120, 120)).Depth = 1;
        body.Sprite("login_bonus_frame_1", (90, -10), (96, 96)).Depth = 1;
        bonus.vipIcon = body.Sprite("life", (-80, -16), (72, 72));
        bonus.vipIcon.Depth = 2;
        bonus.vipNextIcon = body.Sprite("life", (90, -16), (56, 56));
        bonus.vipNextIcon.Depth = 2;
        return body.Button(Tone.Confirm, "OK", (0, -130), (180, 60));
    }
}
