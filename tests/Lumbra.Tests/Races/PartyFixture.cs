using Lumbra.Engine;
using Lumbra.Game;
using Lumbra.Game.races.core;
using Lumbra.Game.races.party;
using Lumbra.Game.state;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Races;

/// <summary>The real coin party scene over the real state and content, seated with seven players of the given pace.</summary>
public sealed class PartyFixture : IDisposable
{
    public const int StartCoins = 500;
    readonly StateFixture game = new();

    public PartyFixture(int openTimeMs, bool free = false) : this(Enumerable.Repeat(openTimeMs, 7).ToArray(), 0, free) { }

    /// <summary>Seven players with their own open times; each race number starts its sheets and balls at another time.</summary>
    public PartyFixture(int[] openTimesMs, int race, bool free = false)
    {
        game.Now = game.Now.AddMinutes(race);
        game.Start();
        Data.coinNum = StartCoins;
        PartyBattleModeManager.freePlay = free;
        PartyInfoManager.userStatusItems = new PartyInfoManager.UserStatus
        {
            UserList = [.. Enumerable.Range(1, 7).Select(i => new PartyInfoManager.UserStatus.PartyUser
            {
                user_id = i,
                userName = "Rival" + i,
                countryCode = "US",
                profile = $"5_{i}_0",
                battle_open_time_ave = openTimesMs[i - 1],
            })],
        };
        SceneRegistry.RegisterAll(Runtime.Scenes);
        Runtime.Scenes.LoadScene(PartyBattleModeManager.SceneName);
        StepUntil(() => PartyBattleModeManager.gameMode == GameMode.Redy, 10);
    }

    public Runtime Runtime => game.Runtime!;
    public SaveData.Data Data => game.Data;
    public List<(string url, IReadOnlyList<(string field, string value)> fields)> Posts => game.Posts;
    public PartyBattleModeManager Race => EngineObject.FindObjectOfType<PartyBattleModeManager>()!;
    public PartyBattleBlockManager Sheet => Race.blockManager!;
    public RaceSheet Card => Sheet.Sheet!;

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(new InputSnapshot { PointerInside = true });
    }

    /// <summary>Steps until the condition holds, for at most that many seconds of game time.</summary>
    public bool StepUntil(Func<bool> done, double seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) Step();
        return done();
    }

    /// <summary>Opens every ball the sheet holds as it comes, until the sheet has a line.</summary>
    public void OpenUntilLine() => Assert.True(StepUntil(() =>
    {
        if (Card.Find(Sheet.board!.CurrentBall) is { hole: false } cell) Sheet.Tap(cell);
        return Card.HasLine;
    }, 400), "no line in 75 balls");

    /// <summary>The log posts of the race's result (or of leaving it).</summary>
    public IReadOnlyList<(string field, string value)> ResultLog => Posts.Last(p => p.fields.Contains(("action_category", "100"))
        || p.fields.Contains(("action_category", "102"))).fields;

    public void Dispose() => game.Dispose();
}
