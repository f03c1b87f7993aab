using Dapper;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Common;

/// <summary>
/// The framework's user service: "Register" gives an installation its generated id (a secret the client keeps
/// in a file; stored here only as a hash), "Login" answers the user of that id. Its paths sit beside the common
/// web service's "/user/register" and "/user/login" and differ from them only by case.
/// </summary>
public static class UserService
{
    public const string Base = "/user";
    const int TextMax = 128;

    public static void Map(Routes routes, Services s)
    {
        routes.Add(Base + "/Register", form => Register(form, s));
        routes.Add(Base + "/Login", form => Login(form, s));
    }

    static Reply Register(Form form, Services s)
    {
        var generateId = Secrets.Mint();
        var now = Dates.Store(s.Clock.UtcNow);
        var id = s.Database.Run((c, t) => c.ExecuteScalar<long>("""
            INSERT INTO service_user (secret_hash, public_id, language, app_ver, model, created_at, updated_at)
            VALUES (@hash, @publicId, @language, @appVer, @model, @now, @now) RETURNING id
            """, new
        {
            hash = Secrets.Hash(generateId),
            publicId = Secrets.Mint(),
            language = form.Text("language", TextMax) ?? "",
            appVer = form.Text("appVer", TextMax) ?? "",
            model = form.Text("model", TextMax) ?? "",
            now,
        }, t));
        return Answer(s, id, generateId);
    }

    /// <summary>An unknown id is answered in the record's own error field, which the client reads as a failure.</summary>
    static Reply Login(Form form, Services s)
    {
        var generateId = form.Text("generateId", 64) ?? "";
        var hash = Secrets.Hash(generateId);
        var id = generateId.Length == 0 ? null : s.Database.Run((c, t) =>
        {
            c.Execute("UPDATE service_user SET app_ver = COALESCE(@appVer, app_ver), model = COALESCE(@model, model), updated_at = @now WHERE secret_hash = @hash",
                new { appVer = form.Text("appVer", TextMax), model = form.Text("model", TextMax), now = Dates.Store(s.Clock.UtcNow), hash }, t);
            return c.ExecuteScalar<long?>("SELECT id FROM service_user WHERE secret_hash = @hash", new { hash }, t);
        });
        if (id is null) return Reply.Json(new { eof = false, error = "unknown generateId", serverDateTime = Now(s), user = (object?)null });
        return Answer(s, id.Value, generateId);
    }

    static Reply Answer(Services s, long id, string generateId) => s.Database.Run((c, t) =>
    {
        var row = c.QuerySingle<(string public_id, string language, string app_ver, string model, string created_at, string updated_at)>(
            "SELECT public_id, language, app_ver, model, created_at, updated_at FROM service_user WHERE id = @id", new { id }, t);
        return Reply.Json(new
        {
            eof = true,
            error = "",
            serverDateTime = Now(s),
            user = new
            {
                Id = 0,
                GenerateId = generateId,
                PublicId = row.public_id,
                GooglePlayGamesId = "",
                FacebookUserId = "",
                Language = row.language,
                Name = "",
                InsertDateTime = Dates.Load(row.created_at).UtcDateTime,
                InsertDate = Dates.Load(row.created_at).UtcDateTime.Date,
                UpdateDateTime = Dates.Load(row.updated_at).UtcDateTime,
                UpdateDate = Dates.Load(row.updated_at).UtcDateTime.Date,
                AppVer = row.app_ver,
                Model = row.model,
            },
        });
    });

    static string Now(Services s) => Dates.Show(s.Clock.UtcNow, s.Config.TimeZone);
}
