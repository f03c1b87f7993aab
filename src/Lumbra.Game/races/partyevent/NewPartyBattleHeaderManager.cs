using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The party event's header board: its figures are the balls left and the points as digits; it also keeps the
/// six latest balls and the ball timer, and lights each drawn ball on the number board.
/// </summary>
public sealed class NewPartyBattleHeaderManager : core.RaceHeaderBoard
{

    public NewPartyBattleModeManager? race;
    public SpriteView? lastBallNum1, lastBallNum10, score1Logo, score10Logo, score100Logo, meter;
    /// <summary>The six history balls, the current ball first.</summary>
    public readonly List<NewPartyBattleBallManager> balls = [];

    // Made once: the board asks for its sprites and numbers every frame.
    static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(d => "n_num_" + d.ToString(CultureInfo.InvariantCulture))];

    static string Digit(int d) => Digits[d];

    protected override void Start()
    {
        if (race?.board is { } board) board.BallDrawn += Light;
    }

    protected override void Update()
    {
        if (race?.board is not { } board) return;
        var left = race.zanki;
        if (left > 0)
        {
            Shown.Sprite(lastBallNum10, Digit(left / 10 % 10));
            Shown.Sprite(lastBallNum1, Digit(left % 10));
        }
        else Shown.Sprite(lastBallNum1, Digit(0));
        var p = race.point;
        Shown.Sprite(score100Logo, Digit(p / 100 % 10));
        Shown.Sprite(score10Logo, Digit(p % 100 / 10));
        Shown.Sprite(score1Logo, Digit(p % 10));
        if (meter is not null) meter.FillAmount = board.MeterFill;
        for (var i = 0; i < balls.Count; i++)
        {
            balls[i].num = board.pool.record[i];
            balls[i].ChangeSprite();
        }
    }
}
