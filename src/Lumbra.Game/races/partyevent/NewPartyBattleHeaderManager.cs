using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>The header board: balls left and points as digits, the six latest balls and the ball timer.</summary>
public sealed class NewPartyBattleHeaderManager : Behaviour
{
    static readonly string[] Colours = ["red", "blue", "purple", "yellow", "green"];
    const int BallsPerColumn = 15;

    public NewPartyBattleModeManager? race;
    public SpriteView? lastBallNum1, lastBallNum10, score1Logo, score10Logo, score100Logo, meter;
    public readonly List<(SpriteView ball, Label number)> history = [];

    static string Digit(int d) => "n_num_" + d.ToString(CultureInfo.InvariantCulture);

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
        for (var i = 0; i < history.Count; i++)
        {
            var n = board.pool.record[i];
            Shown.Active(history[i].ball, n > 0);
            if (n <= 0) continue;
            Shown.Sprite(history[i].ball, "hist_window_" + Colours[(n - 1) / BallsPerColumn]);
            Shown.Set(history[i].number, n.ToString(CultureInfo.InvariantCulture));
        }
    }
}
