using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>
/// The offer to unlock a dog's skills for coins: the dog, its price, and OK; too few coins open the coin shop
/// instead. The unlock is logged as a spending of coins.
/// </summary>
public sealed class CatSkillUnlockWindow : Behaviour
{
    public const string SaveSkillCatTapKey = "SaveSkillCatTapKey";
    /// <summary>The spending kind of a skill unlock.</summary>
    public const int SkillUnlockCategory = 38;

    /// <summary>True once the player has a skill dog with an unlocked skill; the hint balloon then goes for good.</summary>
    public static bool SaveSkillCatTap
    {
        get => Prefs.GetInt(SaveSkillCatTapKey) == 1;
        set
        {
            if (value) Prefs.SetInt(SaveSkillCatTapKey, 1);
        }
    }

    public MessageWindow? unlockWindow, coinShopWindow;
    public SpriteView? unlockCatIcon;
    public Label? unlockCatName, coinValueLabel;
    public GameObject? baloon;
    public int unlockValue;
    public CatIcon? selectCatIcon;

    protected override void Update()
    {
        if (CatSkillSelectWindow.UseCat is { state07: > 0 } && !SaveSkillCatTap) SaveSkillCatTap = true;
        if (baloon is not null && baloon.ActiveSelf == SaveSkillCatTap) baloon.SetActive(!SaveSkillCatTap);
    }

    public void OpenUnlockWindow(CatIcon icon)
    {
        if (unlockCatIcon is not null)
        {
            unlockCatIcon.SpriteName = CatIcon.Picture(icon.catNo);
            unlockCatIcon.Transform.LocalScale = new Vector3(icon.Scale, icon.Scale, 1);
        }
        if (unlockCatName is not null) unlockCatName.Text = icon.item?.name ?? "";
        if (unlockWindow is not null)
        {
            unlockWindow.text = new Text("アンロックしますか？", "Unlock skill?").Current;
            unlockWindow.Open();
        }
        unlockValue = icon.mstCat?.skill_value ?? 0;
        if (coinValueLabel is not null) coinValueLabel.Text = "x" + unlockValue.ToString(CultureInfo.InvariantCulture);
        selectCatIcon = icon;
    }

    /// <summary>OK: pays the coins, unlocks the skill in the row and saves; too few coins open the coin shop.</summary>
    public void Unlock()
    {
        if (SaveData.instance is not { } s || selectCatIcon is not { item: { } row } icon) return;
        if (s.data.coinNum < unlockValue)
        {
            coinShopWindow?.Open();
            return;
        }
        var before = s.data.coinNum;
        s.data.coinNum -= unlockValue;
        s.oRMAccess?.UnlockSkill((int)ORMAccess.CategoryType.Cat, icon.catNo, icon.identityNo);
        row.state07 = 1;
        s.Save();
        var master = icon.mstCat;
        // The coin amounts travel in the diamond fields of the spending log.
        economy.BuyDiamondWindow.SendUserItemsData(SkillUnlockCategory, 0, 0, master?.id ?? 0, master?.skill_id ?? 0, master?.skill_score_id ?? 0, unlockValue, before, s.data.coinNum);
        unlockWindow?.Close();
    }
}
