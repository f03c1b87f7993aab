using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// The free-life campaign's meter on the main map: the stars won since the campaign began out of those it asks
/// for. Once they are all won, lives are free for a while and the meter goes.
/// </summary>
public sealed class FreeLifeStarMeter : Behaviour
{
    const int FullLives = 5;
    /// <summary>How far under the sale-offer button the meter sits while that button shows.</summary>
    public const float UnderSaleButton = 60f;

    public MessageWindow? helpWindow;
    public GameObject? starMeter;
    public SpriteView? starMeter_1, starMeter_2;
    public Label? starLabel_1, starLabel_2;
    /// <summary>The map's prize-wheel button and its sale-offer button.</summary>
    public GameObject? rouletIcon, itempackButton;
    float homeY = float.NaN;

    protected override void Start()
    {
        if (SaveData.instance?.data is not { } d) return;
        // Only a running campaign shows, and only a running campaign pays.
        var running = d.freeLifeStartStar > 0;
        Shown.Active(starMeter, running);
        if (!running) return;
        var won = WorldManager.getStageStarsNumAll() - d.freeLifeStartStar;
        var need = DiamondShop.FreeLifeStarCount;
        var text = Shown.Number(won) + "/" + Shown.Number(need);
        Shown.Set(starLabel_1, text);
        Shown.Set(starLabel_2, text);
        var fill = need > 0 ? Math.Clamp(won / (float)need, 0f, 1f) : 1f;
        if (starMeter_1 is not null) starMeter_1.FillAmount = fill;
        if (starMeter_2 is not null) starMeter_2.FillAmount = fill;
        if (won < need) return;
        d.freeLifeTimer = DiamondShop.FreeLifeTime * 60f;
        d.freeLifeStartStar = -1;
        if (d.chancePoint < FullLives) d.chancePoint = FullLives;
        Shown.Active(starMeter, false);
    }

    // The meter keeps its x and follows the sale-offer button down while it shows. Under the wheel's button, or at
    // the top of the screen, it would lie over the road or over the header's counters in this layout, so otherwise it
    // keeps a place of its own under the header.
    protected override void Update()
    {
        if (float.IsNaN(homeY)) homeY = Transform.Position.Y;
        var y = itempackButton is { ActiveInHierarchy: true } sale ? sale.Transform.Position.Y - UnderSaleButton : homeY;
        var at = Transform.Position;
        if (at.Y != y) Transform.Position = at with { Y = y };
    }

    public void OpenHelp() => helpWindow?.Open();
}
