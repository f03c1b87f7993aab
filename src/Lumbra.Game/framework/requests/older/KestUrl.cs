/*
 * Builds the full endpoint addresses of the earlier layer by joining fixed paths to the server's
 * base address. Each address is computed anew when read, so a change to ServerAddress.Base shows
 * in the next read, while a string a caller has kept stays as it was.
 */
using Lumbra.Game.framework.requests;

namespace Kest;

/// <summary>The endpoints of the earlier layer: the game server's base address followed by the path.</summary>
public static class Url
{
    /// <summary>Names the server's web application; nothing uses it.</summary>
    public const string Application = "Lumbra_2CustomWeb";

    public static string Main => ServerAddress.Base;

    /// <summary>
    /// The base comes without a trailing slash, so each path must begin with one.
    /// </summary>
    public static string LoadAdTable => Main + "/ad/loadAdTable";
    public static string UserRegister => Main + "/user/register";
    public static string UserLogin => Main + "/user/login";
    public static string UpdateUserName => Main + "/user/updateUserName";

    /// <summary>"/user/updateInt01" to "/user/updateInt10" for numbers 1 to 10.</summary>
    public static string UpdateInt(int number) => Main + "/user/updateInt" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The "00" format pads to two digits: 1 gives "updateInt01" and 10 gives "updateInt10".
    /// UpdateInt checks no range, so 11 would give "updateInt11".
    /// </summary>
    public static string UpdateInt01 => UpdateInt(1);
    public static string UpdateInt02 => UpdateInt(2);
    public static string UpdateInt03 => UpdateInt(3);
    public static string UpdateInt04 => UpdateInt(4);
    public static string UpdateInt05 => UpdateInt(5);
    public static string UpdateInt06 => UpdateInt(6);
    public static string UpdateInt07 => UpdateInt(7);
    public static string UpdateInt08 => UpdateInt(8);
    public static string UpdateInt09 => UpdateInt(9);
    public static string UpdateInt10 => UpdateInt(10);

    public static string InsertCommonHistory => Main + "/history/insertCommonHistory";
    public static string AddStageHistoryPlay => Main + "/history/addStageHistoryPlay";
    public static string UpdateStageHistoryContinue => Main + "/history/updateStageHistoryContinue";
    public static string UpdateUserDailyHistory => Main + "/history/updateUserDailyHistory";
    public static string SendMessage => Main + "/line/sendMessage";
    public static string Tweet => Main + "/twitter/tweet";
}
