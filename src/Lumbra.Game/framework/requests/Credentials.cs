using System.Text.RegularExpressions;

namespace Lumbra.Game.framework.requests;

/// <summary>
/// The device id, the generated id and the takeover codes open an account: no log line shows them whole.
/// </summary>
public static partial class Credentials
{
    static readonly HashSet<string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        "device_id", "deviceId", "generate_id", "generateId", "resisteredId", "resistered_id",
        "invitation_code", "change_code", "invitationCode", "changeCode", "newDeviceChangeCode",
    };

    const int ShownCharacters = 2;
    const string Hidden = "******";

    public static bool IsCredential(string name) => Names.Contains(name);

    /// <summary>The value as a log may show it: the first characters of a credential, others unchanged.</summary>
    public static string? Mask(string name, string? value) => IsCredential(name) ? Mask(value) : value;

    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return value ?? "";
        return value.Length <= ShownCharacters * 2 ? Hidden : value[..ShownCharacters] + Hidden;
    }

    /// <summary>A reply text with the values of credential keys masked.</summary>
    public static string MaskReply(string text) =>
        string.IsNullOrEmpty(text) ? text : CredentialValue().Replace(text, m => m.Groups[1].Value + Mask(m.Groups[2].Value) + "\"");

    [GeneratedRegex("(\"(?:device_id|deviceId|DeviceId|generate_id|generateId|GenerateId|resisteredId|resistered_id|invitation_code|change_code|ChangeCode|InvitationCode|newDeviceChangeCode)\"\\s*:\\s*\")([^\"]*)\"")]
    private static partial Regex CredentialValue();
}
