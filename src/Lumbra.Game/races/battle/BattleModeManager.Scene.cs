using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.battle;

/// <summary>The scene's pieces the battle controller drives; the scene builder fills them.</summary>
public sealed partial class BattleModeManager
{
    public MessageWindow? countDownWindow, continueWindow, diamondWindow, buyItemWindow, missWindow, bingoLogo, menuWindow, lastStageClearWindow;
    public SpriteView? countdownSprite;
    public AudioSource? count3, count2, count1, countGo, continu;
    public Label? buyTitle, buyDescription, getCoinLabel, stageLabel;
    public readonly SpriteView?[] resultBingoCard = new SpriteView?[4];
    public readonly List<GameObject?> resultEndButtonList = [];
    public readonly List<GameObject?> adIconRewardTopList = [];
    public SpriteView? skillGauge;
    public SpriteView? lastNum10, lastNum1, maxNum10, maxNum1;
    public GameObject? last;
    public LevelUpManager? levelUpManager;

    /// <summary>One skill button: its sprite, its count (object and digit) and its price tag.</summary>
    public sealed class SkillButton
    {
        public SpriteView? sprite;
        public GameObject? numobj, diamondNumobj;
        public SpriteView? numLabel;
    }

    public readonly SkillButton freeButton = new(), searchButton = new(), timeButton = new();
}
