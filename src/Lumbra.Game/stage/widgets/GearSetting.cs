using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>
/// A gear button that unfolds a fan of menu entries: each entry slides out from the gear's place to where the
/// scene put it, along its own curves, while the gear turns. The scene lays the entries out open; the first frame
/// remembers those places and folds the menu away.
/// </summary>
public sealed class GearSetting : Behaviour
{
    /// <summary>One entry of the fan.</summary>
    public sealed class GearComponent
    {
        /// <summary>The entry's object is shown only while the menu is open.</summary>
        public bool activeChange = true;
        /// <summary>Entries without one are skipped.</summary>
        public GameObject? target;
        public SpriteView? sprite;
        public SpriteView? spriteSub;
        public Label? label;
        /// <summary>How far out the entry is, over how far open the menu is; also the entry's alpha.</summary>
        public AnimationCurve posCurve = AnimationCurve.Linear();
        /// <summary>Added to a scale of 1 across and up, over how far open the menu is.</summary>
        public AnimationCurve sclXCurve = new();
        public AnimationCurve sclYCurve = new();
        /// <summary>The entry's local position when the menu is fully open; taken from the scene on the first frame.</summary>
        public Vector3 pos;
    }

    /// <summary>The gear that turns as the menu opens.</summary>
    public SpriteView? gearSprite;
    public List<GearComponent> gearComponentList = [];
    /// <summary>Seconds for a full open or close.</summary>
    public float gearTime = 0.3f;
    /// <summary>Shown while the menu is open, to dim and catch taps around it.</summary>
    public GameObject? fillter;
    /// <summary>The gear's rotation in degrees when fully open; taken from the scene on the first frame.</summary>
    public Vector3 gearSpriteRot;
    /// <summary>How far open, from 0 to 1.</summary>
    public float alpha = 1f;
    /// <summary>Opening or open.</summary>
    public bool openFlag;

    protected override void Start()
    {
        openFlag = false;
        foreach (var entry in Entries()) entry.pos = entry.target!.Transform.LocalPosition;
        if (IsAlive(gearSprite))
        {
            gearSpriteRot = gearSprite!.Transform.LocalEulerAngles;
            gearSprite.Transform.LocalEulerAngles = Vector3.Zero;
        }
        Fold();
    }

    /// <summary>The gear button's handler: opens a closed or closing menu, closes an open or opening one.</summary>
    public bool Open()
    {
        if (openFlag) openFlag = false;
        else
        {
            openFlag = true;
            foreach (var entry in Entries())
                if (entry.activeChange) entry.target!.SetActive(true);
        }
        if (IsAlive(fillter)) fillter!.SetActive(openFlag);
        return openFlag;
    }

    /// <summary>Starts closing; the filter stays as it is.</summary>
    public void Close() => openFlag = false;

    protected override void Update()
    {
        if (openFlag)
        {
            if (alpha >= 1f) return;
            alpha = MathF.Min(1f, alpha + Lumbra.Engine.Time.DeltaTime / gearTime);
        }
        else
        {
            if (alpha <= 0f) return;
            alpha -= Lumbra.Engine.Time.DeltaTime / gearTime;
            if (alpha <= 0f) Fold();
        }
        if (IsAlive(gearSprite)) gearSprite!.Transform.LocalEulerAngles = alpha * gearSpriteRot;
        Place();
    }

    // The closed state: every entry back at the gear, faded out, and hidden where it only shows while open.
    void Fold()
    {
        alpha = 0f;
        foreach (var entry in Entries())
        {
            entry.target!.Transform.LocalPosition = Vector3.Zero;
            if (entry.activeChange) entry.target.SetActive(false);
            SetAlpha(entry, 0f);
        }
    }

    void Place()
    {
        foreach (var entry in Entries())
        {
            var a = entry.posCurve.Evaluate(alpha);
            SetAlpha(entry, a);
            entry.target!.Transform.LocalPosition = a * entry.pos;
            entry.target.Transform.LocalScale = new Vector3(1 + entry.sclXCurve.Evaluate(alpha), 1 + entry.sclYCurve.Evaluate(alpha), 1);
        }
    }

    static void SetAlpha(GearComponent entry, float a)
    {
        if (IsAlive(entry.sprite)) entry.sprite!.Alpha = a;
        if (IsAlive(entry.spriteSub)) entry.spriteSub!.Alpha = a;
        if (IsAlive(entry.label)) entry.label!.Alpha = a;
    }

    IEnumerable<GearComponent> Entries() => gearComponentList.Where(e => IsAlive(e.target));
}
