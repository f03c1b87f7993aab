using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.widgets;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// The login calendar of a first visit of the day: a page per day of the list, the run of days and the total, and
/// today's page stamped and granted at once. The title fades in, then the calendar opens; closing it lets the
/// sale offers that follow a login bonus have their turn.
/// </summary>
public sealed partial class LoginBonus
{
    /// <summary>The kinds of calendar and VIP items.</summary>
    public enum Items { None, Heart, Continue, Diamond1, Diamond2, Coin1, Coin2, Free, Search, Timer }

    /// <summary>The icon of each item kind, by its value.</summary>
    public static readonly string[] spriteItemNames = ["", "life", "moves_up", "diamond_1", "diamond_1", "coin", "coin", "skill_1_on", "skill_3_on", "skill_2_on"];

    const string TodayFrame = "login_bonus_frame_2";
    const float ParticleZ = -100f;
    const float DailyMissionPanelY = 135f;
    const int SaleAfterLoginBonus = 4;
    const int GrantItemId = 1;

    public GameObject? loginBonusPanel, dispFilter, bonusParticle, dailyChallengeObj, vipButton;
    public SpriteView? loginBonusLogo;
    public MessageWindow? messageWindow;
    public Label? totalLabel, continueLabel, itemLabel;
    public LoginBonusBase? bonusBase;
    public Vector3 offsetPos;
    public int bonusTotalY;
    public List<Items> items = [];
    public List<string> desList = [], desEnList = [];
    public List<Vector2> spriteScls = [];

    /// <summary>Runs the sale check that follows the login bonus; set by the scene.</summary>
    public Action<int>? saleCheck;

    public readonly List<LoginBonusBase> bonusList = [];
    public int continueDay, totalDay;
    public bool particleFlag, loginBonusLogoFade;

    public static Text GetDiamondText(int itemNum) => new("ダイヤを" + itemNum + "個ゲットしました！", "You got Diamond x" + itemNum + "!");

    public static Text GetCoinText(int itemNum) => new("コインを" + itemNum + "個ゲットしました！", "You got Coin x" + itemNum + "!");

    void ResetCalendar()
    {
        Shown.Active(loginBonusPanel, false);
        Shown.Active(dispFilter, false);
        if (catBonusFlag && loginBonusLogo is not null) loginBonusLogo.SpriteName = "cat_bonus_tx";
        if (loginBonusLogo is not null) loginBonusLogo.Alpha = 0;
        loginBonusLogoFade = false;
    }

    /// <summary>Advances the run and the total, builds the pages and grants today's item.</summary>
    public void InitLoginBonus()
    {
        particleFlag = false;
        if (Record is { } d)
        {
            if (catBonusFlag)
            {
                d.continueLoginTotalCat = continueFlag == 1 ? d.continueLoginTotalCat + 1 : 1;
                d.totalLoginDayCat++;
                (continueDay, totalDay) = (d.continueLoginTotalCat, d.totalLoginDayCat);
            }
            else
            {
                d.continueLoginTotal = continueFlag == 1 ? d.continueLoginTotal + 1 : 1;
                d.totalLoginDay++;
                (continueDay, totalDay) = (d.continueLoginTotal, d.totalLoginDay);
            }
        }
        Words.Say(continueLabel, new("連続ログイン" + continueDay + "日目", "Day " + continueDay + " consecutive login."));
        Words.Say(totalLabel, new("通算ログイン" + totalDay + "日目", "Day " + totalDay + " total login."));
        if (bonusTotalY >= 1) MakeCells();
    }

    void MakeCells()
    {
        var m = items.Count;
        if (bonusBase is null || m == 0) return;
        var perRow = m / bonusTotalY;
        var today = (continueDay - 1) % m;
        var template = bonusBase.Transform;
        foreach (var old in bonusList) Destroy(old.GameObject);
        bonusList.Clear();
        for (var r = 0; r < bonusTotalY; r++)
            for (var c = 0; c < perRow; c++)
            {
                var k = r * perRow + c;
                var cell = Instantiate(bonusBase, template.Parent);
                cell.GameObject.SetActive(true);
                var at = new Vector3(template.LocalPosition.X + (c - MathF.Floor(perRow * 0.5f)) * offsetPos.X,
                    template.LocalPosition.Y - (r - MathF.Floor(bonusTotalY * 0.5f)) * offsetPos.Y, offsetPos.Z);
                cell.Transform.LocalPosition = at;
                cell.Transform.LocalScale = template.LocalScale;
                cell.Transform.LocalEulerAngles = template.LocalEulerAngles;
                cell.GameObject.Name = "bonus_" + c + "_" + r;
                bonusList.Add(cell);
                MarkDay(cell, k, today, at);
                if (k < m) ShowItem(cell, k);
            }
        var stages = Record?.stageStars.Count ?? 0;
        if (DiamondShop.DailyMissionFlag == 1 && stages >= DiamondShop.DailyMissionStartStage && stages <= DiamondShop.DailyMissionEndStage)
        {
            Shown.Active(dailyChallengeObj, true);
            if (loginBonusPanel is not null)
            {
                var p = loginBonusPanel.Transform.LocalPosition;
                loginBonusPanel.Transform.LocalPosition = new Vector3(p.X, DailyMissionPanelY, p.Z);
            }
        }
        bonusBase.GameObject.SetActive(false);
    }

