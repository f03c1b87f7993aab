namespace Lumbra.Dev.Balance;

/// <summary>
/// How a typical player plays, as numbers: how long a look at the card takes, how often a number on it is
/// overlooked or a wrong cell tapped, how well earlier balls are remembered, and what each gimmick adds to that.
/// </summary>
static class Human
{
    /// <summary>Seconds from a ball's arrival to the tap on its cell: a fixed part and a long-tailed part.</summary>
    public static double Reaction(Random r, Kind kind) => 0.5 + Math.Exp(Normal(r) * 0.45 + Math.Log(0.55)) + Extra(kind);

    /// <summary>Seconds to scan the whole card and be sure the ball is not on it.</summary>
    public static double Scan(Random r) => 0.9 + Math.Exp(Normal(r) * 0.4 + Math.Log(0.6));

    public const double TapGap = 0.25, GlassTap = 0.18, SkillUse = 0.6;
    /// <summary>Sure that the ball is not on the card, the player presses the next-ball button this often.</summary>
    public const double PressesNext = 0.55;
    public const double MistapPerBall = 0.012, ConfusedMistap = 0.01, BombSlipPerBall = 0.0004;
    /// <summary>A covered number seen earlier is recalled this often; a ball drawn k balls ago is in mind with Fade^k.</summary>
    public const double Recall = 0.6, Fade = 0.82, CatchUp = 0.5;
    /// <summary>With the bee on the cell, the player waits for it to leave this often instead of tapping.</summary>
    public const double WaitsForBee = 0.7;

    static double Extra(Kind kind) => kind switch
    {
        Kind.Revers or Kind.Vertical or Kind.Worm => 0.35,
        Kind.Turn => 0.5,
        Kind.Double => 0.25,
        Kind.Close or Kind.Memory => 0.4,
        Kind.Move or Kind.AllShuffle => 0.15,
        _ => 0,
    };

    /// <summary>The chance that the player spots the ball's number on the card while it shows.</summary>
    public static double Notices(Kind kind) => kind switch
    {
        Kind.Revers or Kind.Vertical => 0.88,
        Kind.Worm or Kind.Turn => 0.85,
        Kind.Double => 0.9,
        Kind.Move or Kind.AllShuffle or Kind.TimeShutter or Kind.TurnShutter => 0.92,
        _ => 0.96,
    };

    public static bool Confusing(Kind kind) => kind is Kind.Revers or Kind.Vertical or Kind.Worm or Kind.Turn;

    static double Normal(Random r) => Math.Sqrt(-2 * Math.Log(1 - r.NextDouble())) * Math.Cos(2 * Math.PI * r.NextDouble());
}
