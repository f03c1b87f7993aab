using Kest.Android.Ad;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The stage result's two rows of advert icons: three above the Clear or Game Over logo and three under the frame,
/// over the coin bonus video and the banner's place at the foot of the screen; what they stand on gives way to them. They are made with the scene, so the
/// controller's draw at creation finds them, and each result panel shows them once its window stands open.
/// </summary>
public static class ResultIconRows
{
    /// <summary>Above the logo, and between the frame's foot and the video button.</summary>
    public const float TopY = 364f, DownY = -229f;
    const int DownCount = 3;

    public static GameObject[] Make(Node root, NewStageModeManager c)
    {
        var (top, topIcons) = ResultAdIcons.Row(root, "Result Advert Icons Top", (0, TopY),
            AdSetting.ResultIconLeft, AdSetting.ResultIconCenter, AdSetting.ResultIconRight);
        var (down, downIcons) = ResultAdIcons.Row(root, "Result Advert Icons Down", (0, DownY),
            ResultAdIcons.Times(AdSetting.ResultFooterIcon, DownCount));
        c.adIconRewardTopList.AddRange(topIcons);
        c.adIconRewardDownList.AddRange(downIcons);
        // The top row stands on the top bar, the lower one on the skill buttons; the result repeats the missions
        // and the play is over, so both give way while their icons show.
        ResultAdIcons.Covers(top, topIcons, root, "TopBar/Mission1", "TopBar/Mission2", "TopBar/Mission3");
        ResultAdIcons.Covers(down, downIcons, root, "Skills");
        top.SetActive(false);
        down.SetActive(false);
        return [top, down];
    }

    /// <summary>The rows wait for this panel's window: hidden while it stretches, shown when it stands open.</summary>
    public static void Follow(GameObject[] rows, shell.Window window)
    {
        foreach (var row in rows)
        {
            row.SetActive(false);
            window.tweenInvisibleObjects.Add(row);
        }
    }
}
