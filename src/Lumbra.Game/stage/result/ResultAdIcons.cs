using System.Numerics;
using Kest.Android.Ad;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.stage.result;

/// <summary>
/// A row of advert icons beside a result: each is a placement advert of its own that loads and shows its card
/// when its object becomes active. The row is made with every icon hidden; the controller shows some of them by
/// the server's chance and count (<see cref="Show"/>). The row itself should wait for the result's window to
/// stand still (a window's hidden-while-moving list), so that each icon's frame is measured at full size.
/// </summary>
public static class ResultAdIcons
{
    public const float IconSize = 56f, Pitch = 90f;

    /// <summary>Percentages are drawn as a whole number below this.</summary>
    public const int DrawRange = 100;

    /// <summary>The row at <paramref name="at"/> under <paramref name="parent"/>, one icon per placement, centred.</summary>
    public static (GameObject row, List<GameObject?> icons) Row(Node parent, string name, (float x, float y) at, params AdSetting[] placements)
    {
        platform.ads.AdButtons.Placements();
        var row = parent.Child(name, at);
        row.GameObject.AddComponent<platform.ads.SceneCamera>();
        var icons = new List<GameObject?>();
        for (var i = 0; i < placements.Length; i++)
        {
            var icon = row.Child(placements[i] + " " + (i + 1), ((i - (placements.Length - 1) / 2f) * Pitch, 0)).GameObject;
            icon.Transform.LocalScale = new Vector3(IconSize, IconSize, 1);
            var ad = icon.AddComponent<AdController>();
            (ad.adSetting, ad.adType, ad.target) = (placements[i], AdController.AdType.Icon, icon);
            icon.SetActive(false);
            icons.Add(icon);
        }
        return (row.GameObject, icons);
    }

    /// <summary>
    /// The icons of a stage or challenge result, drawn once when the scene is made and only for players with results
    /// for enough stages: the top row by the header's chance and count, the bottom row by the footer's, which the
    /// server's advert test user gets apart. Gives the advert start stage.
    /// </summary>
    public static int InitResult(List<GameObject?> top, List<GameObject?> down)
    {
        var adDispStage = DiamondShop.AdDispStage;
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) < adDispStage - 1) return adDispStage;
        Show(top, DiamondShop.ResultHeaderPercentage, DiamondShop.ResultHeaderNum);
        if (DiamondShop.AdUserCheck) Show(down, DiamondShop.ResultFooterAdPercentage, DiamondShop.ResultFooterAdNum);
        else Show(down, DiamondShop.ResultFooterNormalPercentage, DiamondShop.ResultFooterNormalNum);
        return adDispStage;
    }

    /// <summary>
    /// The parts of the screen under <paramref name="root"/> at <paramref name="paths"/> that the row stands on:
    /// they give way while any of its icons shows.
    /// </summary>
    public static void Covers(GameObject row, List<GameObject?> icons, Node root, params string[] paths)
    {
        var cover = row.AddComponent<CoveredWhileShown>();
        cover.icons.AddRange(icons);
        cover.covered.AddRange(paths.Select(p => root.Transform.Find(p)?.GameObject));
    }

    /// <summary>The same placement <paramref name="count"/> times.</summary>
    public static AdSetting[] Times(AdSetting placement, int count) => Enumerable.Repeat(placement, count).ToArray();

    /// <summary>
    /// Draws a whole number from 0 to 99; below <paramref name="percentage"/>, shows those of the first
    /// <paramref name="count"/> icons that are present. Gives whether the draw let them show.
    /// </summary>
    public static bool Show(IReadOnlyList<GameObject?> icons, int percentage, int count)
    {
        if (Runtime.Current.Random.Next(DrawRange) >= percentage) return false;
        for (var i = 0; i < count && i < icons.Count; i++) icons[i]?.SetActive(true);
        return true;
    }
}
