using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.cats;

/// <summary>
/// The mix half of the dog list: choosing two grown dogs of full love, starting their 12-hour mix, and the birth
/// that the mix ends in. A running or finished mix is found again from the parents' rows at every opening.
/// </summary>
public sealed partial class CatSelectWindow
{
    public const int MixOkLevel = 5;
    public const int CouplingTime = 43200;
    public const int BabyCatLimit = 30;
    public const string CouplingActionCategory = "100";
    /// <summary>A baby's size: the least, the step and the number of steps, and the least for the small breeds.</summary>
    public const float BabyCatScaleMin = 0.5f, BabyCatScaleDistance = 0.1f, SpecialBabyCatScaleMin = 0.8f;
    public const int BabyCatScaleMaxNum = 5;

    public bool couplingFlag;
    public readonly CatIcon?[] couplingCatList = new CatIcon?[2];
    public GameObject? coupleInfo, couplingButton, catLeftObject, catRightObject;
    public SpriteView? catLeftIcon, catRightIcon;
    public Label? catLeftName, catRightName, couplingLabel;
    public CouplingCheckWindow? couplingCheckWindow;
    /// <summary>Dog numbers whose babies are born at 80 percent or more.</summary>
    public List<int> smallCatNoList = [];
    /// <summary>The button through which more baby room is offered.</summary>
    public economy.BuyDiamondButton? button;

    void UpdateCouplingButton()
    {
        Active(couplingButton, couplingFlag && couplingCatList[0] is not null && couplingCatList[1] is not null);
        if (couplingLabel is not null) Shown.Set(couplingLabel, new Text("ミックス", "OK"));
    }

    /// <summary>True when no further baby fits; the player has then been told or offered more room.</summary>
    public bool CheckBabyCapacity()
    {
        if (State is not { } s) return false;
        var babies = s.GetBabyCatNum();
        if (babies < s.data.babyCatCapacityCurrent) return false;
        if (babies >= BabyCatLimit) cageManager?.BabyCatMaxOpenDescription(new Text("こどもがいっぱいです。\nこれ以上拡張出来ません。", "Infant is full!").Current);
        else MixRows.Offer(button, economy.BuyDiamondButton.ItemType.BabyCapacity);
        return true;
    }

    bool LevelReached() => header?.CheckLevel(MixOkLevel, window: true) ?? true;

    /// <summary>From the normal list to the mix selection, through a close and a reopen.</summary>
    public void CloseNormalAndOpenCoupling()
    {
        if (!LevelReached() || CheckBabyCapacity() || catSelectWindow is not { } popup) return;
        popup.closeFinishMethodList.Add(new Kest.CallMethod(GameObject, nameof(OpenCouplingReserve)));
        popup.Close();
    }

    public void CloseCouplingAndOpenNormal()
    {
        if (catSelectWindow is not { } popup) return;
        popup.closeFinishMethodList.Add(new Kest.CallMethod(GameObject, nameof(OpenNormalReserve)));
        popup.Close();
    }

    /// <summary>Opens the mix selection, or the progress of the mix that runs or has finished.</summary>
    public void OpenCoupling()
    {
        if (!LevelReached() || catSelectWindow is not { } popup) return;
        popup.closeFinishMethodList.Clear();
        popup.closeFinishMethodList.Add(new Kest.CallMethod(GameObject, nameof(CheckCatDisp)));
        Active(babyButton, false);
        Active(babyBackButton, cageManager?.CatTutorialFlag == true);
        if (CheckCoupling())
        {
            couplingCheckWindow?.Open(couplingCatList[0]!, couplingCatList[1]!, selectFlag: false);
            return;
        }
        if (CheckBabyCapacity()) return;
        if (normalOpen)
        {
            normalOpen = false;
            mixLayout?.Invoke(true);
        }
        SetCouplingFlag(true);
        Shown.Set(titleLabel, new Text("わんこ選択", "Dog Select"));
        Shown.Set(desLabel, new Text("ミックスさせるわんこを選んでね", "Please choose a dog to be mix"));
        Active(desLabel?.GameObject, true);
        Active(coupleInfo, true);
        Active(catLeftObject, couplingCatList[0] is not null);
        Active(catRightObject, couplingCatList[1] is not null);
        SetCheckMark();
        popup.Open();
    }

    public void SetCouplingFlag(bool on)
    {
        couplingFlag = on;
        ClearPair();
    }

    void ClearPair()
    {
        for (var i = 0; i < couplingCatList.Length; i++)
        {
            if (couplingCatList[i] is { } icon && !icon.Mixing) Show(icon.heartSprite, false);
            couplingCatList[i] = null;
        }
        Active(catLeftObject, false);
        Active(catRightObject, false);
    }

