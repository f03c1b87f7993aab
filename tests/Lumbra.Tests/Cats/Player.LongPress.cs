namespace Lumbra.Tests.Journeys;

public sealed partial class Player
{
    /// <summary>Holds the pointer on what shows this text or sprite for a second, as a long press, then lets go.</summary>
    public void LongPress(string textOrSprite, int settle = SettleSteps)
    {
        var at = Find(textOrSprite) ?? throw new Xunit.Sdk.XunitException($"Nothing on screen shows '{textOrSprite}'.");
        Hold(at.X, at.Y, 60);
        Release(settle);
    }
}
