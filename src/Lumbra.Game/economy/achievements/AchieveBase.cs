/*
 * Shows one achievement step in a recycled row and passes on its claim. AchieveManager hands the
 * row a step through Fill, and Update fills it again each frame, so the labels follow the player's
 * progress without any event. Fill derives the row's state from two numbers, the kind's progress
 * and its claim pointer. GetItem gives the step to the manager's Claim, whose list rebuild fills
 * the rows anew.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>One row of the achievement list: a step's reward, what it asks and how far the player is, and its Get button.</summary>
public sealed class AchieveBase : Behaviour
{
    const string Hours = "時間";

    public AchieveManager.Achieve? achieve;
    public AchieveManager? achieveManager;
    public SpriteView? itemSprite;
    public Label? itemLabel, conditionLabel, conditionNumLabel, clearLabel, getButtonLabel;
    public GameObject? getButton;
    public bool clearFlag, getFlag, getItem;

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (achieve is not null) Fill(achieve);
    }

    public void Fill(AchieveManager.Achieve step)
    {
        // The list reuses rows while scrolling, so the claimed mark must fall when another step
        // arrives; otherwise that step's Get button would stay hidden.
        if (!ReferenceEquals(step, achieve)) getItem = false;
        achieve = step;
        var progress = AchieveManager.GetAchieveConditionNum(step.achieveType);
        var pointer = AchieveManager.GetAchieveSaveId(step.achieveType);
        var reached = progress >= step.conditionNum;
        BuyDiamondWindow.SetSpriteName(itemSprite, step.itemCategory, step.itemId);
        Words.Say(itemLabel, "x" + N(step.itemNum));
        AchieveManager.SetAchieveConditionText(step.achieveType, conditionLabel);
        Words.Say(conditionNumLabel, N(Math.Min(progress, step.conditionNum)) + "/" + N(step.conditionNum));
        Shown.Active(getButton, step.id >= pointer && reached && !getItem);
        Words.Say(getButtonLabel, new Text("受け取る", "Get").ForButton);
        clearFlag = reached;
        getFlag = step.id < pointer;
        Shown.Active(clearLabel?.GameObject, (getFlag && reached) || getItem);
        if (step.achieveType != AchieveManager.AchieveType.PlayTime) return;
        var played = (int)Math.Truncate(Lumbra.Game.state.SaveData.instance?.data.playTime ?? 0);
        // Whole days times 24 plus the hours left over: 90000 seconds give 24 + 1 = 25.
        var hours = played / 86400 * 24 + played % 86400 / 3600;
        Words.Say(conditionNumLabel, reached ? N(step.conditionNum) + Hours : N(hours) + "/" + N(step.conditionNum) + Hours);
    }

    /// <summary>The row's Get button: claims the step once.</summary>
    public void GetItem()
    {
        if (getItem || achieve is not { } step || achieveManager is null) return;
        // Set before Claim, which refills the rows on its way; a second tap on the same step then
        // returns above.
        getItem = true;
        achieveManager.Claim(this, step);
    }
}
