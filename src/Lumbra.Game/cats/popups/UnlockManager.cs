using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>
/// The announcement popup of the map and the yard: battle mode has opened, a new dog was got (with a button to the
/// yard to stroke it), or an achievement has paid its reward.
/// </summary>
public sealed class UnlockManager : Behaviour
{
    public const float TextWidth = 395f;
    /// <summary>How far left of its place the OK button stands while the stroke button shows beside it.</summary>
    public const float OkShift = 100f;
    public const int BattleStage = 2, CatKind = 41;
    public const string BattleSprite = "battle";

    public MessageWindow? unlockWindow;
    public SpriteView? unlockTitleSprite, unlockItemSprite;
    public Label? unlockItemName, unlockPowerText;
    public GameObject? okButton, strokeButton;
    /// <summary>A work vector of the popup's layout.</summary>
    public Vector3 vecTemp;
    /// <summary>The icon of a reward kind and item; the catalogue provides it.</summary>
    public Func<int, int, string>? iconOf;
    Vector3? okHome;

    /// <summary>Shows the popup afresh with a picture, a name and a text of at most that many lines.</summary>
    public void OpenUnlockWindow(string unlockItemSpriteName, string unlockItemItemName, string unlockPowerText, int maxLine)
    {
        if (unlockItemSpriteName.Length > 0 && this.unlockItemSprite is { } picture)
        {
            Shown.Sprite(picture, unlockItemSpriteName);
            picture.MakePixelPerfect();
        }
        if (unlockItemName is not null) unlockItemName.Text = unlockItemItemName;
        if (this.unlockPowerText is { } label)
        {
            label.Text = string.Join("\n", unlockPowerText.Split('\n').Take(maxLine));
            label.Width = TextWidth;
        }
        if (unlockWindow is null) return;
        if (unlockWindow.openFlag) unlockWindow.GameObject.SetActive(false);
        unlockWindow.GameObject.SetActive(true);
        unlockWindow.Open();
    }

    /// <summary>After the next-stage motion on the map: stage 2 of the normal map opens battle mode.</summary>
    public void CheckUnlockItem()
    {
        if (WorldManager.worldMode != WorldManager.Mode.Normal || WorldManager.GetStageNumber() != BattleStage) return;
        PlainLayout();
        OpenUnlockWindow(BattleSprite, new Text("バトルモードが開放されました！", "Battle mode has been open!").Current,
            new Text("さぁ戦いましょう！", "Let's fight Now!").Current, 1);
        SaveData.instance?.Save();
    }

    /// <summary>A new dog: its picture, and the stroke button beside OK.</summary>
    public void UnlockCat(int catNo)
    {
        unlockTitleSprite?.GameObject.SetActive(false);
        strokeButton?.SetActive(true);
        // Offset from OK's resting place, so repeated announcements do not walk it off the popup.
        if (okButton is not null)
        {
            okHome ??= okButton.Transform.LocalPosition;
            okButton.Transform.LocalPosition = okHome.Value - new Vector3(OkShift, 0, 0);
        }
        var picture = iconOf?.Invoke(CatKind, catNo) ?? CatIcon.Picture(catNo);
        OpenUnlockWindow(picture, new Text("新種類解放！", "Get new Dog!").Current, new Text("新しいわんこを\nなでなでしよう！", "Let's pat a new dog!").Current, 2);
        if (unlockItemSprite is not null)
        {
            var p = unlockItemSprite.Transform.LocalPosition;
            unlockItemSprite.Transform.LocalPosition = new Vector3(p.X, p.Y, -500);
        }
    }

    /// <summary>An achievement paid its reward: its icon under the achievement title.</summary>
    public void UnlockAchieve(int category, int itemId, int itemNum)
    {
        PlainLayout();
        if (unlockTitleSprite is not null)
        {
            Shown.Sprite(unlockTitleSprite, MainManager.Japanese(false) ? "tx_achieve_jp" : "tx_achieve");
            unlockTitleSprite.GameObject.SetActive(true);
        }
        OpenUnlockWindow(iconOf?.Invoke(category, itemId) ?? "", new Text("達成！", "Clear!").Current, new Text("報酬を受け取ろう！", "Get the item!").Current, 1);
    }

    // Only the new-dog announcement has the stroke button; the others show OK in its place. The achievement title
    // shows only over an achievement.
    void PlainLayout()
    {
        unlockTitleSprite?.GameObject.SetActive(false);
        strokeButton?.SetActive(false);
        if (okButton is not null && okHome is { } home) okButton.Transform.LocalPosition = home;
    }

    /// <summary>The stroke button: the yard with the dog list open.</summary>
    public void GoCage()
    {
        CatSelectWindow.CatSelectOpenFlag = true;
        SceneManager2.instance?.Load(SaveData.CageSceneName);
    }

    public void Close() => unlockWindow?.Close();
}