    void MarkDay(LoginBonusBase cell, int k, int today, Vector3 at)
    {
        if (k > today)
        {
            Shown.Active(cell.filter?.GameObject, false);
            Shown.Active(cell.check?.GameObject, false);
            StopBreathing(cell);
        }
        else if (k < today)
        {
            Shown.Active(cell.check?.GameObject, false);
            StopBreathing(cell);
        }
        else
        {
            Shown.Active(cell.filter?.GameObject, false);
            Shown.Active(cell.check?.GameObject, true);
            if (cell.frame is not null) cell.frame.SpriteName = TodayFrame;
            if (bonusParticle is not null) bonusParticle.Transform.LocalPosition = new Vector3(at.X, at.Y, ParticleZ);
            presentBonus(items[k]);
            particleFlag = items[k] != Items.None;
        }
    }

    static void StopBreathing(LoginBonusBase cell)
    {
        if (cell.icon?.GetComponent<BreathMove>() is { } breath) Destroy(breath);
    }

    void ShowItem(LoginBonusBase cell, int k)
    {
        var kind = items[k];
        Shown.Active(cell.icon?.GameObject, kind != Items.None);
        if (kind != Items.None && cell.icon is not null)
        {
            cell.icon.SpriteName = spriteItemNames[(int)kind];
            if ((int)kind < spriteScls.Count) cell.icon.Size = new Vector2(MathF.Truncate(spriteScls[(int)kind].X), MathF.Truncate(spriteScls[(int)kind].Y));
        }
        if (cell.desLabel is null) return;
        var jp = k < desList.Count ? desList[k] : "";
        var en = k < desEnList.Count ? desEnList[k] : "";
        Words.Say(cell.desLabel, new(jp, en));
    }

    /// <summary>Shows the panel and starts the title's fade; the calendar opens when it has faded in.</summary>
    public void Open()
    {
        if (loginBonusLogoFade) return;
        loginBonusLogoFade = true;
        Shown.Active(loginBonusPanel, true);
        Shown.Active(dispFilter, true);
    }

    protected override void Update() => UpdateOpenAnimation();

    public void UpdateOpenAnimation()
    {
        if (!loginBonusLogoFade || loginBonusLogo is null) return;
        loginBonusLogo.Alpha += Time.DeltaTime;
        if (loginBonusLogo.Alpha < 1f) return;
        loginBonusLogoFade = false;
        ResultFadeFinish();
    }

    public void ResultFadeFinish()
    {
        // The answer's VIP rank is known by now; only a VIP has a VIP window to open.
        Shown.Active(vipButton, (Record?.vip_id ?? 0) > 0);
        messageWindow?.Open();
        if (bonusParticle is not null && !bonusParticle.ActiveSelf && particleFlag) bonusParticle.SetActive(true);
    }

    public void close() => messageWindow?.Close();

    /// <summary>The end of the calendar's closing: the panel goes and the sale offers after a login bonus may show.</summary>
    public void FinishClose()
    {
        Shown.Active(loginBonusPanel, false);
        Shown.Active(dispFilter, false);
        saleCheck?.Invoke(SaleAfterLoginBonus);
    }

    /// <summary>Grants one calendar or VIP item, says what it was and saves the record.</summary>
    public void presentBonus(Items item)
    {
        var (kind, amount) = Grants[(int)item];
        if (amount > 0) BuyDiamondWindow.GetItem(kind, GrantItemId, amount, 0, false);
        Words.Say(itemLabel, item switch
        {
            Items.Diamond1 or Items.Diamond2 => GetDiamondText(amount),
            Items.Coin1 or Items.Coin2 => GetCoinText(amount),
            _ => new Text("", ""),
        });
        SaveData.instance?.Save();
    }

    /// <summary>What each item kind grants, as a reward kind and an amount.</summary>
    static readonly (BuyDiamondWindow.Category kind, int amount)[] Grants =
    [
        (BuyDiamondWindow.Category.None, 0),
        (BuyDiamondWindow.Category.LifeUp, 1),
        (BuyDiamondWindow.Category.ContinueTicket, 1),
        (BuyDiamondWindow.Category.Diamond, 1),
        (BuyDiamondWindow.Category.Diamond, 3),
        (BuyDiamondWindow.Category.Coin, 100),
        (BuyDiamondWindow.Category.Coin, 300),
        (BuyDiamondWindow.Category.Hammer, 1),
        (BuyDiamondWindow.Category.Rainbow, 1),
        (BuyDiamondWindow.Category.Bomb, 1),
    ];
}
