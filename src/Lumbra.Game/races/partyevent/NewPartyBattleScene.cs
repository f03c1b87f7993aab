/*
 * Lays out the party event race as a tree of sprites, labels and colliders and ties it to the race
 * logic. Build gets the root and the race behaviour first, because the sections hang their nodes
 * on that root and the views that follow the race are handed that behaviour. Taps go back to the
 * race by method name through touch messages, while the cells listen to its CellRedrawn event. A
 * single grid of 25 cells serves whichever sheet is on show, so its handlers must check the sheet.
 * Depth numbers decide what covers what.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The party event race on screen: the header board with balls left and points, the latest balls and the timer,
/// the sheet on show with its stamps, the sheet buttons, the bingo button and the live ranking beside the sheet.
/// </summary>
public static class NewPartyBattleScene
{
    /// <summary>
    /// Cell centres lie 56 apart and cells are 52 wide, which leaves 4 units between neighbours.
    /// </summary>
    const float Pitch = 56f, CellSize = 52f;
    static readonly (float x, float y) SheetCentre = (-72, 40), GearAt = (0, -174);
    static readonly (float x, float y) ToggleAt = (142, 4), PauseAt = (206, -4);
    // The places board beside the sheet: its rows are laid out in the panel's own units (75 apart) and shown at half size.
    static readonly (float x, float y) BoardAt = (162, 100), RankingAt = (162, 181);
    static readonly (float w, float h) BoardSize = (152, 272), StandingSize = (140, 56);
    /// <summary>
    /// At half scale the panel's row step of 75 becomes 37.5 on screen, so six rows run from y 181
    /// down to -6.5, inside the board's span of 236 to -36.
    /// </summary>
    const float RankingScale = 0.5f, StandingY = -352;
    static readonly Vector2 DigitSize = new(17, 25);
    /// <summary>
    /// Indexed by column from left to right, so it needs one entry for each of the five columns.
    /// </summary>
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];

    public static void Build(Scene scene)
    {
        var root = core.RaceScene.Root<NewPartyBattleModeManager>(NewPartyBattleModeManager.SceneName, "bg_4_1", out var race);
        Header(root, race);
        Sheet(root, race);
        Controls(root, race);
        // The race reaches the ranking through a null-conditional call, so without this assignment
        // finishers would be dropped without an error.
        race.rankmanager = Ranking(root);
        Standing(root, race);
        race.ballSound = stage.StageOverlays.Sound(root, "se_ball");
        race.holeSound = stage.StageOverlays.Sound(root, "se_hole");
        // PlaySound falls back to this source for any sound that is neither a ball nor a hole.
        race.bingoSound = stage.StageOverlays.Sound(root, "se_bingo");
        NewPartyBattleWindows.Make(root, race);
    }

    static SpriteView Digit(Node parent, float x)
    {
        var digit = parent.Sprite("n_num_0", (x, -8));
        digit.Size = DigitSize;
        digit.Depth = 3;
        return digit;
    }

    static void Header(Node root, NewPartyBattleModeManager race)
    {
        var bar = root.Child("Header", (0, 364));
        bar.Sprite("stage_bar", size: (500, 112)).Depth = 1;
        var header = bar.GameObject.AddComponent<NewPartyBattleHeaderManager>();
        header.race = race;
        // Balls, points and the sign share this node, which the header holds as dataile. The
        // toggle and the pause button hang on the bar itself, so deactivating the node leaves them
        // in place.
        var figures = bar.Child("Figures");
        header.dataile = figures.GameObject;
        var balls = figures.Child("Balls", (-168, -8));
        balls.Sprite("mission_slot", size: (120, 52)).Depth = 2;
        balls.Label(new("のこりボール", "Balls left"), (0, 14), (110, 18), TextLook.OnPaper, 14).Depth = 3;
        // Digits are 17 wide and set 18 apart: two sit at -9 and 9, three at -18, 0 and 18, which
        // keeps each figure centred in its slot.
        header.lastBallNum10 = Digit(balls, -9);
        header.lastBallNum1 = Digit(balls, 9);
        var points = figures.Child("Points", (-40, -8));
        points.Sprite("mission_slot", size: (120, 52)).Depth = 2;
        points.Label(new("ポイント", "Points"), (0, 14), (110, 18), TextLook.OnPaper, 14).Depth = 3;
        header.score100Logo = Digit(points, -18);
        header.score10Logo = Digit(points, 0);
        header.score1Logo = Digit(points, 18);
        // The party's sign blinks between its two faces.
        var sign = figures.Sprite("bt_partyevent", (66, -8), (52, 52));
        sign.Depth = 3;
        var blink = sign.GameObject.AddComponent<NewPartyBattleChangeSpriteTime>();
        blink.target = sign;
        blink.changeTime = 0.5f;
        blink.spriteNameList.AddRange(["bt_partyevent", "bt_partyevent_off"]);
        core.RaceHeaderView.Toggle(bar, ToggleAt, header);
        var pause = bar.Sprite("icon_pause", PauseAt, (52, 52));
        pause.Depth = 3;
        // The touch area reaches 2 units past the 52-unit icon on each side.
        pause.GameObject.AddComponent<BoxCollider>().Size = new Vector2(56, 56);
        pause.GameObject.AddComponent<PressSquash>();
        pause.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(race.GameObject, nameof(NewPartyBattleModeManager.OpenMenu), ""));

        var row = root.Child("History", (0, 270));
        // Shares its centre with the first ball. At 100 against 78 across, it shows as a ring 11
        // units wide around it.
        var meter = row.Sprite("meter_2", (-170, 0), (100, 100));
        meter.Type = SpriteDrawType.Filled;
        meter.FillMethod = FillMethod.Radial360;
        meter.FillOrigin = 2;
        meter.Depth = 1;
        header.meter = meter;
        for (var i = 0; i < 6; i++)
        {
            var size = i == 0 ? 78f : 46f;
            // The first ball is the large one; the other five start at -96 and step by 50, ending
            // at 104. The order in header.balls follows this loop, so index 0 is the large ball.
            var at = i == 0 ? (-170f, 0f) : (-96f + 50 * (i - 1), -6f);
            var ball = row.Sprite("hist_window_red", at, (size, size));
            ball.Depth = 2;
            // Wrapping the ball's own object makes the number its child, so both are shown and
            // hidden together.
            var number = new Node(ball.GameObject).Label("", (0, -2), (size * 0.6f, size * 0.4f), TextLook.OnPaper, i == 0 ? 26 : 16);
            number.Depth = 3;
            var widget = ball.GameObject.AddComponent<NewPartyBattleBallManager>();
            (widget.backGround, widget.number) = (ball, number);
            // Nothing has been drawn at build time; the first ball is pushed only when the
            // countdown closes.
            ball.GameObject.SetActive(false);
            header.balls.Add(widget);
        }
    }

    static void Sheet(Node root, NewPartyBattleModeManager race)
    {
        var sheet = root.Child("Sheet", SheetCentre);
        // The heads add a sixth row above the five cell rows, so the frame is six pitches high and
        // its centre moves up by half a pitch.
        sheet.Sprite("card_frame", (0, -2 + Pitch / 2), (Pitch * 5 + 24, Pitch * 6 + 26)).Depth = 1;
        for (var c = 0; c < 5; c++) sheet.Sprite(Heads[c], (Pitch * (c - 2), Pitch * 3), (50, 30)).Depth = 2;
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++) Cell(sheet, race, r, c);
        var stamps = sheet.GameObject.AddComponent<NewPartyBattleBingoCardManager>();
        stamps.race = race;
        stamps.bingo_effect = Stamp(sheet, "banner_bingo");
        stamps.miss_effect = Stamp(sheet, "banner_miss");
        stamps.sheetLabel = sheet.Label("", (0, -Pitch * 3 + 4), (160, 24), TextLook.OnColour, 18);
    }

    static GameObject Stamp(Node sheet, string picture)
    {
        // Depth 20 puts the stamp over the cells, whose parts reach depth 8.
        var stamp = sheet.Sprite(picture, (0, 0), (260, 110));
        stamp.Depth = 20;
        stamp.GameObject.SetActive(false);
        return stamp.GameObject;
    }

    static void Cell(Node sheet, NewPartyBattleModeManager race, int r, int c)
    {
        // Row 0 is at the top because y grows upwards: row 0, column 4 lands at (112, 112), and
        // row 2, column 2 at the centre.
        var node = sheet.Child($"Cell {r} {c}", (Pitch * (c - 2), Pitch * (2 - r)));
        var block = node.GameObject.AddComponent<NewPartyBattleBlock>();
        block.race = race;
        block.row = r;
        block.column = c;
        // The parts stack as plate 3, tinted mark 4, number 5, cover 6 and "+1" 8. The number
        // stays above the tint and shows through the cover, which is drawn at 75% alpha.
        block.plate = node.Sprite("n_bingo_card", size: (CellSize, CellSize));
        block.plate.Depth = 3;
        block.markCover = node.Sprite("n_bingo_color", size: (CellSize, CellSize));
        block.markCover.Depth = 4;
        block.markCover.Color = Color.White.WithAlpha(0.55f);
        block.markCover.GameObject.SetActive(false);
        block.number = node.Label("", (0, 0), (44, 30), TextLook.OnPaper, 24);
        block.number.Depth = 5;
        block.cover = node.Sprite("n_hole", size: (CellSize, CellSize));
        block.cover.Depth = 6;
        block.cover.Color = Color.White.WithAlpha(0.75f);
        block.cover.GameObject.SetActive(false);
        var plus = node.Label("+1", (0, 10), (40, 24), TextLook.OnColour, 18, Color.FromHex("#cf7f12"));
        plus.Depth = 8;
        plus.GameObject.SetActive(false);
        block.plusScore = plus.GameObject;
        // The tap lives on a child: a tap's message by name would reach the tap itself on the cell's own object.
        var hit = node.Child("Hit").GameObject;
        hit.AddComponent<BoxCollider>().Size = new Vector2(CellSize, CellSize);
        hit.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(node.GameObject, nameof(NewPartyBattleBlock.OnClick), ""));
        // The hole and bingoflag tests match those with which CountCells adds a point, so the
        // popup goes with a scored daub. A daub on a sheet that is not on show still scores but
        // plays nothing here. For indexY 1 and indexX 3, only the block at row 1, column 3 plays.
        // The lambda relies on r and c being parameters, separate for each call; written inside
        // the loops of Sheet, it would capture the shared loop variables and see 5 for both.
        race.CellRedrawn += (s, cell) =>
        {
            if (cell.hole && !cell.bingoflag && cell.indexY == r && cell.indexX == c && s == race.board.Shown) block.Play();
        };
    }

    static void Controls(Node root, NewPartyBattleModeManager race)
    {
        core.RaceHeaderView.Gear<NewPartyBattleGearManager>(root, GearAt).race = race;
        root.Button(Tone.Play, "BINGO!", (0, -250), (300, 90)).Sends(race, nameof(NewPartyBattleModeManager.Bingo));
        // Depth -1 keeps this bar behind the standing figures, which sit on it at y -352.
        root.Sprite("stage_bar", (0, -366), (500, 120)).Depth = -1;
    }

    static NewPartyBattleRankingManager Ranking(Node root)
    {
        var board = root.Child("PlacesBoard", BoardAt);
        board.Sprite("card_frame", size: BoardSize).Depth = 1;
        board.Label(new("じゅんい", "Places"), (0, BoardSize.h / 2 - 24), (120, 22), TextLook.OnPaper, 18, Color.FromHex("#1c62ad")).Depth = 2;
        var panel = root.Child("Ranking", RankingAt);
        panel.Transform.LocalScale = new Vector3(RankingScale, RankingScale, 1);
        var ranking = panel.GameObject.AddComponent<NewPartyBattleRankingManager>();
        // Empty places wait on the board until a finisher slides over them.
        for (var d = 0; d < 6; d++)
        {
            // Slots use the same RowStep multiples as the slides in PlayAnimation, so a finisher
            // comes to rest exactly over its slot.
            var slot = panel.Sprite("list_row", (0, NewPartyBattleRankingManager.RowStep * d), (290, 68));
            slot.Depth = 2;
            slot.Color = Color.White.WithAlpha(0.35f);
        }
        for (var d = 0; d < 6; d++)
        {
            // Rows rise from the bottom row into place; the sixth comes in from the left.
            var start = d == 5 ? new Vector3(-90, -375, 0) : new Vector3(0, -375, 0);
            var node = panel.Child("Row " + d);
            // The sixth row's start equals NewRowAt in the ranking manager, where that row is put
            // back for each finisher from the seventh on. Change both together, or later entries
            // will slide in from a different spot.
            node.Transform.LocalPosition = start;
            var row = node.GameObject.AddComponent<NewPartyRankBase>();
            node.Sprite("list_row", size: (290, 68)).Depth = 10;
            row.rankLabel = node.Label("", (-106, 0), (74, 40), TextLook.OnPaper, 30);
            row.rankLabel.Depth = 11;
            row.avataer = node.Sprite("Avatar_1", (-40, 0), (56, 56));
            row.avataer.Depth = 11;
            row.name = node.Label("", (64, 0), (152, 40), TextLook.OnPaper, 30);
            row.name.Depth = 11;
            // Fill activates the row when a finisher takes it.
            node.GameObject.SetActive(false);
            // The position in this list is the row index PlayAnimation uses, up to 5, so all six
            // rows must be added from top to bottom.
            ranking.rankList.Add(row);
        }
        return ranking;
    }

    // The bottom bar: finishes of every card in play, the player's own finished sheets and their best place.
    static void Standing(Node root, NewPartyBattleModeManager race)
    {
        var standing = root.Child("Standing").GameObject.AddComponent<NewPartyBattleStanding>();
        standing.race = race;
        // Boxes 140 wide at steps of 152 leave 12 units between them.
        standing.finishedLabel = Figure(root, new("ゴールしたカード", "Cards done"), -152);
        standing.sheetsLabel = Figure(root, new("あなたのシート", "Your sheets"), 0);
        standing.bestLabel = Figure(root, new("さいこうじゅんい", "Best place"), 152);
    }

    static Label Figure(Node root, Text caption, float x)
    {
        var box = root.Child("Figure", (x, StandingY));
        box.Sprite("mission_slot", size: StandingSize).Depth = 1;
        box.Label(caption, (0, 13), (StandingSize.w - 16, 18), TextLook.OnPaper, 14, Color.FromHex("#a2754a")).Depth = 2;
        // Starts empty and is returned so that the standing component can hold it; the caption
        // above it stays fixed.
        var value = box.Label("", (0, -9), (StandingSize.w - 20, 26), TextLook.OnPaper, 22);
        value.Depth = 2;
        return value;
    }
}
