using KS.Purchase;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Kest.Android;

/// <summary>
/// A purchase button of one store product: a tap looks the product up in the product list the application
/// manager holds and buys it by its place there. What a purchase gives is credited by the purchase listener.
/// </summary>
public abstract class BillingController : Behaviour
{
    static readonly RunScoped<int> userId = new(0);

    /// <summary>The player's user id.</summary>
    public static int UserId { get => userId.Value; set => userId.Value = value; }

    public BillingProductId billingProductId;
    /// <summary>Taps act only while this is set.</summary>
    public bool onClick = true;
    public int? int01, int02, int03, int04, int05;
    public string string01 = "", string02 = "", string03 = "", string04 = "", string05 = "";

    public static void Initialize(int id) => UserId = id;

    public abstract void Success(JsonOperation? result);
    public abstract void Failure(JsonOperation? result);
    public abstract void Finally(JsonOperation? result);

    /// <summary>The tap handler.</summary>
    public void OnClick()
    {
        if (onClick) OnClickExecute();
    }

    public virtual void OnClickExecute() => Purchase();

    public virtual void Purchase() => Purchase(int01, int02, int03, int04, int05, string01, string02, string03, string04, string05);

    /// <summary>The values play no part; the product's place in the held list is what is bought.</summary>
    public virtual void Purchase(int? a, int? b, int? c, int? d, int? e, string f, string g, string h, string i, string j)
    {
        if (Listed() is { } index) PurchaseManager.Purchase(index);
        else NotListed();
    }

    /// <summary>The 1-based place of the button's product in the held list, or none.</summary>
    public int? Listed()
    {
        var rows = MainManager.instance?.productJson?.productList;
        if (rows is null) return null;
        var name = billingProductId.ToString();
        var k = rows.FindIndex(r => r?.productId == name);
        return k >= 0 ? k + 1 : null;
    }

    /// <summary>What a button does when its product is not for sale.</summary>
    protected virtual void NotListed() { }
}
