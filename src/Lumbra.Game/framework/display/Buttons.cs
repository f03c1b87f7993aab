using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>
/// A button with code callbacks and a stored call, and a look for off: greyed and deaf. The pointer's click
/// message reaches <see cref="OnClick"/>.
/// </summary>
public sealed class WidgetButton : Behaviour
{
    static readonly Color OffTint = new(0.5f, 0.5f, 0.5f, 1f);

    public Label? label;
    public SpriteView? background;
    public BoxCollider? targetCollider;
    public Action? clickAction;
    public Action<int>? clickActionInt;
    public Action<string>? clickActionString;
    public Kest.CallMethod? clickCallMethod;
    public int intValue;
    public string stringValue = "";

    public void OnClick()
    {
        clickAction?.Invoke();
        clickActionInt?.Invoke(intValue);
        clickActionString?.Invoke(stringValue);
        if (clickCallMethod is { target: not null }) clickCallMethod.Call();
    }

    public void On() => Look(true, Color.White);
    public void Off() => Look(false, OffTint);

    void Look(bool enabled, Color tint)
    {
        if (IsAlive(targetCollider)) targetCollider!.Enabled = enabled;
        if (IsAlive(background)) background!.Color = tint;
        if (IsAlive(label)) label!.Color = tint;
    }
}

/// <summary>A click switches a component on or off, as <see cref="_enabled"/> says.</summary>
public sealed class WidgetButtonEnabled : Behaviour
{
    public Behaviour? component;
    public bool _enabled;

    public void OnClick()
    {
        if (IsAlive(component)) component!.Enabled = _enabled;
    }
}

/// <summary>A click swaps a sprite between its on and off pictures; any other picture stays.</summary>
public sealed class ToggleSprite : Behaviour
{
    public SpriteView? target;
    public string on = "";
    public string off = "";

    public void OnClick()
    {
        if (!IsAlive(target) || string.IsNullOrEmpty(on) || string.IsNullOrEmpty(off)) return;
        if (target!.SpriteName == on) target.SpriteName = off;
        else if (target.SpriteName == off) target.SpriteName = on;
    }
}
