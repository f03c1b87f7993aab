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

    public static Reply Png(byte[] picture) => new BytesReply(picture, "image/png");

    /// <summary>
    /// A link as plain text. A link that starts with "/" names a page of this server, and goes out whole, with the
    /// address the request came to: only the asker knows how it reaches the server.
    /// </summary>
    public static Reply Link(string link) => new LinkReply(link);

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
        public override Task WriteAsync(HttpResponse response) =>
            new BytesReply(new System.Text.UTF8Encoding(false).GetBytes(text), contentType).WriteAsync(response);
    }

    sealed class BytesReply(byte[] body, string contentType) : Reply
    {
        public override async Task WriteAsync(HttpResponse response)
        {
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = contentType;
            response.ContentLength = body.Length;
            await response.Body.WriteAsync(body);
        }
    }

    sealed class LinkReply(string link) : Reply
    {
        public override Task WriteAsync(HttpResponse response)
        {
            var request = response.HttpContext.Request;
            var whole = link.StartsWith('/') ? $"{request.Scheme}://{request.Host}{link}" : link;
            return new TextReply(whole, "text/plain; charset=utf-8").WriteAsync(response);
        }
    }
}
