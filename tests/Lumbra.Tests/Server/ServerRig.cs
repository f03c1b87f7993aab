using System.Net;
using System.Text;
using System.Text.Json;
using Lumbra.Server.Hosting;

namespace Lumbra.Tests.Server;

/// <summary>A real server on a free loopback port, its own data folder and a clock the test moves.</summary>
public sealed class ServerRig : IAsyncDisposable
{
    public static readonly DateTimeOffset Monday = new(2026, 3, 2, 3, 0, 0, TimeSpan.Zero); // 12:00 in Japan

    readonly HttpClient http = new();

    public ServerRig(string? dataDir = null, ManualClock? clock = null)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "lumbra-server-test-" + Guid.NewGuid().ToString("N"));
        Clock = clock ?? new ManualClock(Monday);
        Host = ServerHost.Start(DataDir, ServerHost.LoopbackAnyPort, Clock);
    }

    public string DataDir { get; }
    public ManualClock Clock { get; }
    public ServerHost Host { get; private set; }

    /// <summary>Posts a form and returns the status and the raw body.</summary>
    public async Task<(HttpStatusCode status, byte[] body)> RawPost(string path, params (string name, string value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.name, f.value)));
        using var response = await http.PostAsync(new Uri(Host.Address, path), content);
        return (response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>Posts a form that must succeed, and parses its JSON answer.</summary>
    public async Task<JsonElement> Post(string path, params (string name, string value)[] fields)
    {
        var (status, body) = await RawPost(path, fields);
        Assert.True(status == HttpStatusCode.OK, $"{path} answered {(int)status}: {Encoding.UTF8.GetString(body)}");
        return JsonDocument.Parse(body).RootElement.Clone();
    }

    public async Task<HttpStatusCode> Status(string path, params (string name, string value)[] fields) => (await RawPost(path, fields)).status;

    /// <summary>A first start: the empty restore, then the upload that opens the account. Returns its device id.</summary>
    public async Task<string> NewPlayer(string name = "Hana", params (string name, string value)[] status)
    {
        var restore = await Post("/user/loadUserStatusQorvel12d", ("device_id", ""));
        Assert.False(restore.GetProperty("status").GetBoolean());
        var reply = await Upload("", [("user_name", name), .. status]);
        return reply.GetProperty("deviceId").GetString()!;
    }

    /// <summary>The client's full status upload, with the given fields changed.</summary>
    public Task<JsonElement> Upload(string deviceId, params (string name, string value)[] changes)
    {
        var fields = new List<(string, string)>
        {
            ("app_ver", "176"), ("device_id", deviceId), ("country_code", "JP"), ("user_state01", "4"), ("user_state02", "3599"),
            ("user_state03", "0"), ("user_state04", "9"), ("user_state05", "2"), ("user_state07", "0"), ("user_state09", "1"),
            ("user_state10", "10"), ("user_state11", "500"), ("user_achieve", "3312"), ("user_event", ""), ("user_difficult", ""),
            ("user_items", "3_0_0_0_10"), ("push_flag", "1"), ("comment", "jp"), ("model", "desktop"),
        };
        foreach (var (name, value) in changes)
        {
            fields.RemoveAll(f => f.Item1 == name);
            fields.Add((name, value));
        }
        return Post("/user/updateUserStatus", [.. fields]);
    }

    public Task<JsonElement> Restore(string deviceId) => Post("/user/loadUserStatusQorvel12d", ("device_id", deviceId));

    /// <summary>Stops the server and starts it again on the same data folder and clock.</summary>
    public async Task Restart()
    {
        await Host.DisposeAsync();
        Host = ServerHost.Start(DataDir, ServerHost.LoopbackAnyPort, Clock);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await Host.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
