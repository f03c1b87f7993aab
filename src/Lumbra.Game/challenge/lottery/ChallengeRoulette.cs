using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.challenge;

/// <summary>
/// The bonus lottery between the panel's Play and the run: the machine tumbles its balls and lets one out with a
/// bonus for the coming run; the player may redraw once for coins, and Next pays the entry and starts the run.
/// </summary>
public sealed partial class ChallengeRoulette : Behaviour
{
    public const int RetryPrice = 50;
    public const string MachineState = "Lottery_machine";

    /// <summary>The sprite of each bonus, by its number.</summary>
    public static readonly string[] BonusSprites = ["skill_1_on", "skill_2_on", "skill_3_on", "skill_4_on"];

    public LotteryMachine? animator;
    public GameObject? button;
    public GameObject? filter;
    public bool animationFlag;
    public SpriteView? getItem;
    public int countItem = 1;
    public MessageWindow? coinShopWindow;
    public GameObject? buttonFilter;
    public BoxCollider? buttoncolider;
    public int priceNum;

    /// <summary>The name of the drawn bonus, shown under it.</summary>
    public Label? bonusLabel;

    static readonly Text[] BonusNames =
    [
        new("フリーが1回ふえる！", "One more Free!"),
        new("タイムが1回ふえる！", "One more Time!"),
        new("サーチが1回ふえる！", "One more Search!"),
        new("コンティニュー1回！", "One free Continue!"),
    ];

    static SaveData.Data? Record => SaveData.instance?.data;

    static bool VideoFree => DiamondShop.VideoRewardChallenge == 1;

    static bool DailyFree => Prefs.GetInt(ChallengeInfo.ChallengeDailyFreeKey, 0) == 1;

    /// <summary>What the entry will cost in coins at Next: nothing while a free play waits.</summary>
    int EntryCoins => VideoFree || DailyFree ? 0 : priceNum;

    public void StartLottery()
    {
        ChallengeModeManager.countLottery = 0;
        Shown.Active(animator, true);
        Shown.Active(filter, true);
        animationFlag = true;
        Shown.Active(button, false);
        animator?.Play();
        Draw();
    }

    void Draw()
    {
        getItemNum = Runtime.Current.Random.Next(BonusSprites.Length);
        if (getItem is not null) getItem.SpriteName = BonusSprites[getItemNum];
        Shown.Set(bonusLabel, BonusNames[getItemNum]);
    }

    protected override void Update()
    {
        if (animationFlag && animator is not null)
        {
            var played = animator.State == MachineState && animator.NormalizedTime >= 1f;
            if (played || Input.GetMouseButtonDown(0))
            {
                animator.SetTrigger(LotteryMachine.Skip);
                Shown.Active(button, true);
                animationFlag = false;
            }
        }
        var spent = countItem <= 0;
        Shown.Active(buttonFilter, spent);
        if (buttoncolider is not null && buttoncolider.Enabled == spent) buttoncolider.Enabled = !spent;
    }

    public void Retry()
    {
        if (countItem <= 0 || Record is not { } d) return;
        // The redraw keeps the entry in reserve, so that paying both never takes the coins below zero.
        if (d.coinNum < RetryPrice + EntryCoins)
        {
            coinShopWindow?.Open();
            return;
        }
        ChallengeModeManager.countLottery += 1;
        d.coinNum -= RetryPrice;
        countItem -= 1;
        SaveData.instance?.Save();
        animator?.SetTrigger(LotteryMachine.Retry);
        animationFlag = true;
        Shown.Active(button, false);
        Draw();
    }

    public void Next()
    {
        if (Record is not { } d) return;
        if (EntryCoins > d.coinNum)
        {
            coinShopWindow?.Open();
            return;
        }
        if (VideoFree)
        {
            (ChallengeModeManager.videofreePlay, ChallengeModeManager.freePlay) = (true, false);
            DiamondShop.VideoRewardChallenge = 0;
        }
        else if (DailyFree)
        {
            (ChallengeModeManager.freePlay, ChallengeModeManager.videofreePlay) = (true, false);
            Prefs.SetInt(ChallengeInfo.ChallengeDailyFreeKey, 0);
        }
        else
        {
            d.coinNum -= priceNum;
            (ChallengeModeManager.freePlay, ChallengeModeManager.videofreePlay) = (false, false);
        }
        Prefs.SetInt(ChallengeInfo.FirstChallengeKey, 1);
        // The entry is stored at once: a run that never reaches its own save must not give it back.
        SaveData.instance?.Save();
        SceneManager2.instance?.Load(ChallengeModeManager.SceneName);
    }
}
