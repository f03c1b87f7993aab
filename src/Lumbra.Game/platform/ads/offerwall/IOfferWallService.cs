namespace Lumbra.Game.platform.ads.offerwall;

/// <summary>
/// The offer wall as the game needs it: a connection, a placement whose content is requested and then shown, and
/// the player's points balance, which is read and spent. Every answer comes on a later frame.
/// </summary>
public interface IOfferWallService
{
    void Connect(Action success, Action failure);
    void RequestContent(string placement, Action success, Action<string> failure);
    bool ContentReady { get; }
    /// <summary>Shows the requested content: <paramref name="shown"/> once up, <paramref name="dismissed"/> when the player closes it.</summary>
    void ShowContent(Action shown, Action dismissed);
    void GetCurrencyBalance(Action<string, int> answer, Action<string> failure);
    void SpendCurrency(int points, Action<string, int> answer, Action<string> failure);
}
