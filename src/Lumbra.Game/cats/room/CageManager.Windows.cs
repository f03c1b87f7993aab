using System.Numerics;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats.room;

/// <summary>The yard's notices: the dog message popup, a full yard, and the tired windows of the 500th stroke.</summary>
public sealed partial class CageManager
{
    const float TextWithButtons = 30f;
    public static readonly Text DogFull = new("わんこがいっぱいです。\nこれ以上拡張出来ません。", "Dog is full!");
    public static readonly Text Tired = new("わんこが疲れました。", "Dog was tired.");
    public static readonly Text TiredMax = new("わんこの元気がないよ。\nライフ回復までもう少し待ってね。\n回復しないと撫で数は増えないよ。",
        "Dog was tired.\nPlease wait until life recovery.\nWill not increase the number of times you have stroked until recovery.");
    public static readonly Text StrokeNow = new("今すぐ撫でる", "Let's stroked");
    public static readonly Text GoodByeCaption = new("お別れする", "Good bye");

    /// <summary>The largest capacity; the next capacity's catalogue row is the capacity plus this.</summary>
    public const int CapacityMax = 12;
    public const int CapacityRowOffset = 19;

    public void SetCatOverWindow(bool buttonActive)
    {
        if (catOverLabel is not null)
        {
            var p = catOverLabel.Transform.LocalPosition;
            catOverLabel.Transform.LocalPosition = new Vector3(p.X, buttonActive ? TextWithButtons : 0, p.Z);
        }
        if (buttonActive) return;
        catBuyButtonObject?.SetActive(false);
        selectButtonObject?.SetActive(false);
    }

    public void OpenCatOverWindow(string text) => OpenCatOverWindow(new Text(text, text));

    /// <summary>The message popup with a text that follows the language.</summary>
    public void OpenCatOverWindow(Text text)
    {
        SetCatOverWindow(false);
        if (catOverWindow is null) return;
        Shown.Set(catOverWindow.textMesh, text);
        catOverWindow.Open();
    }

    public void DispCatOpenDescription(string openDescription, bool catBuyButtonActive)
    {
        OpenCatOverWindow(openDescription);
        if (!catBuyButtonActive) return;
        SetCatOverWindow(true);
        catBuyButtonObject?.SetActive(true);
    }

    public void BabyCatMaxOpenDescription(string openDescription)
    {
        OpenCatOverWindow(openDescription);
        if (catSelectWindowActive?.Invoke() ?? false) return;
        SetCatOverWindow(true);
        selectButtonObject?.SetActive(true);
        Shown.Set(selectButtonLabel, GoodByeCaption);
    }

    /// <summary>A full yard: the next capacity is offered, or at twelve the yard says it cannot grow.</summary>
    public void OpenCatMaxUp()
    {
        if (Capacity > CapacityMax - 1)
        {
            OpenCatOverWindow(DogFull);
            return;
        }
        openCatMaxUp?.Invoke();
    }

    /// <summary>The catalogue row of the next capacity (20 for a capacity of 1, up to 30).</summary>
    public static int NextCapacityRow => Capacity + CapacityRowOffset;

    public void OpenUserTiredWindow()
    {
        if (SaveData.instance?.data is { chancePoint: <= 0 } && TiredFirst)
        {
            OpenUserTiredMaxWindow();
            return;
        }
        if (userTiredMaxWindow is { openFlag: true } || userTiredWindow is null) return;
        Shown.Set(userTiredWindow.textMesh, Tired);
        userTiredWindow.Open();
    }

    public void OpenUserTiredMaxWindow()
    {
        if (!TiredFirst || userTiredMaxWindow is null || userTiredWindow is { openFlag: true }) return;
        TiredFirst = false;
        Shown.Set(userTiredMaxWindow.textMesh, TiredMax);
        Shown.Set(buyLifeLabel, StrokeNow);
        userTiredMaxWindow.Open();
    }

    /// <summary>The tired-max window's button: the lives shop when the game has one, else the out-of-lives window.</summary>
    public void CloseTired() => userTiredWindow?.Close();

    /// <summary>The message popup's buy button: the dog list's purchase of the dog it told about.</summary>
    public void BuyCat()
    {
        catOverWindow?.Close();
        buyCat?.Invoke();
    }

    /// <summary>The message popup's "Good bye": the profile's giving away of a baby.</summary>
    public void GoodBye()
    {
        catOverWindow?.Close();
        goodBye?.Invoke();
    }

    public void BuyLife()
    {
        userTiredMaxWindow?.Close();
        if (HeaderLinks.Current.OpenLifePurchase is { } buy) buy();
        else header?.OpenLives();
    }
}
