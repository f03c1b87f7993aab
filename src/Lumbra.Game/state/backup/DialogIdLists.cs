using System.Globalization;
using Lumbra.Engine;

namespace Lumbra.Game.state.backup;

/// <summary>
/// The marks of the server's one-time information dialogs, kept per dialog id in the settings store: answered
/// (greater than 0 once answered) and how many times it was declined. A dialog declined five times stops.
/// </summary>
public static class DialogIdLists
{
    public const string dialogOkIdListKey = "dialog_ok_id_list_Key";
    public const string dialogNoIdListKey = "dialog_no_id_list_Key";
    public const int NoSumMax = 5;

    static string OkKey(int id) => dialogOkIdListKey + id.ToString(CultureInfo.InvariantCulture);
    static string NoKey(int id) => dialogNoIdListKey + id.ToString(CultureInfo.InvariantCulture);

    public static void SaveDialogOkIdList(int id, int flag) => Prefs.SetInt(OkKey(id), flag);

    /// <summary>True once answered; a missing mark is created as 0 and reads false.</summary>
    public static bool GetDialogOkIdList(int id)
    {
        if (!Prefs.HasKey(OkKey(id))) Prefs.SetInt(OkKey(id), 0);
        return Prefs.GetInt(OkKey(id)) > 0;
    }

    public static void SaveDialogNoIdList(int id) => Prefs.SetInt(NoKey(id), GetDialogNo(id) + 1);

    public static int GetDialogNo(int id) => Prefs.GetInt(NoKey(id), 0);

    public static bool GetDialogNoIdList(int id) => GetDialogNo(id) >= NoSumMax;
}