    /// <summary>A tap on an owned icon in mix selection: in or out of the pair; babies and dogs short of love stay out.</summary>
    public void SelectParent(CatIcon icon)
    {
        if (!icon.CanBeParent) return;
        if (icon.heartSprite is { } heart && heart.GameObject.ActiveSelf)
        {
            RemoveCouplingCatArray(icon);
            Show(heart, false);
            return;
        }
        if (couplingCatList[0] is not null && couplingCatList[1] is not null)
        {
            cageManager?.OpenCatOverWindow(new Text("二匹までだよ！", "Up to two cats!").Current);
            return;
        }
        Show(icon.heartSprite, true);
        AddCouplingCatArray(icon);
    }

    public void AddCouplingCatArray(CatIcon icon)
    {
        var place = Array.IndexOf(couplingCatList, null);
        if (place < 0) return;
        couplingCatList[place] = icon;
        var (side, picture, name) = place == 0 ? (catLeftObject, catLeftIcon, catLeftName) : (catRightObject, catRightIcon, catRightName);
        Active(side, true);
        if (picture is not null)
        {
            picture.SpriteName = CatIcon.Picture(icon.catNo);
            picture.Transform.LocalScale = new System.Numerics.Vector3(icon.Scale, icon.Scale, 1);
        }
        if (name is not null) name.Text = icon.item?.name ?? "";
    }

    public void RemoveCouplingCatArray(CatIcon icon)
    {
        var place = Array.IndexOf(couplingCatList, icon);
        if (place < 0) return;
        couplingCatList[place] = null;
        Active(place == 0 ? catLeftObject : catRightObject, false);
    }

    /// <summary>Fills the pair with the dogs that mix or have finished; true when both places are then filled.</summary>
    public bool CheckCoupling()
    {
        var seen = false;
        // Asked every frame by the mix's footer: a plain loop, no query.
        foreach (var icon in catIconList)
        {
            if (!icon.Owned || !icon.Mixing) continue;
            seen = true;
            if (!couplingCatList.Contains(icon)) AddCouplingCatArray(icon);
        }
        return seen && couplingCatList[0] is not null && couplingCatList[1] is not null;
    }

    /// <summary>The confirmation for the chosen pair.</summary>
    public void OpenCouplingDes()
    {
        if (couplingCatList[0] is { } left && couplingCatList[1] is { } right) couplingCheckWindow?.Open(left, right, selectFlag: true);
    }

    /// <summary>The confirmation's OK: both parents leave the yard for 12 hours.</summary>
    public void StartCoupling()
    {
        if (State is not { } s || couplingCatList[0] is not { } left || couplingCatList[1] is not { } right) return;
        foreach (var parent in new[] { left, right })
        {
            s.oRMAccess?.UpdateRestTime((int)ORMAccess.CategoryType.Cat, parent.catNo, parent.identityNo, CouplingTime, (int)Use.Coupling);
            parent.useFlag = (int)Use.Coupling;
        }
        s.LoadUserCat();
        s.LoadCouplingCat();
        foreach (var parent in new[] { left, right })
        {
            if (cageManager is not { } cage || !cage.ShownCats.Contains((parent.catNo, parent.identityNo))) continue;
            cage.HideCat(parent.catNo, parent.identityNo);
        }
        if (couplingCheckWindow?.window is { } confirm)
        {
            confirm.closeFinishMethodList.Add(new Kest.CallMethod(GameObject, nameof(OpenCouplingReserve)));
            confirm.Close();
        }
        catSelectWindow?.Close();
        StateLinks.Post(framework.server.URL.InsertUserAction,
        [
            ("device_id", StateLinks.DeviceId),
            ("action_state01", left.catNo.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("action_state02", right.catNo.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("action_category", CouplingActionCategory),
            ("app_ver", SaveData.AppVer),
        ], null, null);
    }

    /// <summary>The shortening bought: every running mix ends now.</summary>
    public void BuySuccessCoupling() => State?.InitCouplingCat(0, zero: true);

    /// <summary>The birth: a dog drawn from the parents' mix rows joins, and both parents are free again.</summary>
    public void FinishCoupling()
    {
        if (State is not { } s || couplingCatList[0] is not { } left || couplingCatList[1] is not { } right) return;
        var born = MixDraw.Born(s.mst_catList, s.mixList, left.catNo, right.catNo, Runtime.Current.Random);
        var identity = MainManager.instance?.GetIdentityNo((int)ORMAccess.CategoryType.Cat, born) ?? 0;
        var percent = MixDraw.Percent(identity, smallCatNoList.Contains(born), Runtime.Current.Random);
        var scale = percent / 100f;
        couplingCheckWindow?.StartBabyAnimation(born, identity, scale, left, right, newCat: identity == 0);
        foreach (var parent in new[] { left, right })
        {
            s.oRMAccess?.UpdateRestTime((int)ORMAccess.CategoryType.Cat, parent.catNo, parent.identityNo, 0, (int)Use.Get);
            parent.useFlag = (int)Use.Get;
        }
        MixRows.GrantCat(born, percent);
        s.LoadUserCat();
        s.LoadCouplingCat();
    }
}
