using System.Net;
using System.Text.Json.Nodes;
using Lumbra.Server.Config;

namespace Lumbra.Tests.Server;

public sealed class PromotionTests
{
    static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    [Fact]
    public async Task Every_slot_of_the_promotion_icon_serves_our_picture_and_links_to_our_own_policy_page()
    {
        await using var server = new ServerRig();
        using var http = new HttpClient();
        var policy = new Uri(server.Host.Address, "/policy.html").ToString();
        for (var slot = 1; slot <= 10; slot++)
        {
            var folder = new Uri(server.Host.Address, $"/promotion/Icon/Icon_{slot}/");
            Assert.Equal(policy, await http.GetStringAsync(new Uri(folder, "url.txt")));
            var picture = await http.GetByteArrayAsync(new Uri(folder, "icon.png"));
            Assert.Equal(PngSignature, picture[..8]);
        }
        Assert.Contains("only a hash", await http.GetStringAsync(policy));
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(server.Host.Address, "/promotion/Icon/Icon_11/url.txt"))).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(server.Host.Address, "/promotion/icon/Icon_1/url.txt"))).StatusCode);
    }

    [Fact]
    public async Task A_slot_link_comes_from_the_file_and_a_slot_without_one_is_not_served()
    {
        await using var server = new ServerRig();
        var path = Path.Combine(server.DataDir, ServerConfig.FileName);
        var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        file["promotionIcons"] = new JsonArray(new JsonObject { ["link"] = "https://lumbra.example/news" }, new JsonObject { ["link"] = "" });
        File.WriteAllText(path, file.ToJsonString());
        await server.Restart();

        using var http = new HttpClient();
        Assert.Equal("https://lumbra.example/news", await http.GetStringAsync(new Uri(server.Host.Address, "/promotion/Icon/Icon_1/url.txt")));
        foreach (var slot in new[] { 2, 3, 10 })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(server.Host.Address, $"/promotion/Icon/Icon_{slot}/icon.png"))).StatusCode);
    }
}
