namespace Lumbra.Game.races.party;

public sealed partial class PartyInfoManager
{
    /// <summary>The answer of the opponent request: the players matched for the race, in seat order.</summary>
    public sealed class UserStatus
    {
        public PartyUser?[]? UserList { get; set; }

        public sealed class PartyUser
        {
            public long user_id { get; set; }
            public string? userName { get; set; }
            public string? countryCode { get; set; }
            public string? profile { get; set; }

            /// <summary>Milliseconds the player takes on average to open a drawn number.</summary>
            public int battle_open_time_ave { get; set; }
        }
    }
}
