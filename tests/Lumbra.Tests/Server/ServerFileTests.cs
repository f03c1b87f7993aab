using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Tests.Server;

/// <summary>The server's database file damaged between two starts.</summary>
public sealed class ServerFileTests
{
    [Theory]
    [InlineData("zeroed")]
    [InlineData("cut in half")]
    [InlineData("junk")]
    public async Task A_database_that_does_not_read_stops_the_start_with_a_sentence_and_stays_as_it_was(string damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-server-file-" + Guid.NewGuid().ToString("N"));
        await ServerHost.Start(folder).DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var path = Path.Combine(folder, Database.FileName);
        var good = File.ReadAllBytes(path);
        var damaged = damage switch
        {
            "zeroed" => new byte[good.Length],
            "cut in half" => good[..(good.Length / 2)],
            _ => "<html>not a database</html>"u8.ToArray(),
        };
        File.WriteAllBytes(path, damaged);
        try
        {
            var refused = Assert.Throws<InvalidDataException>(() => ServerHost.Start(folder));
            Assert.Contains("left as it was", refused.Message);
            Assert.Equal(damaged, File.ReadAllBytes(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
