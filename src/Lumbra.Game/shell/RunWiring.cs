using Lumbra.Game.framework.server;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>
/// Joins the game state to the run's requests once per run: the status upload and the server-driven settings
/// read the loaded record.
/// </summary>
public static class RunWiring
{
    public static void Connect()
    {
        Service.PlayerRecord = ReadRecord;
        DiamondShop.Player = new RecordPlayer();
        cats.room.CageManager.Connect();
        economy.EconomyWiring.Connect();
    }

    static StatusRecordValues ReadRecord()
    {
        var d = SaveData.instance?.data ?? new SaveData.Data();
        return new StatusRecordValues(d.tutorialSkip,
            [d.begginer_mission1, d.begginer_mission2, d.begginer_mission3, d.begginer_mission4,
                d.begginer_mission5, d.begginer_mission6, d.begginer_mission7]);
    }

    /// <summary>The loaded record as the server-driven settings see it.</summary>
    sealed class RecordPlayer : ISettingsPlayer
    {
        static SaveData.Data Data => SaveData.instance?.data ?? new SaveData.Data();

        public int adUser => Data.adUser;
        public int chancePoint => Data.chancePoint;

        public int rewardVideoDaily
        {
            get => Data.rewardVideoDaily;
            set => Data.rewardVideoDaily = value;
        }

        public void Save() => SaveData.instance?.Save();
    }
}
