using Lumbra.Server.Hosting;

namespace Lumbra.Server.Accounts;

/// <summary>
/// The fields of the status upload that the server keeps, each with the form its value must have. A field that
/// is absent keeps its stored value; a field in the wrong form refuses the whole upload.
/// </summary>
static class StatusFields
{
    enum Kind { Number, Digits, Numbers, Text }

    /// <summary>Stored name by form-field name. "user_state09" comes up as the tutorial switch and goes down as the
    /// badge count, so it is kept under a name of its own and never echoed.</summary>
    static readonly (string field, string stored, Kind kind, int max)[] Table =
    [
        ("app_ver", "app_ver", Kind.Text, 32),
        ("country_code", "country_code", Kind.Text, 8),
        ("user_state01", "user_state01", Kind.Number, 0),
        ("user_state02", "user_state02", Kind.Number, 0),
        ("user_state03", "user_state03", Kind.Number, 0),
        ("user_state04", "user_state04", Kind.Number, 0),
        ("user_state05", "user_state05", Kind.Number, 0),
        ("user_state07", "user_state07", Kind.Number, 0),
        ("user_state08", "user_state08", Kind.Number, 0),
        ("user_state09", "tutorial_skip", Kind.Number, 0),
        ("user_state10", "user_state10", Kind.Number, 0),
        ("user_state11", "user_state11", Kind.Number, 0),
        ("user_achieve", "user_achieve", Kind.Digits, 20000),
        ("user_event", "user_event", Kind.Digits, 20000),
        ("user_items", "user_items", Kind.Numbers, 2000),
        ("push_flag", "push_flag", Kind.Number, 0),
        ("comment", "comment", Kind.Text, 64),
        ("model", "model", Kind.Text, 128),
        ("icon_id", "icon_id", Kind.Number, 0),
        ("user_level", "user_level", Kind.Number, 0),
        ("begginer_mission_1", "begginer_mission_1", Kind.Number, 0),
        ("begginer_mission_2", "begginer_mission_2", Kind.Number, 0),
        ("begginer_mission_3", "begginer_mission_3", Kind.Number, 0),
        ("begginer_mission_4", "begginer_mission_4", Kind.Number, 0),
        ("begginer_mission_5", "begginer_mission_5", Kind.Number, 0),
        ("begginer_mission_6", "begginer_mission_6", Kind.Number, 0),
        ("begginer_mission_7", "begginer_mission_7", Kind.Number, 0),
    ];

    /// <summary>The present fields of an upload, checked, by stored name. "user_difficult" is always empty from
    /// the client (hard stars travel by their own post), so it is not taken: it would blank them.</summary>
    public static List<KeyValuePair<string, string>> Read(Form form)
    {
        var present = new List<KeyValuePair<string, string>>();
        foreach (var (field, stored, kind, max) in Table)
        {
            if (!form.Has(field)) continue;
            var value = kind == Kind.Number ? (form.Number(field) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) : form.Text(field, max)!;
            if (kind == Kind.Digits && !value.All(char.IsAsciiDigit)) throw new BadRequest($"{field} must be digits");
            if (kind == Kind.Numbers && !value.All(c => char.IsAsciiDigit(c) || c is '_' or '-')) throw new BadRequest($"{field} must be numbers joined by _");
            present.Add(new(stored, value));
        }
        return present;
    }

    public static bool IsDigits(string text) => text.All(char.IsAsciiDigit);
}
