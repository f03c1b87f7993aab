using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.party;

/// <summary>The pictures and window habits that the coin party's screens share.</summary>
public static class PartyArt
{
    public const string DefaultAvatar = "Avatar_1";
    const string WorldFlag = "flag_world";

    /// <summary>Shows an avatar, or the first one when the name is not a picture of the game.</summary>
    public static void Avatar(SpriteView view, string name)
    {
        if (view.SpriteName == name) return;
        view.SpriteName = name;
        if (!MainManager.IsValidSpriteName(view)) view.SpriteName = DefaultAvatar;
    }

    /// <summary>A country's flag; a country the game has no flag for flies the world's.</summary>
    public static string Flag(string country) => Runtime.Current.Content.HasSprite(country) ? country : WorldFlag;

    /// <summary>Brings a window to the state last asked of it once its motion has ended (a request during a motion is only stored).</summary>
    public static void Follow(MessageWindow? window)
    {
        if (window?.window is not { } frame || Tween.IsRunning(frame)) return;
        if (frame.ActiveSelf != window.openFlag) window.openFlag = window.openFlag;
    }
}
