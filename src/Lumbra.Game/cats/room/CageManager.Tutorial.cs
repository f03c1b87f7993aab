using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.room;

/// <summary>
/// The first visit's finger: it points at the dog list button, at the first icon of the list, at the list's close
/// button and last at the way out, and the yard remembers for good once the player has been through it.
/// </summary>
public sealed partial class CageManager
{
    public const string CatTutorialFlagKey = "CatTutorialFlagKey";

    /// <summary>Where the finger stands at each step, and how it is turned (the last step points up from below).</summary>
    public static readonly IReadOnlyList<Vector3> fingerPos =
        [new(61, 318, 0), new(-116, 46, 0), new(201, 190, 0), new(114, -212, 0)];
    public static readonly IReadOnlyList<Vector3> fingerRot =
        [new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 0, 180)];

    public int fingerIndex = -1;
    public bool tutorialFlag;
    /// <summary>The dog list's window: the finger points into it, so it stays drawn over it.</summary>
    public MessageWindow? fingerWindow;

    /// <summary>Read: the tutorial is done. It can only be set, never cleared.</summary>
    public static bool CatTutorialFlag
    {
        get => Prefs.GetInt(CatTutorialFlagKey, 0) == 1;
        set
        {
            if (value) Prefs.SetInt(CatTutorialFlagKey, 1);
        }
    }

    bool HelpSeen => catHelpManager?.HelpFlag ?? false;

    public void InitTutorial()
    {
        if (HelpSeen)
        {
            if (!CatTutorialFlag) InitFinger();
            return;
        }
        if (catNum <= 0 && CatManager.StrokeNum <= 0)
        {
            catHelpManager?.OpenHelp();
            return;
        }
        // A player who already has dogs in the yard skips the tutorial.
        CatTutorialFlag = true;
        if (catHelpManager is not null) catHelpManager.HelpFlag = true;
        nameInputWindow?.FirstOpen();
    }

    /// <summary>The help pages have been read to their end.</summary>
    public void EndPaper()
    {
        if (CatTutorialFlag || NameInputWindow.AlreadyNameInputFlag) return;
        nameInputWindow?.FirstOpen();
        InitFinger();
    }

    public void InitFinger()
    {
        tutorialFlag = true;
        SetFinger(0);
        catListScroll?.Invoke(false);
    }

    public void SetFinger(int index)
    {
        if (!tutorialFlag || CatTutorialFlag) return;
        fingerIndex = index;
        if (finger is null || index < 0 || index >= fingerPos.Count || index >= fingerRot.Count) return;
        finger.Transform.LocalPosition = fingerPos[index];
        finger.Transform.LocalEulerAngles = fingerRot[index];
    }

    public void SetFinger(string index)
    {
        if (int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) SetFinger(i);
    }

    /// <summary>The dog list has closed: back to the list button with no dog out, else on to the way out.</summary>
    public void CheckCatDisp()
    {
        if (catNum <= 0)
        {
            SetFinger(0);
            return;
        }
        SetFinger(3);
        catListScroll?.Invoke(true);
        CatTutorialFlag = true;
    }

    void UpdateFinger()
    {
        if (finger is null) return;
        // Once started the finger shows until the scene is left, except while the name is asked for or another
        // window stands over the yard: only the dog list, where two of its steps point, keeps it.
        var show = tutorialFlag && !(nameInputMessageWindowPanel is { } panel && panel.ActiveInHierarchy) && !WindowOverFinger();
        if (finger.ActiveSelf != show) finger.SetActive(show);
    }

    bool WindowOverFinger()
    {
        foreach (var window in messageWindowList)
            if (window != fingerWindow && IsAlive(window) && window.GetWindowActiveInHierarchy()) return true;
        return false;
    }
}
