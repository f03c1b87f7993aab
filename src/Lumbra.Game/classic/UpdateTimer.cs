using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic;

/// <summary>
/// The refill window's countdown: shows the time until the coins come back and loads the game again as soon as
/// there are some. Its texts follow the device's country. The betting bingo's counter; see <see cref="UpdateTimer2"/>.
/// </summary>
public class UpdateTimer : Behaviour
{
    public Label? timer;
    public string restTime = "";
    public Label? titleLabel;
    public Label? recoverLabel;

    // The second last written: the countdown is asked every frame but changes once a second.
    int shownSeconds = -1;

    protected virtual (float countdown, int coins) Counter =>
        SaveData2.instance is { } s ? (s.data.addChanceTimer, s.data.point) : (SaveData2.addChanceTime, 0);

    protected virtual string GameScene => StageModeManager.SceneName;

    /// <summary>
    /// The coins the game needs to start: a bet for the betting bingo. A counter that holds fewer, as one saturated
    /// at the largest whole number and then lost down to its odd remainder does, waits for the refill here instead
    /// of reloading a game that would only open this window again.
    /// </summary>
    protected virtual int CoinsToPlay => StageModeManager.BetStep;

    protected override void Start()
    {
        var japanese = MainManager.Country == "JP";
        Shown.Set(titleLabel, japanese ? "コインがなくなりました" : "Coin is no longer");
        Shown.Set(recoverLabel, japanese ? "回復まで" : "To recovery");
    }

    /// <summary>Hours, minutes and seconds, each at least two digits.</summary>
    public static string Clock(float seconds)
    {
        var t = (int)Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t / 3600 % 60, t / 60 % 60, t % 60);
    }

    protected override void Update()
    {
        var (countdown, coins) = Counter;
        var whole = (int)Math.Max(0, countdown);
        if (whole != shownSeconds || restTime.Length == 0)
        {
            shownSeconds = whole;
            restTime = Clock(countdown);
            Shown.Set(timer, restTime);
        }
        if (coins >= CoinsToPlay) SceneManager2.instance?.Load(GameScene);
    }
}

/// <summary>The slot's refill countdown, on the slot's own counter.</summary>
public sealed class UpdateTimer2 : UpdateTimer
{
    protected override (float countdown, int coins) Counter =>
        SaveData2.instance is { } s ? (s.data.addChanceTimer2, s.data.point2) : (SaveData2.addChanceTime, 0);

    protected override string GameScene => "Slot";

    /// <summary>The slot plays on with any coin.</summary>
    protected override int CoinsToPlay => 1;
}
