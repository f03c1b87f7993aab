using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.stage.result;

namespace Lumbra.Game.stage;

/// <summary>
/// The result panel of the stage screen, made when a play first ends: a clear's or a game over's. After a
/// continue the play may end the other way, and the panel is then made anew.
/// </summary>
public static class StageResult
{
    const string ClearLogo = "result_logo_clear";

    public static void Bind(Node root, NewStageModeManager c)
    {
        c.clear = Sound(root, "se_stage_clear");
        c.result = Sound(root, "se_game_over");
        c.gameOver = c.result;
        var icons = ResultIconRows.Make(root, c);
        c.resultPanelMaker = (controller, clear) => Show(root, controller, clear, icons);
        ResultLevelUp.Make(root, c);
        FirstRivalRewardWindow.Make(root, c);
        EventRewardWindow.Make(root, c);
        ResultNotices.Make(root, c);
        c.loadIcon = WaitMark(root);
    }

    /// <summary>Where the wait mark turns while the event map takes the stars: the lower right corner, over the result.</summary>
    static readonly (float x, float y) WaitAt = (196, -356);

    static GameObject WaitMark(Node root)
    {
        var mark = root.Child("Waiting").GameObject;
        mark.AddComponent<Panel>().Depth = ResultFrame.PanelDepth + 1;
        new Node(mark).Sprite(shell.SystemObject.WaitMark, WaitAt).GameObject.AddComponent<shell.ProgressBar>();
        mark.SetActive(false);
        return mark;
    }

    static void Show(Node root, NewStageModeManager c, bool clear, GameObject[] icons)
    {
        if (c.resultWindow is { } old)
        {
            if (old.resultLogo?.SpriteName == ClearLogo == clear) return;
            EngineObject.Destroy(old.GameObject);
            c.resultEndButtonList.Clear();
        }
        // The play is over: the tutorial's skip would only peek out behind the result's title.
        c.tutorialSkip?.SetActive(false);
        var made = ResultPanel.Make(root, c, clear);
        made.Retry.Sends(c, nameof(NewStageModeManager.RetrySameStage));
        made.Next.Sends(c, nameof(NewStageModeManager.Retry));
        ResultIconRows.Follow(icons, made.Window);
    }

    static AudioSource Sound(Node root, string clip)
    {
        var source = root.Child(clip).GameObject.AddComponent<AudioSource>();
        source.ClipName = clip;
        return source;
    }
}
