using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// A level-up: the level's reward, lives refilled to five, the level raised by one, the level-up popup and, after
/// it, the popup of what the new level opens.
/// </summary>
public sealed class LevelUpManager : Behaviour
{
    /// <summary>What a level opens, as the scene lists it.</summary>
    public sealed class LevelUnlock
    {
        public int level;
        public string textJp = "", textEn = "";
        public string spriteNameJp = "", spriteNameEn = "";
        public GameObject? dispObject;
    }

    const int ItemDiamonds = 1;
    const int ItemCoins = 2;

    public GameObject? activeFalsePanel;
    public MessageWindow? levelUpWindow;
    public Label? levelText, itemNumText;
    public SpriteView? itemSprite;
    public bool levelUp;
    public MessageWindow? levelUpUnlockWindow;
    public SpriteView? unlockItemSprite;
    public List<LevelUnlock> levelUnlockList = [];

    /// <summary>Raises the level once at most per scene, when the normal-map stars reach the next row.</summary>
    public void LevelUp()
    {
        if (SaveData.instance is not { } s || s.levelMax || s.nextLevel is null || levelUp) return;
        if (WorldManager.getStageStarsNumAll() < s.nextLevel.star) return;
        s.LoadLevel();
        levelUp = true;
        var d = s.data;
        const string Gap = "\u3000";
        Shown.Set(levelText, Shown.Number(d.level) + Gap + "→" + Gap + Shown.Number(d.level + 1));
        if (s.nextLevel is { } next)
        {
            Shown.Set(itemNumText, "x " + Shown.Number(next.item_num));
            if (next.item_type == ItemCoins)
            {
                Shown.Sprite(itemSprite, "coin");
                d.coinNum += next.item_num;
            }
            else if (next.item_type == ItemDiamonds)
            {
                Shown.Sprite(itemSprite, "diamond");
                d.diamondPoint += next.item_num;
            }
            if (d.chancePoint < SaveData.chanceMax) d.chancePoint = SaveData.chanceMax;
            s.Save();
        }
        else
        {
            Shown.Set(itemNumText, "x 0");
            Shown.Active(itemSprite, false);
        }
        d.level += 1;
        s.LoadLevel();
        HeaderLinks.Current.LevelRaised();
    }

    public void Open()
    {
        Shown.Active(activeFalsePanel, true);
        levelUpWindow?.Open();
        MainManager.instance?.PlaySound(MainManager.SoundType.LevelUp);
    }

    public void Close() => levelUpWindow?.Close();

    public void Finish() => Shown.Active(activeFalsePanel, false);

    public void CloseUnlock() => levelUpUnlockWindow?.Close();

    /// <summary>Opens the popup of what the raised level opens; the level-up popup's later close calls then give way to it.</summary>
    public void CheckUnlock()
    {
        var level = SaveData.instance?.data.level ?? 0;
        if (levelUnlockList.FirstOrDefault(u => u.level == level) is not { } unlock) return;
        var japanese = MainManager.Japanese(false);
        if (levelUpUnlockWindow is not null) Shown.Set(levelUpUnlockWindow.textMesh, new Text(unlock.textJp, unlock.textEn));
        var sprite = japanese ? unlock.spriteNameJp : unlock.spriteNameEn;
        if (unlockItemSprite is not null)
        {
            if (sprite.Length == 0) unlockItemSprite.Alpha = 0f;
            else
            {
                unlockItemSprite.Alpha = 1f;
                unlockItemSprite.SpriteName = Shown.Art(sprite);
                unlockItemSprite.MakePixelPerfect();
            }
        }
        Shown.Active(unlock.dispObject, true);
        levelUpUnlockWindow?.Open();
        levelUpWindow?.closeFinishMethodList.Clear();
    }
}
