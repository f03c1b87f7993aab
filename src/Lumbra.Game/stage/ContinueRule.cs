using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>
/// The continue of every bingo play: five more balls for one continue ticket, where the mode takes tickets (a
/// ticket is then used first), or for 10 diamonds. Each mode sets its own limit on how many balls it allows.
/// </summary>
public static class ContinueRule
{
    public const int Balls = 5;
    public const int Diamonds = 10;

    /// <summary>True when the player can pay for a continue.</summary>
    public static bool CanPay(SaveData.Data data, bool tickets) => tickets && data.continuePoint > 0 || data.diamondPoint >= Diamonds;

    /// <summary>Takes the payment of a continue the player can pay for; true when it was paid with diamonds.</summary>
    public static bool Pay(SaveData.Data data, bool tickets)
    {
        if (tickets && data.continuePoint > 0)
        {
            data.continuePoint--;
            return false;
        }
        data.diamondPoint -= Diamonds;
        return true;
    }
}
