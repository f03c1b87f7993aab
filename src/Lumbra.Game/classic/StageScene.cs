/*
 * Builds the screen's node tree in one pass and hands the parts to two controllers on the root:
 * StageModeManager, which runs the game modes and the texts, and BlockManager, which gets the
 * cells and the ball views. The two refer to each other and share one Score. Buttons reach them by
 * method name. The windows come last, from StageWindows, because they need the manager and the
 * story view. After Build returns, this class changes nothing more; the controllers work through
 * the references stored here.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;

namespace Lumbra.Game.classic;

/// <summary>
/// The betting bingo's screen: the coins and the bet on top, the last three balls, the card on its board with the
/// one cell that must open to win, the draw button, and the bet, refill and result windows.
/// </summary>
public static class StageScene
{
    const float CellStep = 80f;
    /// <summary>
    /// Each digit's centre stands half a width, 12, from the cell's centre, so tens and ones meet
    /// without a gap.
    /// </summary>
    const float DigitWidth = 24f, DigitHeight = 34f;
    /// <summary>
    /// Shared by the board and the bingo banner, so the banner appears over the card.
    /// </summary>
    static readonly (float x, float y) CardAt = (0, -40);
    /// <summary>The one clear cell, the centre: with more of them a game is seldom won.</summary>
    static readonly (int r, int c) ClearCell = (2, 2);
    /// <summary>
    /// Indexed by column in Card, so it needs at least ClassicCard.Size entries.
    /// </summary>
    static readonly string[] Columns = ["B", "I", "N", "G", "O"];

    public static void Build(Scene scene)
    {
        var root = ClassicScreen.Begin(StageModeManager.SceneName);
        var manager = root.GameObject.AddComponent<StageModeManager>();
        var card = root.GameObject.AddComponent<BlockManager>();
        var score = root.GameObject.AddComponent<Score>();
        (manager.blockManager, manager.score, card.stageModeManager, card.score) = (card, score, manager, score);

        root.Button(Tone.Second, ClassicScreen.Back, ClassicScreen.BackAt, ClassicScreen.BackSize)
            .Sends(manager, nameof(StageModeManager.Title));
        manager.havecoin = ClassicScreen.Count(root, ClassicArt.Coin, (-10, 362));
        manager.betcoinLabel = ClassicScreen.Count(root, ClassicArt.BetChip, (160, 362), 130);

        Balls(root, card);
        manager.lastBalls = Remaining(root);
        Card(root, card);
        manager.last = root.Label(new("★のマスがあいたら かち", "Open the ★ cell to win"), (0, 226), (420, 30), TextLook.OnColour, 20).GameObject;

        root.Button(Tone.Play, new("ボールをひく", "Draw"), (0, -330), (240, 76)).Sends(card, nameof(BlockManager.Push));
        // Takes the draw button's exact place. The manager shows it in the Result and GameOver
        // modes until the result opens; a won game opens its result without it.
        manager.gameEndButton = root.Button(Tone.Gold, new("けっかを見る", "See result"), (0, -330), (240, 76))
            .Sends(manager, nameof(StageModeManager.GameEnd)).GameObject;
        manager.gameEndButton.SetActive(false);

        var logo = root.Child("Bingo", CardAt);
        logo.Sprite(ClassicArt.Banner);
        logo.Label(new("ビンゴ！", "BINGO!"), (0, 8), (360, 60), TextLook.OnColour, 44);
        logo.Label(new("タップしてつづける", "Tap to go on"), (0, -80), (360, 30), TextLook.OnColour, 20);
        logo.GameObject.SetActive(false);
        manager.bingoLogo = logo.GameObject;

        var result = root.Child("Result").GameObject;
        manager.resultWindow = result.AddComponent<ResultWindow>();
        manager.resultWindow.score = score;
        // Win sends this after adding the pay, so the score kept includes the coins just won.
        manager.clearCallMethodList.Add(new(root.GameObject, nameof(StageModeManager.KeepScore), ""));

        // Made before the windows, since the bet and result windows both send their story buttons
        // to it.
        var story = talk.TalkEventView.Make(root, manager);
        StageWindows.Bet(root, manager, story);
        StageWindows.Refill(root, manager);
        StageWindows.Result(root, manager, story);
    }

    static void Balls(Node root, BlockManager card)
    {
        BallManager Ball(float x, float size) => BallManager.Make(root, (x, 286), size);
        card.ballManager1 = Ball(-130, 80);
        card.ballManager2 = Ball(-50, 60);
        card.ballManager3 = Ball(14, 52);
    }

    static Label Remaining(Node root)
    {
        root.Label(new("のこり", "Balls left"), (140, 304), (150, 26), TextLook.OnColour, 18);
        // Only a starting text: the manager's Update writes the real count, which can exceed 40
        // with the record's extra balls.
        return root.Label("40", (140, 272), (120, 40), TextLook.OnColour, 34);
    }

    static void Card(Node root, BlockManager card)
    {
        var board = root.Child("Card", CardAt);
        board.Sprite(ClassicArt.Board);
        var top = CellStep * 2;
        for (var c = 0; c < ClassicCard.Size; c++)
            board.Label(Columns[c], ((c - 2) * CellStep, top + 52), (60, 34), TextLook.OnColour, 28);
        for (var r = 0; r < ClassicCard.Size; r++)
            for (var c = 0; c < ClassicCard.Size; c++)
            {
                // Row 0 is the highest, at 160 - 20 = 140, and each row lies 80 lower, so cell (2,
                // 2) lands at (0, -20) on the board.
                var at = ((c - 2) * CellStep, top - r * CellStep - 20);
                // Numbered from 1 along the rows: on a card five wide, cell (2, 2) is Block13.
                var cell = board.Child("Block" + (r * ClassicCard.Size + c + 1), at);
                var block = cell.GameObject.AddComponent<Block>();
                block.sprite = cell.Sprite(ClassicArt.Cell);
                (block.num10, block.num1) = (cell.Sprite(Block.Digit + "0", (-DigitWidth / 2, 0), (DigitWidth, DigitHeight)),
                    cell.Sprite(Block.Digit + "0", (DigitWidth / 2, 0), (DigitWidth, DigitHeight)));
                if ((r, c) == ClearCell)
                {
                    block.clearBlock = true;
                    cell.Sprite(ClassicArt.Star, (26, 26), (28, 28));
                }
                card.blocks[r, c] = block;
            }
    }
}
