namespace Lumbra.Game.cats;

/// <summary>
/// What the yard's windows use of the yard itself: placing and taking out dogs, its notice popups, its tutorial
/// state and the dogs it shows. The yard's room manager provides it; a window never reaches into the room directly.
/// </summary>
public interface ICageRoom
{
    /// <summary>Places the dog in a free place or takes it out when it is there; true when the yard changed.</summary>
    bool ChangeCatAtlas(int catNo, int identityNo, float scale);

    /// <summary>The yard's notice popup with a text.</summary>
    void OpenCatOverWindow(string text);

    /// <summary>The notice with the buy buttons shown (a dog for sale).</summary>
    void DispCatOpenDescription(string text, bool buyButtons);

    /// <summary>The notice with its select button (the babies are full).</summary>
    void BabyCatMaxOpenDescription(string text);

    /// <summary>The yard's tutorial is done.</summary>
    bool CatTutorialFlag { get; }

    /// <summary>The yard's dog help has been seen.</summary>
    bool HelpSeen { get; }

    /// <summary>The dogs shown in the yard's places, by number and identity.</summary>
    IEnumerable<(int catNo, int identityNo)> ShownCats { get; }

    /// <summary>Takes a dog out of the yard's places without touching its row (a parent leaving to mix); the count goes down.</summary>
    void HideCat(int catNo, int identityNo);

    /// <summary>How many dogs the yard shows; the windows lower it when a dog leaves.</summary>
    int catNum { get; set; }

    /// <summary>The yard's menu popup is open.</summary>
    bool MenuOpen { get; }

    /// <summary>Refreshes the yard after the list closed.</summary>
    void CheckCatDisp();

    /// <summary>Opens the profile of a dog of the list (a long press on its icon).</summary>
    void OpenCatStatusWindow(CatIcon icon);
}
