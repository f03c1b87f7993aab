using Lumbra.Game.framework.requests;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Framework.Requests;

/// <summary>The shipped "Url" asset, read from the baked content, against the real game server.</summary>
public sealed class UserServiceOnServerTests : IDisposable
{
    readonly RequestFixture f = new(StateFixture.BakedContent);
    readonly JourneyServer server = new(new MovableClock(Player.FirstMorning));

    public UserServiceOnServerTests()
    {
        ServerAddress.Base = server.Address;
        KS.Url.Reset();
    }

    public void Dispose()
    {
        ServerAddress.Base = "";
        KS.Url.Reset();
        server.Dispose();
        f.Dispose();
    }

    [Fact]
    public void The_shipped_addresses_lead_to_the_game_server_which_registers_and_logs_in_the_installation()
    {
        Assert.Equal(server.Address + "/user/Register", KS.Url.User("Register"));
        Assert.Equal(server.Address + "/purchase/GetProductList", KS.Url.Purchase("GetProductList"));
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("is missing", StringComparison.Ordinal));

        UserJson? registered = null;
        var register = UserManager.Register(u => registered = u, null);
        f.StepUntil(() => register.IsComplete);
        var id = registered!.user.GenerateId;
        Assert.False(string.IsNullOrEmpty(id));

        UserJson? logged = null;
        var login = UserManager.Login(u => logged = u, null);
        f.StepUntil(() => login.IsComplete);
        Assert.Equal(JsonConnectionStatus.Success, login.CurrentStatus);
        Assert.Equal(registered.user.PublicId, logged!.user.PublicId);
        // The id opens the account: reading its file, sending it and the replies that carry it never log it whole.
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains(id, StringComparison.Ordinal));
    }
}
