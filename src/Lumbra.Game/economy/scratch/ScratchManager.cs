using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// The scratch cards: nine silver-covered cards, each dealt a random seal whenever the panel shows. A card costs
/// 300 coins, and the seal joins the collection at once; then its cover peels off to show it. A card that is
/// peeling or peeled takes no more taps until the cards are dealt again, so a tap never charges for a seal it does
/// not give.
/// </summary>
public sealed class ScratchManager : Behaviour
{
    const int Cards = 3;
    const string ScratchActionCategory = "1";

    public int x = 128, y = 130;
    public ScratchObject? scratchBase;
    public readonly List<ScratchObject> scratchList = [];
    public MessageWindow? window, getWindow, errorWindow;
    public SpriteView? getItem;
    public GameObject? newLabel;

    /// <summary>The random numbers of the deal; a test may give its own.</summary>
    public Func<int, int, int> random = (min, max) => Runtime.Current.Random.Next(min, max);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The map button: shows the panel and deals the cards.</summary>
    public void Open()
    {
        window?.Open();
        Deal();
    }

    public void Deal()
    {
        if (scratchBase is null) return;
        if (scratchList.Count < Cards * Cards)
        {
            var template = scratchBase.Transform;
            for (var i = 0; i < Cards; i++)
                for (var j = 0; j < Cards; j++)
                {
                    var card = Instantiate(scratchBase, template.Parent);
                    card.Transform.LocalScale = template.LocalScale;
                    card.Transform.LocalPosition = new Vector3(template.LocalPosition.X + x * j, template.LocalPosition.Y - y * i, 1);
                    card.manager = this;
                    card.GameObject.SetActive(true);
                    card.Deal(NewMotif(), NewColour());
                    scratchList.Add(card);
                }
            scratchBase.GameObject.SetActive(false);
            return;
        }
        // A card still peeling keeps its seal: it was paid for.
        foreach (var card in scratchList.Where(c => !c.animation)) card.Deal(NewMotif(), NewColour());
    }

    int NewMotif() => random(1, CollectionManager.MaxCollection + 1);

    int NewColour() => random(1, CollectionManager.MaxColor + 1);

    /// <summary>A tap on a card: 300 coins and the cover starts to peel, or the shortage window.</summary>
    public void Scratch(ScratchObject card)
    {
        if (card.animation || card.peeled || SaveData.instance is not { } state) return;
        var before = state.data.coinNum;
        if (before < CollectionManager.ScratchPrice)
        {
            errorWindow?.Open();
            return;
        }
        state.data.coinNum = before - CollectionManager.ScratchPrice;
        // The seal is the player's from the moment it is paid for: it goes into the collection now and is stored
        // with the coins it cost, so a run that ends or a save made elsewhere while the cover still peels loses
        // neither. The peel only shows it.
        card.fresh = state.oRMAccess is { IsOpen: true } db && db.UpdateCollection(card.itemNo, card.itemColor) == 1;
        state.Save();
        card.animation = true;
        card.timer = 0;
        if (card.cover is not null) card.cover.Enabled = false;
        JsonManager.Create(URL.InsertUserAction_2,
        [
            Post.DeviceID, MainManager.DeviceId, Post.ActionCategory, ScratchActionCategory, Post.ActionState01, N(before),
            Post.ActionState02, N(state.data.coinNum), Post.ActionState03, N(CollectionManager.ScratchPrice), Post.AppVerStr, Post.AppVer,
        ])?.Start();
    }

    /// <summary>The peel has ended: the seal shows, marked when it was new to the collection.</summary>
    public void GetItem(int itemNo, int itemColor, bool fresh)
    {
        Shown.Active(newLabel, fresh);
        if (getItem is not null) getItem.SpriteName = CollectionManager.SealName(itemNo, itemColor);
        getWindow?.Open();
    }
}
