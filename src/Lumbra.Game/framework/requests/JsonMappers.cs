using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// The two JSON mappers of the request layers. Answer records are plain classes whose public field names are the
/// JSON keys; keys without a field are skipped and fields without a key keep their defaults.
/// </summary>
public static class JsonMappers
{
    /// <summary>The general mapper of the main and older layers: lenient about numbers written as text.</summary>
    public static readonly JsonSerializerOptions General = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
    };

    /// <summary>The engine's own mapper of the generic layer: strict about kinds.</summary>
    public static readonly JsonSerializerOptions Engine = new() { IncludeFields = true };
}
