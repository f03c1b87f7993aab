using Microsoft.AspNetCore.Http;

namespace Lumbra.Server.Hosting;

/// <summary>
/// The fields of one request, read with limits: a malformed or oversized field is a <see cref="BadRequest"/>,
/// so no handler ever sees it.
/// </summary>
public sealed class Form(IReadOnlyDictionary<string, string> fields)
{
    /// <summary>Longest text a field may carry unless the caller says otherwise (the item string is the longest).</summary>
    public const int DefaultMaxLength = 4096;

    public static Form Empty { get; } = new(new Dictionary<string, string>());

    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        if (request.HasFormContentType)
        {
            IFormCollection form;
            try { form = await request.ReadFormAsync(); }
            catch (BadHttpRequestException e)
            {
                throw new BadRequest("unreadable form: " + e.Message, e.StatusCode);
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                throw new BadRequest("unreadable form: " + e.Message);
            }
            foreach (var (name, values) in form) fields[name] = values.Count > 0 ? values[^1] ?? "" : "";
        }
        foreach (var (name, values) in request.Query)
            fields.TryAdd(name, values.Count > 0 ? values[^1] ?? "" : "");
        return new Form(fields);
    }

    public bool Has(string name) => fields.ContainsKey(name);

    public IEnumerable<string> Names => fields.Keys;

    /// <summary>The text of a field, or null when absent. Too long or holding control characters: refused.</summary>
    public string? Text(string name, int maxLength = DefaultMaxLength)
    {
        if (!fields.TryGetValue(name, out var value)) return null;
        if (value.Length > maxLength) throw new BadRequest($"{name} is too long");
        foreach (var c in value)
            if (char.IsControl(c) && c is not '\n' and not '\r' and not '\t') throw new BadRequest($"{name} holds control characters");
        return value;
    }

    public string RequiredText(string name, int maxLength = DefaultMaxLength) =>
        Text(name, maxLength) ?? throw new BadRequest($"{name} is missing");

    /// <summary>A whole number, or null when absent or empty. Anything else is refused.</summary>
    public long? Number(string name)
    {
        var text = Text(name, 24);
        if (string.IsNullOrEmpty(text)) return null;
        return long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new BadRequest($"{name} is not a whole number");
    }

    public int? Int(string name)
    {
        var n = Number(name);
        if (n is null) return null;
        return n is >= int.MinValue and <= int.MaxValue ? (int)n : throw new BadRequest($"{name} is out of range");
    }

    public int RequiredInt(string name) => Int(name) ?? throw new BadRequest($"{name} is missing");
}
