using System.Globalization;

namespace Lumbra.Server.Storage;

/// <summary>Dates as the database keeps them (sortable UTC text) and as the client shows them.</summary>
public static class Dates
{
    public static string Store(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public static DateTimeOffset Load(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>The client's display form, in the server's local time zone of play.</summary>
    public static string Show(DateTimeOffset at, TimeSpan zone) =>
        at.ToOffset(zone).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
