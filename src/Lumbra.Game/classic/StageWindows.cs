/*
 * Builds the three windows and stores them, with the labels that change, in the manager, which
 * opens them later. Its Awake chooses bet or refill by whether the coins cover one step of 50, and
 * OpenResult shows the result. The bet and result windows have no close button, so the player
 * moves on through the buttons in their bodies.
 */
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic;

/// <summary>The betting bingo's windows: the bet, the refill countdown and the result.</summary>
public static class StageWindows
{
    public static void Bet(Node root, StageModeManager manager, talk.TalkEvent story) =>
        manager.betWindow = Kit.Window(root, new("ベット", "Your bet"), (420, 380), body =>
        {
            body.Label(new("いくらかける？", "How many coins?"), (0, 110), (360, 36));
            body.Sprite(ClassicArt.BetChip, (-70, 40));
            // The manager rewrites this label only from Minus and Plus, so the starting text must
            // equal its first bet, BetStep. The captions of the two step buttons must match
            // BetStep too.
            manager.betcoin = body.Label("50", (40, 40), (160, 56), TextLook.OnPaper, 44);
            body.Button(Tone.Second, "-50", (-130, -40), (100, 60)).Sends(manager, nameof(StageModeManager.Minus));
            body.Button(Tone.Second, "+50", (130, -40), (100, 60)).Sends(manager, nameof(StageModeManager.Plus));
            // Offered only where the current stage has a story to tell.
            body.Button(Tone.Gold, new("おはなし", "Story"), (0, -40), (140, 60)).Sends(story, nameof(talk.TalkEvent.OpenBefore))
                .GameObject.SetActive(talk.TalkEvent.Has(false));
            // With the bet stepped down to 0, Play returns at once and the window stays open.
            body.Button(Tone.Play, new("スタート", "Play"), (70, -126), (190, 70)).Sends(manager, nameof(StageModeManager.Play));
            body.Button(Tone.Second, ClassicScreen.Leave, (-110, -126), (130, 60)).Sends(manager, nameof(StageModeManager.Title));
        }, closeButton: false);

    /// <summary>
    /// UpdateTimer watches the bingo's coins and reloads this scene once they reach 50;
    /// UpdateTimer2 would watch the slot's.
    /// </summary>
    public static void Refill(Node root, StageModeManager manager) =>
        manager.messageWindow = RefillWindow.Make<UpdateTimer>(root, manager, nameof(StageModeManager.Title));

    public static void Result(Node root, StageModeManager manager, talk.TalkEvent story) =>
        manager.resultPanel = Kit.Window(root, new("けっか", "Result"), (420, 400), body =>
        {
            manager.resultCaption = body.Label("", (0, 120), (360, 44), TextLook.OnPaper, 34);
            body.Label(new("ライン", "Lines"), (-80, 50), (160, 36));
            // Filled in the End mode, before the manager decides how the game ended, so it is
            // ready for each outcome.
            manager.lines = body.Label("0", (90, 50), (140, 40), TextLook.OnPaper, 32);
            body.Sprite(ClassicArt.Coin, (-110, -14), (40, 40));
            body.Label(new("もらえたコイン", "Coins won"), (-10, -14), (160, 36), TextLook.OnPaper, 20);
            manager.resultPay = body.Label("0", (120, -14), (120, 40), TextLook.OnPaper, 32);
            manager.afterStory = body.Button(Tone.Gold, new("おはなし", "Story"), (0, -62), (140, 44))
                .Sends(story, nameof(talk.TalkEvent.OpenAfter)).GameObject;
            // Only Win can show it, so a lost game offers no story.
            manager.afterStory.SetActive(false);
            body.Button(Tone.Play, new("もういちど", "Again"), (80, -120), (200, 70)).Sends(manager, nameof(StageModeManager.Again));
            body.Button(Tone.Second, ClassicScreen.Leave, (-110, -120), (140, 60)).Sends(manager, nameof(StageModeManager.Title));
        }, closeButton: false);
}
