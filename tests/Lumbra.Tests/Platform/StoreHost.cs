using Kest.Android;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

/// <summary>The header over a row of purchase buttons, as a shop screen places them.</summary>
public static class StoreHost
{
    public static readonly Text DiamondCaption = new("ダイヤ 65こ", "65 Diamonds");

    public static void Build(Lumbra.Engine.Scene scene)
    {
        HeaderHost.Build(scene);
        Node root = Lumbra.Engine.GameObject.Find(HeaderHost.Name)!;
        Place(root, BillingProductId.diamond2, DiamondCaption, (0, 60));
        Place(root, BillingProductId.lifepoint, new("ライフ 5こ", "5 Lives"), (0, -40));
    }

    /// <summary>From the title to the map, then the header's diamond plus opens the store.</summary>
    public static void ToStore(Journeys.Player player)
    {
        Lumbra.Tests.Map.MapHost.FromTitleToMap(player);
        Lumbra.Tests.Map.MapHost.DismissArrival(player);
        var icon = player.Find("diamond")!.Value;
        player.ClickAt(icon.X + 90, icon.Y);
    }

    static void Place(Node root, BillingProductId product, Text caption, (float x, float y) at)
    {
        var button = root.Button(Tone.Gold, caption, at, (280, 76));
        var billing = new Lumbra.Engine.GameObject("Billing " + product, button.Transform).AddComponent<BillingControllerCustom>();
        billing.billingProductId = product;
        button.Sends(billing, nameof(BillingControllerCustom.OnClick));
    }
}
