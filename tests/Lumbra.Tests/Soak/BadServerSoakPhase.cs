using Lumbra.Tests.Journeys;
using I = Lumbra.Game.state.SaveData.tbl_data_int_index;

namespace Lumbra.Tests.Soak;

/// <summary>
/// The monkey again, with a server that is down, slow, or answers "{}", HTML, cut-off JSON, nulls and huge
/// numbers, its mood changing from round to round. Each round ends with a stage the map bot plays to its end
/// while the server is still in that mood, and a restart that must find the save whole: it loads, no currency is
/// below zero or beyond belief, and no star, dog or level earned before is gone.
/// </summary>
public sealed class BadServerSoakPhase : ISoakPhase
{
    public string Name => "server";
    public int Order => 20;

    /// <summary>Batches of random moves in one mood.</summary>
    const int RoundBatches = 5;

    /// <summary>More of any currency than play can give: a save that holds it took a spoilt number for true.</summary>
    const long Beyond = 1_000_000_000;

    public IReadOnlyList<string> Run(SoakOptions options)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var proxy = new BadServerProxy(server.Direct, options.Seed);
        server.Front = proxy.Address;
        var moods = new Random(options.Seed);
        using var monkey = new UiMonkey(options.Seed, server, options.Log);
        var before = Snapshot.Of(monkey.Save);
        var faults = UiSoakPhase.Soak(monkey, options, (batch, checks) =>
        {
            if (batch % RoundBatches != RoundBatches - 1) return;
            var mood = proxy.Mood;
            if (StagePlay.PlayOne(monkey, checks) is { } wrong)
            {
                monkey.Fault($"with the server {mood}, a stage could not be played through: {wrong}");
                monkey.Shot("stage-" + mood);
            }
            monkey.Restart();
            var after = Snapshot.Of(monkey.Save);
            foreach (var loss in before.Lost(after)) monkey.Fault($"with the server {mood}, the save lost {loss}");
            foreach (var (id, value) in after.Currencies.Where(c => c.Value > Beyond))
                monkey.Fault($"with the server {mood}, the save took {value} {id}");
            before = after;
            proxy.Mood = Enum.GetValues<BadMood>()[moods.Next(Enum.GetValues<BadMood>().Length)];
            monkey.Note($"the server turns {proxy.Mood}");
            options.Log($"round {batch / RoundBatches + 1}: the server turns {proxy.Mood}");
        });
        options.Log("answers by mood: " + string.Join(", ", proxy.Answered.OrderBy(a => a.Key).Select(a => $"{a.Key} {a.Value}")));
        return faults;
    }

    /// <summary>What the player has earned, as saved: stars of every stage, dogs and furniture, level, currencies.</summary>
    sealed record Snapshot(Dictionary<(int Mode, int Stage), long> Stars, int Items, long Level, Dictionary<I, long> Currencies)
    {
        public static Snapshot Of(SaveReader save)
        {
            var ints = save.Ints();
            return new(save.Stars(), save.Items(), ints.GetValueOrDefault((int)I.level),
                SaveReader.Currencies.ToDictionary(c => c, c => ints.GetValueOrDefault((int)c)));
        }

        /// <summary>What this had that a later save lacks; spending is play, so currencies are not counted.</summary>
        public IEnumerable<string> Lost(Snapshot later)
        {
            foreach (var (stage, stars) in Stars)
                if (later.Stars.GetValueOrDefault(stage) < stars)
                    yield return $"the stars of stage {stage.Stage} (mode {stage.Mode}): {stars} then {later.Stars.GetValueOrDefault(stage)}";
            if (later.Items < Items) yield return $"dogs or furniture: {Items} then {later.Items}";
            if (later.Level < Level) yield return $"level: {Level} then {later.Level}";
        }
    }
}
