/*
 * Decides from the server's reply whether a dialog opens, and fills it. LoadIncentiveFlagSuccess
 * stores the list and the index of the chosen row, which the button handlers read later through
 * Row. ShowRow then tests the row against the save record, moves the shared buttons, calls Fill
 * and opens the window. The moment being served comes from incentiveDispType, set when the request
 * was made, not from the reply.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>Which dialog row shows: its start interval, its one-time mark, and the moment's own threshold.</summary>
public sealed partial class MainManager
{
    /// <summary>A one-time dialog refused this many times is not asked again.</summary>
    const int RefusalsBeforeGivingUp = 4;

    public void LoadIncentiveFlagSuccess(JsonOperation request)
    {
        Log.Info("LoadIncentiveFlagSuccess");
        incentiveFlag = request.GetJson<IncentiveFlag>();
        if (incentiveFlag?.incentive_list is not { Count: > 0 } list || SaveData.instance is not { } s) return;
        // Only the first active row counts: if ShowRow turns it down, no later row is tried.
        attributeIndex = list.FindIndex(r => r.activeFlg == 1);
        if (attributeIndex < 0) return;
        ShowRow(list[attributeIndex], s);
    }

    void ShowRow(IncentiveFlag.Attribute row, SaveData s)
    {
        var d = s.data;
        var type = (IncentiveParamsType)incentiveDispType;
        // With intervalVolume 3 the row passes at login totals 3, 6 and 9. Zero means no interval,
        // and testing for it first avoids a division by zero. At BattleEndRate the field counts
        // battles instead, further down.
        var offInterval = type != IncentiveParamsType.BattleEndRate && row.intervalVolume > 0 && d.loginTotal % row.intervalVolume != 0;
        // A one-time row stops once its id is marked or its refusal count reaches 5; a count of 4
        // still passes.
        var answered = row.isOneTimeOnly == -1 && (SaveData2.GetDialogOkIdList(row.id) || RefusalsOf(row.id) > RefusalsBeforeGivingUp);
        if (offInterval || answered)
        {
            if (type == IncentiveParamsType.TitleVerCheck) OpenInformationDialog((int)IncentiveParamsType.TitleRate);
            return;
        }
        if (type == IncentiveParamsType.TitleVerCheck)
        {
            // Here intervalType holds a version code: a program at or above it needs no version
            // dialog, so the rating request is tried instead.
            if (UserData.VersionCode >= row.intervalType)
            {
                OpenInformationDialog((int)IncentiveParamsType.TitleRate);
                return;
            }
            Enable(verCheck: true);
        }
        else if (type == IncentiveParamsType.BattleEndRate)
        {
            if (d.battleNum < row.intervalType) return;
            // With intervalType 10 and intervalVolume 5 this passes at battles 10, 15 and 20; with
            // intervalVolume 0, at battle 10 alone.
            var since = d.battleNum - row.intervalType;
            if (row.intervalVolume == 0 ? since != 0 : since % row.intervalVolume != 0) return;
        }
        else
        {
            // More results than intervalType are needed: with 3, the dialog waits for the fourth.
            if (row.intervalType >= StagesWithResult(d)) return;
            Enable(verCheck: false);
        }
        EnsureDialogs();
        var window = type is IncentiveParamsType.BattleEndRate or IncentiveParamsType.StageClearRate ? incentiveDialog! : informationDialog!;
        MoveButtons(window);
        if (!Fill(row) && window == informationDialog) return;
        if (window == incentiveDialog) Shown.Set(incentiveDialog.titleLabel, row.title);
        window.Open();
    }

    static int RefusalsOf(int id) => Prefs.GetInt(SaveData.dialogNoIdListKey + Shown.Number(id), 0);

    static int StagesWithResult(SaveData.Data d) => d.stageStars.Count;

    void Enable(bool verCheck)
    {
        if (positiveMessage is not null) positiveMessage.onClickFlag = !verCheck;
        if (positiveMessageVerCheck is not null) positiveMessageVerCheck.onClickFlag = verCheck;
    }

    /// <summary>Fills the texts and places the buttons; both are shown first, so one hidden last time comes back. False when no button shows.</summary>
    bool Fill(IncentiveFlag.Attribute row)
    {
        Shown.Set(informationDialogTitle, row.title);
        foreach (var window in new[] { informationDialog, incentiveDialog })
            if (window is not null) Shown.Set(window.textMesh, row.message);
        var positive = informationDialogPositiveObject;
        var negative = informationDialogNegativeObject;
        if (!IsAlive(positive) || !IsAlive(negative)) return false;
        positive!.SetActive(true);
        negative!.SetActive(true);
        positive.Transform.LocalPosition = positivePos;
        negative.Transform.LocalPosition = negativePos;
        // An empty caption or textCode 2 hides the positive button, an empty caption or textCode 1
        // the negative. A button left alone moves to the middle and keeps its height.
        var noPositive = row.textOk.Length == 0 || row.textCode == 2;
        var noNegative = row.textNg.Length == 0 || row.textCode == 1;
        if (noPositive)
        {
            positive.SetActive(false);
            negative.Transform.LocalPosition = negativePos with { X = 0 };
        }
        else Shown.Set(informationDialogPositiveLabel, row.textOk);
        if (noNegative)
        {
            negative.SetActive(false);
            positive.Transform.LocalPosition = positivePos with { X = 0 };
        }
        else Shown.Set(informationDialogNegativeLabel, row.textNg);
        return positive.ActiveSelf || negative.ActiveSelf;
    }
}
