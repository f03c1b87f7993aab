using Lumbra.Game.framework.server;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.state;

/// <summary>
/// What the loaded record gives the parts that cannot see the game state: the status upload's record fields and
/// the server-driven settings' view of the player. Both read the record live, so a later load or change shows.
/// </summary>
public sealed partial class SaveData
{
    /// <summary>Hands the record to the status upload and to the server-driven settings; called by the load.</summary>
    void LinkRecord()
    {
        Service.PlayerRecord = StatusRecord;
        DiamondShop.Player = new SettingsPlayer(this);
    }

    StatusRecordValues StatusRecord() => new(data.tutorialSkip,
    [
        data.begginer_mission1, data.begginer_mission2, data.begginer_mission3, data.begginer_mission4,
        data.begginer_mission5, data.begginer_mission6, data.begginer_mission7,
    ]);

    sealed class SettingsPlayer(SaveData state) : ISettingsPlayer
    {
        public int adUser => state.data.adUser;
        public int chancePoint => state.data.chancePoint;

        public int rewardVideoDaily
        {
            get => state.data.rewardVideoDaily;
            set => state.data.rewardVideoDaily = value;
        }

        public void Save() => state.Save();
    }
}
