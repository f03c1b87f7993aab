/*
 * Follows one item through three runs on the same data folder: it is stored as Waiting, must stay
 * so while nothing answers, and must turn to Get once a run reaches the rig's server.
 */
using Lumbra.Game.framework.requests;
using Lumbra.Game.state;
using Lumbra.Tests.Server;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Tests.State;

/// <summary>Confirmations against the real game server on loopback, through the main request layer.</summary>
public sealed class ServerConfirmationTests : IDisposable
{
    const int Bed = (int)ORMAccess.CategoryType.Bed;
    const string Down = "http://127.0.0.1:9";
    readonly StateFixture game = new();

    public void Dispose()
    {
        game.Dispose();
        // The address is static, so leaving it set would hand it to tests that run later.
        ServerAddress.Base = "";
    }

    [Fact]
    public async Task Furniture_got_while_the_server_is_down_stays_waiting_and_is_owned_after_the_next_start_with_the_server_up()
    {
        await using var rig = new ServerRig();
        var id = await rig.NewPlayer();
        var state = game.Start(Down);
        state.data.deviceId = id;
        state.Save();
        state.oRMAccess!.InsertDataItem(Bed, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)Use.Waiting);

        var down = game.Start(Down);
        // The condition never holds, so frames run for the full second and a wrong change of the
        // flag has time to happen.
        game.StepUntil(() => false, seconds: 1);
        Assert.Equal((int)Use.Waiting, down.oRMAccess!.GetDataItemOne(Bed, 4, 0)!.use_flag);

        var up = game.Start(rig.Host.Address.ToString());
        Assert.Equal(id, StateLinks.DeviceId);
        game.StepUntil(() => up.oRMAccess!.GetDataItemOne(Bed, 4, 0)!.use_flag == (int)Use.Get);
        Assert.Equal((int)Use.Get, up.oRMAccess!.GetDataItemOne(Bed, 4, 0)!.use_flag);
    }
}
