using Lumbra.Engine;

namespace Lumbra.Game.framework.promotion;

/// <summary>Holds the identifiers of two ad-wall services and the touch icon's object; nothing reads them.</summary>
public sealed class MoreObserver : Behaviour
{
    public static string iOSAppKey = PromotionSettings.AppKey;

    public string gamefeatID = PromotionSettings.GamefeatId;
    public GameObject? touchIcon;
}
