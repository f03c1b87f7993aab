using Lumbra.Game.framework.identity;

namespace Lumbra.Game.economy;

/// <summary>Prices and offer texts follow the device's country, not the language settings.</summary>
public static class Country
{
    public const string Japan = "JP";

    public static bool InJapan => Utility.Japanese;

    public static string Pick(string japan, string elsewhere) => InJapan ? japan : elsewhere;

    /// <summary>"￥200" in Japan, "＄1.99" elsewhere.</summary>
    public static string Price(int yen, string dollars) => InJapan ? "￥" + yen : "＄" + dollars;
}
