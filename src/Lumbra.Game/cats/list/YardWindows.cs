using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// Every window the yard hangs over itself: the dog list with mixing, the profile with giving away, the skill
/// button and list, visits, and the announcement. The yard's scene builds them with one call and keeps this
/// to reach them; in a friend's yard only the visit's parts are live.
/// </summary>
public sealed class YardWindows
{
    /// <summary>Where the skill button stands in the yard.</summary>
    public static readonly (float x, float y) SkillButtonAt = (-190, -110);

    public required CatSelectWindow List { get; init; }
    public required CouplingCheckWindow Mix { get; init; }
    public required CatStatusWindow Status { get; init; }
    public required CatSkillSelectWindow Skills { get; init; }
    public required VisitManager Visit { get; init; }
    public required UnlockManager Unlock { get; init; }

    public static YardWindows Build(Node root, ICageRoom cage, Header? header, NameInputWindow? naming, NameInputWindow? babyNaming)
    {
        var list = CatListView.Make(root, cage);
        list.header = header;
        list.button = list.GameObject.AddComponent<economy.BuyDiamondButton>();
        list.button.onClickFlag = false;
        var mix = CouplingView.Make(root, list, babyNaming);
        var status = CatStatusView.Make(root, cage, naming);
        list.catStatusWindow = status;
        var skills = SkillView.Make(root, SkillButtonAt, header?.coinShopWindow);
        var visit = VisitView.Make(root);
        var unlock = UnlockView.Make(root);
        // A newborn's naming reloads the yard; the list then opens with the newborn in it.
        NameInputWindow.BabyCatNamed = () => CatSelectWindow.CatSelectOpenFlag = true;
        HeaderLinks.Current.Visiting = () => VisitManager.VisitMode;
        return new YardWindows { List = list, Mix = mix, Status = status, Skills = skills, Visit = visit, Unlock = unlock };
    }

    /// <summary>The long press on an owned icon: the hint counts it, then the profile opens.</summary>
    public void OpenCatStatusWindow(CatIcon icon)
    {
        if (!icon.Owned) return;
        List.SetDesLabel();
        Status.Open(icon.catNo, icon.identityNo, icon.Scale, icon);
    }
}
