using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.store;

// Components of the other phone platform's build. They keep their fields and do nothing here.

public sealed class InAppPurchaseManagerScript : Behaviour
{
}

public sealed class StoreKitEventListenerCustomized : Behaviour
{
    public MessageWindow? purchaseMsgDialog, shopDialog;
}

/// <summary>A layout correction for older phones of the other platform.</summary>
public sealed class OldIphoneBalance : Behaviour
{
    public Vector3 newPosition;
    public GameObject? iPhoneBalanceObject;
    public float balancePosY;
}
