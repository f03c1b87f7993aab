using System.Globalization;
using Lumbra.Game.framework.files;

namespace Lumbra.Game.framework.requests;

/// <summary>One installation as the user service knows it.</summary>
public class UserDto
{
    public int Id = 0;
    public string GenerateId = "";
    public string PublicId = "";
    public string GooglePlayGamesId = "";
    public string FacebookUserId = "";
    public string Language = "";
    public string Name = "";
    public DateTime InsertDateTime = default;
    public DateTime InsertDate = default;
    public DateTime UpdateDateTime = default;
    public DateTime UpdateDate = default;
    public string AppVer = "";
    public string Model = "";
}

public class UserJson : JsonBase
{
    public UserDto user = new();

    public UserJson()
    {
    }

    public UserJson(UserDto user)
    {
        this.user = user;
        user.Id = 0;
    }
}

/// <summary>
/// Registers this installation with the user service once, keeps the id it was given in "GenerateId.txt" of the
/// data folder, and logs in with that id afterwards. No screen calls it; it is there for the services that need it.
/// </summary>
public static class UserManager
{
    public const string GenerateIdFilePath = "GenerateId.txt";

    /// <summary>The app's version text and the device model, as the program reports them.</summary>
    public static string AppVersion => server.Post.AppVerCode.ToString(CultureInfo.InvariantCulture);
    public static string DeviceModel => System.Environment.OSVersion.Platform + " " + System.Environment.OSVersion.Version;

    public static string GenerateId
    {
        get
        {
            FrameworkLog.Info("GenerateId Read : " + GenerateIdFilePath);
            return FileExtensions.ReadTextFile(GenerateIdFilePath);
        }
        set
        {
            FrameworkLog.Info("GenerateId Write : " + GenerateIdFilePath);
            FileExtensions.WriteTextFile(GenerateIdFilePath, value ?? "");
        }
    }

    public static JsonController<UserJson> Register(Action<UserJson>? success, Action? failure) =>
        new(KS.Url.User("Register"), answer =>
        {
            GenerateId = answer.user.GenerateId;
            success?.Invoke(answer);
        }, failure, "language", SystemLanguage, "appVer", AppVersion, "model", DeviceModel);

    public static JsonController<UserJson> Login(Action<UserJson>? success, Action? failure) =>
        new(KS.Url.User("Login"), success, failure, "generateId", GenerateId, "appVer", AppVersion, "model", DeviceModel);

    /// <summary>The device's language by its English name, such as "Japanese" or "English".</summary>
    static string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ja"
        ? "Japanese"
        : CultureInfo.CurrentUICulture.Parent.EnglishName is { Length: > 0 } name && name != "Invariant Language (Invariant Country)"
            ? name.Split(' ')[0]
            : "English";
}
