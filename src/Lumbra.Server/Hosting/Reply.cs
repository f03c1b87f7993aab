using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Lumbra.Server.Hosting;

/// <summary>
/// What a handler answers. JSON bodies go out exactly as the client's reply test wants them: "{" first, "}" last,
/// UTF-8 without a byte-order mark and without a final newline.
/// </summary>
public abstract class Reply
{
    public abstract Task WriteAsync(HttpResponse response);

    public static Reply Json(object record) => new JsonReply(record);

    public static Reply Html(string page) => new TextReply(page, "text/html; charset=utf-8");

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(object record) => JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);

    sealed class JsonReply(object record) : Reply
    {
        public override async Task WriteAsync(HttpResponse response)
        {
            var body = Serialize(record);
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = "application/json; charset=utf-8";
            response.ContentLength = body.Length;
            await response.Body.WriteAsync(body);
        }
    }

    sealed class TextReply(string text, string contentType) : Reply
    {
        public override async Task WriteAsync(HttpResponse response)
        {
            var body = new System.Text.UTF8Encoding(false).GetBytes(text);
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = contentType;
            response.ContentLength = body.Length;
            await response.Body.WriteAsync(body);
        }
    }
}
