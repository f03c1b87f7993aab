using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.battle;

/// <summary>The scene's pieces the battle controller drives; the scene builder fills them.</summary>
public sealed partial class BattleModeManager
{
    public MessageWindow? countDownWindow, continueWindow, diamondWindow, buyItemWindow, missWindow, bingoLogo, menuWindow, lastStageClearWindow;
    /// <summary>The matching wait; the map waits for the match before the race loads, so the race never opens it.</summary>
    public MessageWindow? machingWindow;
    public SpriteView? countdownSprite;
    public AudioSource? count3, count2, count1, countGo, continu;
    public Label? buyTitle, buyDescription, getCoinLabel, stageLabel;
    /// <summary>The result's sheet icons, sheet 1 first.</summary>
    public readonly SpriteView?[] resultBingoCard = new SpriteView?[4];
    public SpriteView? resultBingoCard1 { get => resultBingoCard[0]; set => resultBingoCard[0] = value; }
    public SpriteView? resultBingoCard2 { get => resultBingoCard[1]; set => resultBingoCard[1] = value; }
    public SpriteView? resultBingoCard3 { get => resultBingoCard[2]; set => resultBingoCard[2] = value; }
    public SpriteView? resultBingoCard4 { get => resultBingoCard[3]; set => resultBingoCard[3] = value; }
    public readonly List<GameObject?> resultEndButtonList = [];
    public readonly List<GameObject?> adIconRewardTopList = [];
    public SpriteView? skillGauge;
    public SpriteView? lastNum10, lastNum1, maxNum10, maxNum1;
    public GameObject? last;
    public LevelUpManager? levelUpManager;
    /// <summary>The line counter of the sheets, and the two result digits that show it.</summary>
    public stage.Score? score;
    public SpriteView? num1, num10;

    /// <summary>One skill button: its sprite, its count (object and digit) and its price tag.</summary>
    public sealed class SkillButton
    {
        public SpriteView? sprite;
        public GameObject? numobj, diamondNumobj;
        public SpriteView? numLabel;
    }

    public readonly SkillButton freeButton = new(), searchButton = new(), timeButton = new();

    public GameObject? freeNumobj { get => freeButton.numobj; set => freeButton.numobj = value; }
    public SpriteView? freeNumLabel { get => freeButton.numLabel; set => freeButton.numLabel = value; }
    public GameObject? searchNumobj { get => searchButton.numobj; set => searchButton.numobj = value; }
    public SpriteView? searchNumLabel { get => searchButton.numLabel; set => searchButton.numLabel = value; }
    public GameObject? timeNumobj { get => timeButton.numobj; set => timeButton.numobj = value; }
    public SpriteView? timeNumLabel { get => timeButton.numLabel; set => timeButton.numLabel = value; }
}
