using System.Diagnostics.CodeAnalysis;
using Lumbra.Game.framework.requests;

namespace Lumbra.Game.framework.promotion;

/// <summary>
/// Where the cross-promotion icons and links come from: settings of the installation. On the desktop both lie on the
/// game's own server, so a default install asks nothing of any other host.
/// </summary>
public static class PromotionSettings
{
    const string IconFolder = "/promotion/";
    // The game's own page on its server: the nearest thing to the maker's site that a default install can show.
    const string OwnPage = "/policy.html";

    static string? folderAddress;
    static string? defaultLink;

    /// <summary>The folder above "Icon/Icon_n/", ending in "/"; null restores the default.</summary>
    [AllowNull]
    public static string FolderAddress
    {
        get => folderAddress ?? ServerAddress.Base + IconFolder;
        set => folderAddress = value;
    }

    /// <summary>The link a tap opens when no downloaded one is ready; null restores the default.</summary>
    [AllowNull]
    public static string DefaultLink
    {
        get => defaultLink ?? ServerAddress.Base + OwnPage;
        set => defaultLink = value;
    }

    /// <summary>Site id of the offer wall (4 digits).</summary>
    public static string GamefeatId { get; set; } = "0000";

    /// <summary>Application key of the ad promotion on phones (16 capital letters and digits).</summary>
    public static string AppKey { get; set; } = "0000000000000000";
}
