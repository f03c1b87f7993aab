namespace Lumbra.Game.races.core;

/// <summary>The sounds the sheets ask for; the view plays them unless the player muted effects.</summary>
public enum RaceSound { Ball, Hole, Bingo }

/// <summary>
/// The player's side of a race: one to four sheets, the shared pool on a ball timer, taps that daub drawn numbers
/// or mark undrawn ones, the call for the sheet on show, the search marks and the developer auto-play.
/// </summary>
/// <remarks>
/// How to use it (the three race scenes do this):
/// <code>
/// var state = new RaceState(() => MyModeManager.gameMode, m => MyModeManager.gameMode = m);
/// var board = new RaceBoard(state, RaceRules.Battle, sheets: 2, ticks, random);
/// board.BallDrawn += crowd.Checkhole;           // and the header board, the history balls
/// board.Called += (sheet, line) => ...;         // stamps, statistics, the in-race ranking
/// board.Daubed += (sheet, cell, seconds, free) => ...;
/// // each frame: crowd.Advance(dt, state) (places), board.Update(dt); a tap: board.Tap(sheet, cell);
/// // the bingo button: board.Bingo(); the gear: board.selectBingoCardNum = k.
/// </code>
/// The race's differences are <see cref="RaceRules"/>; the mode, counters and places are <see cref="RaceState"/>;
/// computer cards are <see cref="Enemy"/> in a <see cref="Crowd"/>; the skills are <see cref="RaceSkills"/>;
/// the countdown is <see cref="Countdown"/>.
/// </remarks>
public sealed class RaceBoard
{
    const float AutoPlayDelay = 3f;
    const float FreeGaugeMax = 15f, FreeGaugeScale = 100f;

    public readonly RaceState state;
    public readonly RaceRules rules;
    public readonly List<RaceSheet> bingoCardList = [];
    public readonly BallPool pool = new();
    readonly ColumnSets columns = new();

    /// <summary>Seconds since the last draw, seconds per ball, and how long the Time skill has run.</summary>
    public float timer, pushTime, timetimer;
    /// <summary>The sheet on show, 1 to the sheet count.</summary>
    public int selectBingoCardNum = 1;
    /// <summary>Seed counter of the sheet shuffles.</summary>
    public int seed;
    public bool debugflag, debugbingoflag;
    public float debugTimer;
    /// <summary>Seconds since the sheets were built (the clock of reaction times).</summary>
    public float clock;

    /// <summary>A ball came out (after the history moved on).</summary>
    public event Action<int>? BallDrawn;
    /// <summary>A call on a sheet: true with a line.</summary>
    public event Action<RaceSheet, bool>? Called;
    /// <summary>A cell was daubed: its sheet, the seconds since its ball came out, and whether Free opened it.</summary>
    public event Action<RaceSheet, RaceCell, float, bool>? Daubed;
    /// <summary>Each complete line a call finds (five per line: see <see cref="RaceSheet.ScanLines"/>).</summary>
    public event Action<int>? LinesFound;
    public event Action<RaceSound>? Sound;

    public RaceBoard(RaceState state, RaceRules rules, int sheets, Func<long> ticks, string deviceId = "")
    {
        this.state = state;
        this.rules = rules;
        for (var i = 0; i < sheets; i++)
        {
            for (var s = 0; s < 3; s++) columns.Shuffle(ref seed, ticks);
            bingoCardList.Add(new RaceSheet(i + 1, columns.Numbers()));
        }
        pushTime = rules.PushTime;
        pool.Shuffle2(ticks());
        debugflag = AutoPlay.Matches(deviceId);
    }

    public int SheetCount => bingoCardList.Count;
    public RaceSheet Shown => bingoCardList[Math.Clamp(selectBingoCardNum, 1, SheetCount) - 1];
    public int pushNum => pool.pushNum;
    public int CurrentBall => pool.Current;

    /// <summary>Shows sheet k when the race has it (sheet 1 always exists).</summary>
    public void SetBingoCard(int k)
    {
        if (k >= 1 && k <= SheetCount) selectBingoCardNum = k;
    }

    /// <summary>One frame: the ball timer, the auto-play and the search marks of the sheet on show.</summary>
    public void Update(float dt)
    {
        clock += dt;
        if (rules.TimerModes.Contains(state.Mode))
        {
            if (state.timeSkillFlag)
            {
                timetimer += dt;
                timer += dt / 2;
            }
            else timer += dt;
            if (timetimer > rules.TimeSkillLength)
            {
                timetimer = 0;
                state.timeSkillFlag = false;
            }
            if (timer > pushTime) Push();
        }
        if (debugflag) UpdateDebug(dt);
        if (rules.Skills) UpdateMarks(Shown);
    }

    /// <summary>The meter's fill: 1 just after a draw, 0 when the next is due.</summary>
    public float MeterFill => Math.Clamp(1 - timer / pushTime, 0, 1);

