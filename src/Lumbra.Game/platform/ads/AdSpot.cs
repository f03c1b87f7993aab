namespace Lumbra.Game.platform.ads;

/// <summary>The places of the game that ask the ad chooser for an advert; the server's ad list names them by number.</summary>
public enum AdSpot
{
    MapBanner = 0,
    StageResult = 1,
    BattleResult = 2,
    PartyResult = 3,
    ChallengeResult = 4,
    RewardVideo = 5,
}
