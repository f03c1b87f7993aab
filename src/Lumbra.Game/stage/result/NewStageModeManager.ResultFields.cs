using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;

namespace Lumbra.Game.stage;

/// <summary>The scene parts of the result: the panel, the stars, the level meter, the coin line and the popups.</summary>
public sealed partial class NewStageModeManager
{
    /// <summary>Stars already owned before this play; the stars above it are new and fill the level meter.</summary>
    public int prevStarTotal;

    public ResultWindow? resultWindow;
    public StarManager? starManager;
    public LevelMeter? levelMeter;
    public LevelUpManager? levelUpManager;

    public Label? getCoinLabel;
    public GameObject? vipIconObj;
    public SpriteView? vipIcon;
    public GameObject? last, loadIcon;
    public List<Kest.CallMethod?> clearCallMethodList = [];
    public List<GameObject?> resultEndButtonList = [];

    public AudioSource? clear, result, gameOver;
    public bool gameOverFlg;

    public MessageWindow? firstRivalWindow;
    public Label? firstRivalDescription, firstRivalDiamondNum;
    public SpriteView? firstRivalDiamondSprite;
    public bool firstRivalOpenFlag;

    public bool lifeLimitedWindowFlag;
    public MessageWindow? lifeLimitedWindow;

    public MessageWindow? evenrRewardWindow;
    public SpriteView? eventRewardSprite;
    public Label? eventRewardLabel;
    public bool eventRewardGet;

    public Label? rateNum, missNum;
    public bool endFlag;
    public MessageWindow? lastStageClearWindow;

    public GameObject? social;
    public Label? shareText;
    public List<SpriteView?> socialIconList = [];
    public List<GameObject?> adIconRewardTopList = [], adIconRewardDownList = [];
    public int adDispStage;
}
