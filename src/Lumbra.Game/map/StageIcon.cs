using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>
/// One stage on a map page: its number in digit sprites, its frame (plain, hard, cat stage or play-lock gate), its
/// lock and its stars. A tap on an unlocked icon opens the ready window of its stage.
/// </summary>
public sealed partial class StageIcon : Behaviour
{
    public StageSelectManager? stageSelectManager;
    public StageMapManager? stageMapManager;
    public Behaviour? eventStageMapManager;
    public int stageIndex;
    public SpriteView? num1, num2, num3, num4;
    public SpriteView? sprite;
    public bool catFlag, openFlag;
    public int catNo = 1;
    public bool treasureFlag;
    public int treasureCategory, treasureNum;
    public GameObject? rivalObj;
    public SpriteView? avatarIcon;
    public string user_name = "";
    public GameObject? timerObj;
    public Label? timerLabel;
    public int firstRiwardFlag = -1;
    public SpriteView? lockIcon;
    public SpriteView? star1, star2, star3;

    public bool unlockFlag { get; set; }
    public bool clearFlag;
    public int starTotal { get; set; }

    const float DigitY = -6f;
    const float GateDigitDrop = 10f;
    const float ThousandsScale = 0.9f;
    const float CatFrameDepth = 100f;

    /// <summary>The stages of the normal map that are play-lock gates: 35, 60, then every 15th.</summary>
    public static bool IsGate(int n) => n == 35 || n == 60 || (n > 60 && (n - 60) % 15 == 0);

    public void Init()
    {
        if (!InitStageIndex()) return;
        InitLock();
        InitStar();
    }

    /// <summary>The number and the frame; false when the stage lies beyond the mode's last stage (the icon hides).</summary>
    public bool InitStageIndex()
    {
        var n = stageIndex;
        if (n > WorldManager.GetStageTotal())
        {
            GameObject.SetActive(false);
            return false;
        }
        LayDigits(n);
        InitFrame(n);
        return true;
    }

