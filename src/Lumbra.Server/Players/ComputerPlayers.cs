namespace Lumbra.Server.Players;

/// <summary>
/// The computer players who fill every list for a lone player. They are made from a fixed seed, so the same
/// roster, with the same ids, comes back at every start; real accounts number from 1000 and never meet them.
/// Their weekly scores grow through the week towards a total below what a strong player reaches, so first place
/// can be won by playing well.
/// </summary>
public sealed class ComputerPlayers
{
    const int Seed = 20260105, Avatars = 14, Dogs = 18;

    /// <summary>The best computer player ends a week at this share of a strong player's score.</summary>
    const double BestShare = 0.9, WorstShare = 0.05;

    static readonly string[] GivenJp = ["ハル", "ユイ", "ソラ", "リン", "カイ", "ミオ", "レン", "ナギ", "ヒナ", "ユウ", "サク", "モモ", "アオ", "コハク", "ツム", "メイ"];
    static readonly string[] EndingsJp = ["", "ちゃん", "くん", "たろう", "まる", "っち", "りん", "ぴょん"];
    static readonly string[] GivenEn = ["Ava", "Leo", "Mia", "Noah", "Ella", "Finn", "Ruby", "Owen", "Ivy", "Theo", "Luna", "Max", "Zoe", "Eli", "Nora", "Sam"];
    static readonly string[] EndingsEn = ["", "99", "_x", "Paws", "Star", "Bingo", "Pup", "7"];
    static readonly string[] Countries = ["JP", "JP", "JP", "JP", "US", "US", "GB", "CA", "AU", "FR", "DE", "KR", "TW", "BR", "ES", "IT"];

    readonly ComputerPlayer[] roster;

    public ComputerPlayers(int count)
    {
        var random = new Random(Seed);
        roster = new ComputerPlayer[count];
        for (var i = 0; i < count; i++)
        {
            var country = Countries[random.Next(Countries.Length)];
            var japanese = country == "JP";
            var name = japanese
                ? GivenJp[random.Next(GivenJp.Length)] + EndingsJp[random.Next(EndingsJp.Length)]
                : GivenEn[random.Next(GivenEn.Length)] + EndingsEn[random.Next(EndingsEn.Length)];
            // Skill spreads the roster from the bottom of the lists to just short of the top.
            var skill = WorstShare + (BestShare - WorstShare) * Math.Pow(random.NextDouble(), 1.6);
            var dogs = Enumerable.Range(0, 1 + random.Next(5)).Select(_ => 1 + random.Next(Dogs)).Distinct().ToArray();
            var avatar = 1 + random.Next(Avatars);
            var salt = random.Next();
            // The room draws from the player's own seed, so adding it left every name and score as it was.
            roster[i] = new ComputerPlayer(i + 1, name, avatar, country, skill, salt, dogs, ComputerRoom.Make(salt, skill, dogs));
        }
    }

    public IReadOnlyList<ComputerPlayer> All => roster;

    public ComputerPlayer? Find(long userId) => userId >= 1 && userId <= roster.Length ? roster[userId - 1] : null;

    /// <summary>
    /// The score of a computer player on a weekly board at a point of the week (0 at its start, 1 at its end), for a
    /// board where <paramref name="strongScore"/> is what a strong player makes in a week. It only ever grows.
    /// </summary>
    public static long WeeklyScore(ComputerPlayer player, string board, long weekId, double weekElapsed, long strongScore)
    {
        var week = new Random(StableSeed(player.Salt, board, weekId));
        var final = strongScore * player.Skill * (0.8 + 0.2 * week.NextDouble());
        var lateStart = 0.3 * week.NextDouble();
        var progress = Math.Clamp((weekElapsed - lateStart) / (1 - lateStart), 0, 1);
        // Most play comes early in a player's week and tails off: a square-root curve.
        return (long)(final * Math.Sqrt(progress));
    }

    /// <summary>A seed that is the same in every process (string hashes are not).</summary>
    static int StableSeed(int salt, string board, long weekId)
    {
        var hash = 2166136261u ^ (uint)salt;
        foreach (var c in board) hash = (hash ^ c) * 16777619u;
        hash = (hash ^ (uint)weekId) * 16777619u;
        return (int)(hash & 0x7fffffff);
    }

    /// <summary>The profile numbers of a computer player joined by "_", as a real player's profile text.</summary>
    public string ProfileText(ComputerPlayer player) => Numbers(player).profile;

    /// <summary>A computer player's average time from a drawn number to its opening, in milliseconds.</summary>
    public int OpenTimeAverage(ComputerPlayer player) => Numbers(player).openTime;

    static (string profile, int openTime) Numbers(ComputerPlayer player)
    {
        var random = new Random(player.Salt);
        var parties = (int)(player.Skill * 120);
        int Trophy() => random.Next((int)(player.Skill * 6) + 1);
        var profile = string.Join('_', new[]
        {
            player.Dogs.Length + 4, player.Avatar, parties / 5, parties, parties * 3,
            Trophy(), Trophy(), Trophy(), Trophy(), Trophy(), Trophy(), Trophy(), Trophy(), Trophy(),
            (int)(player.Skill * 60),
        });
        return (profile, 800 + random.Next(600));
    }

    /// <summary>The public profile record of a computer player, shaped like a real player's.</summary>
    public object Profile(ComputerPlayer player)
    {
        var battles = (int)(player.Skill * 400);
        var cards = battles * 2;
        var bingos = (int)(cards * player.Skill * 0.6);
        var parties = (int)(player.Skill * 120);
        var (profile, openTime) = Numbers(player);
        return new
        {
            profile,
            battle_count = battles,
            battle_card_count = cards,
            battle_bingo_rate = cards > 0 ? bingos * 100 / cards : 0,
            battle_bingo_count = bingos,
            battle_open_time_ave = openTime,
            party_ranking_rate = parties > 0 ? 300 : 0,
            hard_stage_star = (int)(player.Skill * 150),
            status = true,
            eof = true,
        };
    }
}

/// <summary>One computer player: id, name, avatar, country, skill (share of a strong player's score), the seed of
/// its own numbers, the dogs it owns and its room.</summary>
public sealed record ComputerPlayer(long UserId, string Name, int Avatar, string Country, double Skill, int Salt, int[] Dogs, ComputerRoom Room);
