/*
 * Checks the rules the application manager follows for links, one-time dialogs and sale offers,
 * without a server. Start builds the game state and a scene with the header and returns the
 * manager; each test then sets the lists the manager works on and replaces its outward calls with
 * recorders.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Shell;

public sealed class DialogRuleTests : IDisposable
{
    readonly StateFixture state = new(StateFixture.BakedContent);

    public void Dispose() => state.Dispose();

    MainManager Start()
    {
        // The order matters: the runtime comes from state.Start, the scene must be registered
        // before it is loaded, and the manager is read after one step has run.
        state.Start();
        state.Runtime!.Scenes.Register(HeaderHost.Name, HeaderHost.Build);
        state.Runtime.Scenes.LoadScene(HeaderHost.Name);
        state.Runtime.Step(default);
        return MainManager.instance!;
    }

    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        Start();
        var seen = new List<string>();
        // The recorder takes the browser's place, so no page opens and a refused address can be
        // seen to cause no call.
        MainManager.Browser = seen.Add;
        Assert.Equal(opened, MainManager.OpenLink(url));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void Accepting_a_one_time_dialog_twice_marks_it_once_and_saves_the_reward()
    {
        var main = Start();
        MainManager.Browser = _ => { };
        main.incentiveFlag = new MainManager.IncentiveFlag
        {
            incentive_list = [new() { id = 3, activeFlg = 1, isOneTimeOnly = -1, incentiveType = 21, incentiveVolume = 10, url = "https://example.org" }],
        };
        // Index 0 points at the single entry in the list above.
        main.attributeIndex = 0;
        var before = state.Data.diamondPoint;
        main.InformationDialogPositive();
        main.InformationDialogPositive();
        Assert.Equal(100, state.Data.incentiveParam);
        Assert.Equal(before + 20, state.Data.diamondPoint);
        // Starting the state again makes the last check read the saved record, not the one still
        // in memory.
        state.Start();
        Assert.Equal(100, state.Data.incentiveParam);
    }

    [Fact]
    public void Sale_offers_pass_over_vip_rows_and_the_stage_end_rule_reads_the_map_flags()
    {
        var main = Start();
        var offered = new List<int>();
        HeaderLinks.Current.OfferSale = row => offered.Add(row.id);
        main.sale = new MainManager.SaleJson2
        {
            saleList =
            [
                new() { id = 1, action_num = 3, vip_flag = 1, condition_value_1 = 3, cool_time = 600 },
                new() { id = 2, action_num = 3, condition_value_1 = 1, cool_time = 600 },
                new() { id = 3, action_num = 3, condition_value_1 = 2, cool_time = 900 },
            ],
        };
        state.Data.vip_id = 1;
        // With these flags, row 3 (condition 2) is offered and row 2 (condition 1) is not. Row 1
        // is passed over because it is marked as a VIP row.
        MainManager.StageSaleFlags = () => (true, false);
        Assert.True(main.CheckSale(3));
        Assert.Equal([3], offered);
        // The 900 is row 3's cool_time, so the row that was offered sets the wait.
        Assert.Equal(900f, state.Data.stageEndCoolTime);
        // The same event is refused while that wait runs; no step has passed since. Action 7 below
        // fails for another reason: no row has that action_num.
        Assert.False(main.CheckSale(3));
        Assert.False(main.CheckSale(7));
    }
}
