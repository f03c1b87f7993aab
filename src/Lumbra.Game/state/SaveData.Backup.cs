using Lumbra.Game.state.backup;

namespace Lumbra.Game.state;

/// <summary>
/// The backup strings of the status upload and the marks of the one-time dialogs, as the screens ask the game
/// state for them; the formats and the stored marks are kept by <see cref="StatusBackup"/> and <see cref="DialogIdLists"/>.
/// </summary>
public sealed partial class SaveData
{
    public string JoinNormalStageStars() => StatusBackup.JoinStars(data.stageStars);

    public string JoinEventStageStars() => StatusBackup.JoinStars(stageStarsData.eventStage1);

    public string JoinDifficultStageStars() => StatusBackup.JoinDifficultStageStars();

    public string JoinUserItems() => StatusBackup.JoinUserItems(data);

    /// <summary>Writes one restored value of the item string into the record; nothing is saved here.</summary>
    public void SetUserItems(int position, int value) => StatusBackup.SetUserItems(data, position, value);

    public static void SaveDialogOkIdList(int id, int flag) => DialogIdLists.SaveDialogOkIdList(id, flag);

    public static bool GetDialogOkIdList(int id) => DialogIdLists.GetDialogOkIdList(id);

    public static void SaveDialogNoIdList(int id) => DialogIdLists.SaveDialogNoIdList(id);

    public static int GetDialogNo(int id) => DialogIdLists.GetDialogNo(id);

    public static bool GetDialogNoIdList(int id) => DialogIdLists.GetDialogNoIdList(id);
}
