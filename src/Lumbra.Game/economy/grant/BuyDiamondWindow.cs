using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.calls;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using CurrencyType = Lumbra.Game.economy.BuyDiamondButton.CurrencyType;

namespace Lumbra.Game.economy;

/// <summary>
/// The buy dialog of a scene: asks whether to pay a catalogue row's price, takes it from the record and runs the
/// success calls. When the money is short it does what the currency's "+" button does (open the store or the
/// coin shop), or for a real-money row it starts the store purchase.
/// </summary>
public partial class BuyDiamondWindow : Behaviour
{
    public Label? title, text, text2, diamondText;
    public SpriteView? itemSprite;
    /// <summary>The picture of the currency beside the price.</summary>
    public SpriteView? currencySprite;
    public string titleJp = "", titleEn = "", textJp = "", textEn = "";
    public int itemNo = -1;
    public int itemPrise;
    public CurrencyType currency;
    /// <summary>The "+" buttons of the diamond and coin counters; their tap is what a short payment does.</summary>
    public GameObject? plusButton, coinButton;
    public List<CallMethod> buySccessMethodList = [];
    public List<CallMethod> buyCloseMethodList = [];
    public MessageWindow? window;
    public bool directFlag, faceBookFlag;
    public GameObject? faceBookButton, lineButton, yesButton;
    public Vector3 yesButtonPosDefault;
    public Vector3 pos;
    public Label? facebookButtonLabel;
    /// <summary>The store product that a real-money row buys when the diamonds are short; "" for none.</summary>
    public string storeProductId = "";

    static bool TextJapanese => MainManager.Japanese(false);

    protected override void Start() => InitBuy();

    protected override void Update() => UpdateFacebookButtonLabel();

    public void Open()
    {
        if (window is not null) window.openFlag = true;
        SetLabels();
        if (!TextJapanese) faceBookFlag = false;
        if (faceBookButton is null || yesButton is null) return;
        Shown.Active(faceBookButton, false);
        SetyesButtonPosDefault();
        Shown.Active(lineButton, faceBookFlag);
        yesButton.Transform.LocalPosition = faceBookFlag ? yesButtonPosDefault : yesButtonPosDefault with { X = 0 };
    }

    public void Close()
    {
        if (window is not null) window.openFlag = false;
    }

    public void InitBuy()
    {
        SetLabels();
        if (text is not null) Shown.Set(text, text.Text.Replace("\n", ""));
        SetyesButtonPosDefault();
    }

    void SetLabels()
    {
        var coin = currency == CurrencyType.Coin;
        SetText(title, TextJapanese ? titleJp : titleEn);
        SetText(text, TextJapanese ? textJp : textEn);
        SetText(text2, TextJapanese ? (coin ? text2CoinJp : text2Jp) : text2En);
        SetText(diamondText, "x" + Shown.Number(itemPrise));
        if (currencySprite is not null) currencySprite.SpriteName = coin ? "coin" : "diamond";
    }

    static void SetText(Label? label, string value) => Shown.Set(label, value);

    public void SetyesButtonPosDefault()
    {
        if (yesButton is not null && yesButtonPosDefault == Vector3.Zero) yesButtonPosDefault = yesButton.Transform.LocalPosition;
    }

    public void UpdateFacebookButtonLabel()
    {
        if (MainManager.instance is { } main) Shown.Set(facebookButtonLabel, main.GetFacebookButtonLabel());
    }

    /// <summary>The yes button.</summary>
    public void Yes()
    {
        if (directFlag) BuyStartDirectDiamond();
        else BuyStart();
    }

    public void BuyStart()
    {
        if (directFlag)
        {
            BuyStartDirectDiamond();
            return;
        }
        Log.Info("OnClickBuy");
        if (!Pay())
        {
            PressPlus(currency == CurrencyType.Diamond ? plusButton : coinButton);
            return;
        }
        MainManager.instance?.PlaySound(MainManager.SoundType.BuyItem);
    }

    public void BuyStartDirectDiamond()
    {
        Log.Info("OnClickBuy");
        if (Pay()) return;
        if (currency == CurrencyType.Coin) PressPlus(coinButton);
        else if (storeProductId.Length > 0) MainManager.instance?.Purchase(storeProductId, init: true);
    }

    /// <summary>Takes the price when the counter holds it and runs the success and close calls; false when short.</summary>
    bool Pay()
    {
        if (SaveData.instance?.data is not { } d) return false;
        var diamonds = currency == CurrencyType.Diamond;
        var held = diamonds ? d.diamondPoint : d.coinNum;
        if (held < itemPrise) return false;
        if (diamonds) d.diamondPoint -= itemPrise;
        else d.coinNum -= itemPrise;
        buySccessMethodList.Send();
        buyCloseMethodList.Send();
        Close();
        return true;
    }

    /// <summary>Does what a tap on the "+" button would send; a missing button or receiver does nothing.</summary>
    static void PressPlus(GameObject? button)
    {
        if (!IsAlive(button) || button!.GetComponent<TouchMessage>() is not { } tap) return;
        foreach (var entry in tap.sendObjects.ToArray())
            if (IsAlive(entry.sendObject)) Messages.Send(entry.sendObject!, entry.methodName, entry.stringParam);
    }
}
