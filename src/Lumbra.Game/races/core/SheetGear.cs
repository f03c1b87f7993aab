using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.races.core;

/// <summary>
/// The sheet gear of a race: a roller with four sheet buttons under the sheet. A press shows the sheet of the zone
/// under the pointer; a drag turns the roller a frame for every 4 units and follows the pointer across the zones.
/// Each race says how a sheet is shown.
/// </summary>
public abstract class SheetGear : Behaviour
{
    public const int Frames = 7, Buttons = 4;
    const float DragStep = 4;
    /// <summary>Zone bounds across the gear's parent; a point exactly on a bound selects nothing.</summary>
    static readonly float[] Bounds = [-204, -110, 0, 110, 204];

    public SpriteView? gear;
    public float movedsprite, moved;
    public int spriteNum;
    public readonly SpriteView?[] gear_bt = new SpriteView?[Buttons];
    public SpriteView? gear_bt1 { get => gear_bt[0]; set => gear_bt[0] = value; }
    public SpriteView? gear_bt2 { get => gear_bt[1]; set => gear_bt[1] = value; }
    public SpriteView? gear_bt3 { get => gear_bt[2]; set => gear_bt[2] = value; }
    public SpriteView? gear_bt4 { get => gear_bt[3]; set => gear_bt[3] = value; }

    /// <summary>Shows sheet <paramref name="k"/> (1 to 4) when the race has it.</summary>
    protected abstract void ShowSheet(int k);

    /// <summary>The sheet (1 to 4) whose zone holds x, or 0 on a bound or outside.</summary>
    public static int Zone(float x)
    {
        for (var k = 0; k < Bounds.Length - 1; k++)
            if (x > Bounds[k] && x < Bounds[k + 1]) return k + 1;
        return 0;
    }

    int PointerZone()
    {
        var world = PointerEvents.Current.HitPoint;
        var local = Transform.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        return Zone(local.X);
    }

    public void OnPress(bool pressed)
    {
        if (pressed) Show(PointerZone());
    }

    public void OnDrag(Vector2 delta)
    {
        movedsprite += delta.X;
        moved += delta.X;
        if (movedsprite > DragStep)
        {
            movedsprite = 0;
            spriteNum = (spriteNum + 1) % Frames;
        }
        else if (movedsprite < -DragStep)
        {
            movedsprite = 0;
            spriteNum = (spriteNum + Frames - 1) % Frames;
        }
        Show(PointerZone());
        if (gear is not null) gear.SpriteName = "gear_" + (spriteNum + 1);
    }

    public void ChangeBingoCard1() => Show(1);
    public void ChangeBingoCard2() => Show(2);
    public void ChangeBingoCard3() => Show(3);
    public void ChangeBingoCard4() => Show(4);

    void Show(int k)
    {
        if (k >= 1) ShowSheet(k);
    }

    /// <summary>The sheet buttons: the one on show lit, the other sheets plain, and empty slots.</summary>
    public void Paint(int sheets, int shown)
    {
        for (var k = 1; k <= gear_bt.Length; k++)
        {
            if (gear_bt[k - 1] is not { } button) continue;
            button.SpriteName = k > sheets ? "gear_bt" : "gear_bt_" + k + (k == shown ? "_on" : "_off");
        }
    }
}