    void LayDigits(int n)
    {
        var digits = new[] { num1, num2, num3, num4 };
        (float x, float scale)?[] layout = n switch
        {
            < 10 => [(2, 1), null, null, null],
            < 100 => [(14, 1), (-10, 1), null, null],
            < 1000 => [Placed(num1), Placed(num2), Placed(num3), null],
            _ => [(30, ThousandsScale), (10, ThousandsScale), (-10, ThousandsScale), (-30, ThousandsScale)],
        };
        var z = num1?.Transform.LocalPosition.Z ?? 0;
        var text = n.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < digits.Length; i++)
        {
            if (digits[i] is not { } d) continue;
            if (layout[i] is not var (x, scale))
            {
                d.GameObject.SetActive(false);
                continue;
            }
            d.GameObject.SetActive(true);
            d.Transform.LocalPosition = new Vector3(x, DigitY, z);
            if (scale != 1) d.Transform.LocalScale = new Vector3(scale, scale, 1);
            d.SpriteName = MapArt.DigitPrefix + text[text.Length - 1 - i];
        }
    }

    static (float, float)? Placed(SpriteView? d) => d is null ? null : (d.Transform.LocalPosition.X, 1);

    void InitFrame(int n)
    {
        var mode = WorldManager.worldMode;
        if (mode != WorldManager.Mode.Normal)
        {
            if (mode == WorldManager.Mode.Event1) MapArt.Set(sprite, MapArt.EventFrame);
            if (StageData.OldMapEventFlag) catNo = 1;
            else if (mode == WorldManager.Mode.Difficult)
            {
                var done = SaveData.instance?.stageStarsData.difficult2;
                MapArt.Set(sprite, done is not null && n <= done.Count && done[n - 1] == 1 ? MapArt.HardCompleteFrame : MapArt.HardFrame);
            }
        }
        else if (MainManager.instance is not { catFlag: false } && CatOf(n) is { } cat)
        {
            catFlag = true;
            catNo = cat.image_id;
            Shown.Active(timerObj, false); // a dog's stage is never a gate, so its lock timer never counts
            openFlag = SaveData.instance?.tbl_user_catList.Any(c => c.item_id == cat.image_id) ?? false;
            MapArt.Set(sprite, MapArt.CatPicture(catNo));
            if (sprite is not null)
            {
                var at = sprite.Transform.LocalPosition;
                sprite.Transform.LocalPosition = at with { Z = at.Z - CatFrameDepth };
                sprite.Size = new Vector2(sprite.Height, sprite.Height);
            }
            return;
        }
        else if (IsGate(n) && n >= (SaveData.instance?.data.playLockStage ?? int.MaxValue))
        {
            MapArt.Set(sprite, MapArt.GateFrame);
            MapArt.Set(lockIcon, MapArt.GateLock);
            foreach (var d in new[] { num1, num2, num3, num4 })
                if (d is not null) d.Transform.LocalPosition -= new Vector3(0, GateDigitDrop, 0);
            return;
        }
        else MapArt.Set(sprite, MapArt.Frame);
        Shown.Active(timerObj, false);
    }

    static Mst_Cat? CatOf(int n) => SaveData.instance?.mst_catList.FirstOrDefault(c => c.stage_no == n);

    public void InitLock()
    {
        var stars = WorldManager.GetStageStars() ?? [];
        var n = stageIndex;
        if (n == 1) unlockFlag = true;
        else if (n >= 2 && n - 1 <= stars.Count) unlockFlag = stars[n - 2] > 0;
        clearFlag = n >= 1 && n <= stars.Count && stars[n - 1] > 0;
        var tap = GetComponent<TouchMessage>();
        if (unlockFlag)
        {
            Shown.Active(lockIcon, false);
            tap ??= GameObject.AddComponent<TouchMessage>();
            if (tap.sendObjects.Count == 0) tap.sendObjects.Add(new TouchMessage.SendObject());
            tap.sendObjects[0] = new TouchMessage.SendObject(GameObject, nameof(LoadStage), "");
        }
        else
        {
            Shown.Active(lockIcon, true);
            Shown.Active(timerObj, false);
            Darken();
            foreach (var d in new[] { num1, num2, num3, num4 }) Shown.Active(d, false);
            if (tap is not null) Destroy(tap);
        }
        // An open cat stage whose dog is not owned yet shows the dog as a shadow; a locked one keeps its stone and padlock.
        if (catFlag && !openFlag && unlockFlag && n != 1 && sprite is not null) sprite.Color = Color.Black;
    }

    // A stage not yet open: a stone token (or shield) with a gold padlock, so that the lock reads on it; a gate
    // keeps its own frame and padlock.
    void Darken()
    {
        if (sprite is null || sprite.SpriteName == MapArt.Art(MapArt.GateFrame) || sprite.SpriteName == MapArt.Art(MapArt.HardGateFrame)) return;
        MapArt.Set(sprite, WorldManager.worldMode switch
        {
            WorldManager.Mode.Difficult => MapArt.LockedHardFrame,
            WorldManager.Mode.Event1 => MapArt.LockedEventFrame,
            _ => MapArt.LockedFrame,
        });
        MapArt.Set(lockIcon, MapArt.Lock);
    }

    public void InitStar()
    {
        var stars = WorldManager.GetStageStars() ?? [];
        if (stageIndex >= 1 && stageIndex <= stars.Count) starTotal = stars[stageIndex - 1];
        var row = new[] { star1, star2, star3 };
        var won = WorldManager.worldMode == WorldManager.Mode.Difficult ? MapArt.HardStar : MapArt.Star;
        for (var i = 0; i < row.Length; i++)
        {
            if (!unlockFlag) Shown.Active(row[i], false);
            else if (i < starTotal) MapArt.Set(row[i], won);
        }
    }

    /// <summary>The tap: opens the ready window of this stage unless one is already up.</summary>
    public void LoadStage()
    {
        if (StageSelectManager.ReadyActive) return;
        StageSelectManager.ReadyActive = true;
        if (stageSelectManager is not null) stageSelectManager.OpenReadyWindow(this);
        else eventStageMapManager?.SendMessage("OpenReadyWindow", this);
    }

    /// <summary>Makes this icon's stage the current one, and walks the map's dog to it.</summary>
    public void SetStageData()
    {
        WorldManager.SetStageNumber(stageIndex);
        stageMapManager?.MoveCatIconPoint(Transform.LocalPosition);
    }

    public void Num4SetActive(bool on) => Shown.Active(num4, on);
}
