using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>The event map's header: only the lives with their refill time, and the diamonds.</summary>
public sealed class EventHeader : Header
{
    protected override void Start() => DiamondShop.LoadProductInfo();

    protected override void Update()
    {
        UpdateLife(timerLabel);
        UpdateDiamond();
    }
}