    /// <summary>Draws the next ball (only in the draw modes). With none left, the mode becomes End.</summary>
    public void Push()
    {
        if (!rules.DrawModes.Contains(state.Mode)) return;
        Sound?.Invoke(RaceSound.Ball);
        state.EndSpentSearch();
        foreach (var sheet in bingoCardList)
            foreach (var cell in sheet.Cells) cell.mark = SkillMark.None;
        debugTimer = 0;
        timer = 0;
        state.zanki--;
        state.drawball++;
        if (state.zanki < 0 || pool.Empty)
        {
            state.zanki = 0;
            state.Mode = GameMode.End;
            return;
        }
        var ball = pool.Draw(clock);
        BallDrawn?.Invoke(ball);
    }

    /// <summary>The gauge's gain of a Free tap: 0.15 at once after a draw, falling to 0.01 before the next.</summary>
    public float GetSkill() => MathF.Ceiling((pushTime - timer) / pushTime * FreeGaugeMax) / FreeGaugeScale;

    /// <summary>A tap on a cell of a sheet.</summary>
    public void Tap(RaceSheet sheet, RaceCell cell)
    {
        if (cell.hole) return;
        if (cell.check)
        {
            cell.check = false;
            cell.effect = false;
            return;
        }
        if (state.Mode != GameMode.Redy) return;
        if (rules.Skills && state.freeSkillFlag)
        {
            Daub(cell);
            state.ratioPlus += GetSkill();
            Push();
            state.freeSkillFlag = false;
            state.EndSpentSearch();
            Daubed?.Invoke(sheet, cell, 0f, true);
            return;
        }
        if (pool.IsDrawn(cell.BlockNum))
        {
            Daub(cell);
            if (rules.PointPerDaub) state.point++;
            if (rules.Skills)
            {
                state.ratioPlus += rules.GaugePerDaub;
                state.EndSpentSearch();
            }
            Daubed?.Invoke(sheet, cell, pool.SinceDrawn(cell.BlockNum, clock), false);
            return;
        }
        cell.check = true;
        cell.effect = false;
    }

    void Daub(RaceCell cell)
    {
        cell.hole = true;
        cell.mark = SkillMark.None;
        Sound?.Invoke(RaceSound.Hole);
    }

    /// <summary>The bingo call for the sheet on show, in any mode. True with a line.</summary>
    public bool Bingo() => Call(Shown, statistics: true);

    bool Call(RaceSheet sheet, bool statistics)
    {
        var found = sheet.ScanLines();
        if (found > 0)
        {
            LinesFound?.Invoke(found);
            Sound?.Invoke(RaceSound.Bingo);
            sheet.bingoFlag = true;
            state.bingoNum++;
            sheet.ranking = state.TakePlace();
        }
        else
        {
            sheet.missFlag = true;
            state.missNum++;
            if (rules.FalseCallPlace is { } last) sheet.ranking = last;
        }
        if (statistics) Called?.Invoke(sheet, found > 0);
        return found > 0;
    }

    /// <summary>Search and target marks, once a frame, on the sheet given (the one on show).</summary>
    public void UpdateMarks(RaceSheet sheet)
    {
        foreach (var cell in sheet.Cells)
        {
            if (state.freeSkillFlag)
            {
                if (!cell.hole && cell.mark == SkillMark.None) cell.mark = SkillMark.Target;
                continue;
            }
            if (!state.searchSkillFlag)
            {
                cell.mark = SkillMark.None;
                continue;
            }
            if (cell.mark == SkillMark.None && cell.BlockNum == CurrentBall && !cell.hole && state.searchSkilCount > 0)
            {
                cell.mark = SkillMark.Search;
                state.searchSkilCount--;
            }
        }
    }

    /// <summary>The developer auto-play: each ball is daubed 3 s after it is drawn, and lines are called.</summary>
    void UpdateDebug(float dt)
    {
        debugTimer += dt;
        if (debugTimer < AutoPlayDelay) return;
        if (debugbingoflag) DebugBingo();
        debugbingoflag = false;
        for (var i = 0; i < SheetCount; i++)
        {
            var sheet = bingoCardList[i];
            if (sheet.Find(CurrentBall) is { } cell) Tap(sheet, cell);
            debugbingoflag |= DebugCheckBingo(i);
        }
        debugTimer = 0;
    }

    /// <summary>The auto-play's call: every unfinished sheet with a line finishes, without the player's statistics.</summary>
    public void DebugBingo()
    {
        foreach (var sheet in bingoCardList)
            if (!sheet.bingoFlag && sheet.HasLine) Call(sheet, statistics: false);
    }

    /// <summary>Whether sheet <paramref name="cardNum"/> (from 0) is unfinished and has a line to call.</summary>
    public bool DebugCheckBingo(int cardNum) =>
        cardNum >= 0 && cardNum < SheetCount && !bingoCardList[cardNum].bingoFlag && bingoCardList[cardNum].HasLine;
}
